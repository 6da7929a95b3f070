using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Play;

/// <summary>
/// The objective panel (<c>LevelManager.GameObjectivePanel</c>): shown when free roam starts, it tells the player
/// what to do without holding the game up. It closes through <see cref="Close"/>, the one path for its OK button,
/// Enter, Esc and getting into a car, which hands the screen back to the top banner
/// (<c>ModeHandler.onGameObjectiveClose</c>).
/// </summary>
public sealed class GameObjective : Component
{
    public Button? OkButton;

    protected override void OnFirstUpdate() => OkButton?.OnClick.AddListener(Close);

    private bool _ownsBack;

    protected override void OnDisabled()
    {
        PanelStack.Of(World).ClearScreenBack(this);
        _ownsBack = false;
    }

    protected override void OnUpdate()
    {
        // Esc closes this before it pauses: registered from the first update on, after the scene's own back action.
        if (!_ownsBack)
        {
            PanelStack.Of(World).SetScreenBack(this, Close);
            _ownsBack = true;
        }

        // Open panels (the pause panel, a call) own Enter; Esc reaches this only through the screen's back action.
        var enter = PanelStack.Of(World).Count == 0 && World.Input.WasKeyPressed(Key.Enter);
        if (enter || ModeHandler.Instance is { UserInCar: true })
        {
            Close();
        }
    }

    public void Close()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        GameObject.SetActive(false);
        ModeHandler.Instance?.onGameObjectiveClose();
    }
}
