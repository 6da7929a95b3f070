using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Game.Frontend.Settings;

namespace Drovik.Game.Play;

/// <summary>
/// Shows the touch-only controls (walking stick, steering buttons, pedals) while the pointer was the last device
/// used, or as the "On-screen controls" setting says. Hidden ones are inactive, so neither a click nor a script
/// reaches them. The buttons that also have a key stay, drawn smaller while the touch controls are away.
/// </summary>
public sealed class TouchControls : Component
{
    public const float KeyedScale = 0.8f;

    private bool? _shown;

    /// <summary>Objects that exist only for the pointer.</summary>
    public List<GameObject> TouchOnly { get; } = new();

    /// <summary>Buttons with a key of their own: full size for the pointer, smaller otherwise.</summary>
    public List<GameObject> Keyed { get; } = new();

    public bool Shown => _shown ?? true;

    /// <summary>The scene's switch, made on first use.</summary>
    public static TouchControls Of(World world) =>
        world.FindObjectOfType<TouchControls>(includeInactive: true) ?? world.CreateObject(nameof(TouchControls)).AddComponent<TouchControls>();

    public void AddTouchOnly(GameObject control)
    {
        TouchOnly.Add(control);
        _shown = null;
    }

    public void AddKeyed(GameObject button)
    {
        Keyed.Add(button);
        _shown = null;
    }

    public static bool ShowsTouch(OnScreenControls setting, InputDevice lastDevice) => setting switch
    {
        OnScreenControls.Always => true,
        OnScreenControls.Never => false,
        _ => lastDevice == InputDevice.Pointer,
    };

    protected override void OnUpdate() => Apply();

    /// <summary>Brings the controls in line with the setting and the last device now.</summary>
    public void Apply()
    {
        var shown = ShowsTouch(SettingsHost.Of(World).Current.OnScreenControls, World.Input.LastDevice);
        if (_shown == shown)
        {
            return;
        }

        _shown = shown;
        foreach (var control in TouchOnly)
        {
            if (control.IsAlive)
            {
                control.SetActive(shown);
            }
        }

        var scale = shown ? Vector3.One : new Vector3(KeyedScale, KeyedScale, 1f);
        foreach (var button in Keyed)
        {
            if (button.IsAlive)
            {
                button.Transform.LocalScale = scale;
            }
        }
    }
}
