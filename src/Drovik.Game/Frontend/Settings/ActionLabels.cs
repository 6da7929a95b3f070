/*
 * Turns action names into the wording that the settings panel's RefreshRows puts on each visible
 * key row.
 */
namespace Drovik.Game.Frontend.Settings;

/// <summary>How the settings page names the actions.</summary>
public static class ActionLabels
{
    /// <summary>
    /// Lookups are exact, including case, so a key must be spelled as the binding's Action is.
    /// Fullscreen uses the ActionContexts constant to keep one spelling in both classes.
    /// </summary>
    private static readonly Dictionary<string, string> Labels = new()
    {
        ["Accelerate"] = "Accelerate",
        ["Brake"] = "Brake / reverse",
        ["SteerLeft"] = "Steer left",
        ["SteerRight"] = "Steer right",
        ["Handbrake"] = "Handbrake",
        ["Nitro"] = "Nitro",
        ["Interact"] = "Get in / out",
        ["CameraView"] = "Camera view",
        ["ResetCar"] = "Reset car",
        ["Pause"] = "Pause",
        ["Back"] = "Back",
        ["Phone"] = "Phone",
        ["Radio"] = "Radio",
        ["Minimap"] = "Map",
        ["Ramp"] = "Ramp",
        ["CarJump"] = "Car jump",
        ["Throw"] = "Throw the ball",
        ["WalkForward"] = "Walk forward",
        ["WalkBackward"] = "Walk back",
        ["WalkLeft"] = "Walk left",
        ["WalkRight"] = "Walk right",
        ["Run"] = "Run",
        ["Jump"] = "Jump",
        ["MenuUp"] = "Menu up",
        ["MenuDown"] = "Menu down",
        ["MenuLeft"] = "Menu left",
        ["MenuRight"] = "Menu right",
        ["MenuConfirm"] = "Menu confirm",
        [ActionContexts.Fullscreen] = "Fullscreen",
    };

    /// <summary>
    /// An action without an entry shows its own name, so its row is never blank for want of a
    /// label: "Minimap" gives "Map", an unlisted "Horn" gives "Horn".
    /// </summary>
    public static string Of(string action) => Labels.TryGetValue(action, out var label) ? label : action;
}
