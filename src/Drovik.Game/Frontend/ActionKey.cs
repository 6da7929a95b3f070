using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Frontend;

/// <summary>
/// Clicks the button on the same object when its action is pressed, but only when a pointer could click it:
/// shown and interactable, with no panel over it (<see cref="Panel"/>: the panel it sits on, which must be the top
/// one, and then not while a menu selection takes the confirm key instead), and on the HUD not while the clock stands.
/// </summary>
public sealed class ActionKey : Component
{
    public InputAction? Action;

    /// <summary>The panel this button belongs to; null for a HUD button, which acts only with no panel open.</summary>
    public GameObject? Panel;

    protected override void OnUpdate()
    {
        if (Action == null || !World.Input.WasPressed(Action) || GetComponent<Button>() is not { IsInteractableInHierarchy: true } button)
        {
            return;
        }

        var top = PanelStack.Of(World).Top;
        var blocked = Panel == null ? World.Clock.TimeScale == 0f : World.UI.Selected != null;
        if (top != Panel || blocked)
        {
            return;
        }

        button.OnClick.Invoke();
    }
}
