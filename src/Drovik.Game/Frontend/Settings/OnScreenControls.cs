namespace Drovik.Game.Frontend.Settings;

/// <summary>When the touch-only controls (walking stick, steering buttons, pedals) are on screen.</summary>
public enum OnScreenControls
{
    /// <summary>While the pointer was the last device used.</summary>
    Automatic,
    Always,
    Never,
}
