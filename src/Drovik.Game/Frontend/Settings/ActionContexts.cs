namespace Drovik.Game.Frontend.Settings;

/// <summary>
/// When actions are live: driving, walking or in a menu. Two actions may share a key only when they are never
/// live together (nitro and run both on Shift, the menu's Up and the throttle's Up, walking and driving on W).
/// </summary>
public static class ActionContexts
{
    public const string Fullscreen = "Fullscreen";

    private static readonly string[] Driving =
    {
        "Accelerate", "Brake", "SteerLeft", "SteerRight", "Handbrake", "Nitro", "Interact", "CameraView", "ResetCar", "Pause",
        "Phone", "Radio", "Minimap", "Ramp", "CarJump", "Back", Fullscreen,
    };

    private static readonly string[] Walking =
    {
        "WalkForward", "WalkBackward", "WalkLeft", "WalkRight", "Run", "Jump", "Throw", "Interact", "CameraView", "Pause",
        "Phone", "Minimap", "Back", Fullscreen,
    };

    private static readonly string[] Menus = { "MenuUp", "MenuDown", "MenuLeft", "MenuRight", "MenuConfirm", "Back", Fullscreen };
    private static readonly string[][] All = { Driving, Walking, Menus };

    /// <summary>True when the two actions are live together somewhere; an action this list does not know
    /// overlaps with everything, so a new action is never silently doubled.</summary>
    public static bool Overlap(string a, string b)
    {
        var knownA = false;
        var knownB = false;
        foreach (var context in All)
        {
            var hasA = Array.IndexOf(context, a) >= 0;
            var hasB = Array.IndexOf(context, b) >= 0;
            knownA |= hasA;
            knownB |= hasB;
            if (hasA && hasB)
            {
                return true;
            }
        }

        return !knownA || !knownB;
    }
}
