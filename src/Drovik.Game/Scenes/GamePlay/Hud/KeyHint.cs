using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>A key hint's text, rewritten only when the bindings change.</summary>
public sealed class KeyHint : Component
{
    private int _shownVersion = -1;

    public Text? Label;
    public Func<World, string>? Source;

    protected override void OnUpdate()
    {
        var labels = BoundKeyLabels.Of(World);
        if (labels.Version == _shownVersion || Label == null || Source == null)
        {
            return;
        }

        _shownVersion = labels.Version;
        Label.Value = Source(World);
    }
}
