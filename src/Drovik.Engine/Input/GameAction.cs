namespace Drovik.Engine.Input;

/// <summary>Actions the player performs; keys and pad buttons are bound to these by the host.</summary>
public enum GameAction
{
    Accelerate,
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,
    Nitro,
    Interact,
    CameraView,
    ResetCar,
    Pause,
    Back,
    Run,
    Jump,
    MenuUp,
    MenuDown,
    MenuLeft,
    MenuRight,
    MenuConfirm,
}
