using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>The gameplay scene's controller and its shared references (behaviour grows with the gameplay work).</summary>
public sealed class LevelManager : Component
{
    public static LevelManager? instance => OneOfAKind.Get<LevelManager>();

    public bool PopupOn;
    public GameObject? GameObjectivePanel;
    public GameObject? Cutscene;

    protected override void OnCreated() => OneOfAKind.Claim(this);
}
