using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>Shows a continue control when an animation calls <see cref="ContinueOn"/>.</summary>
public sealed class ContinueActive : Component
{
    public GameObject? ContinueBtn;

    public void ContinueOn() => ContinueBtn?.SetActive(true);
}
