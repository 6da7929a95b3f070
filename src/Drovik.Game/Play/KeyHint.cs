using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Game.Frontend.Settings;
using Drovik.Engine.UI;

namespace Drovik.Game.Play;

/// <summary>A key hint's text, rewritten only when the player's bindings change or the pad takes over from the
/// keys (or back).</summary>
public sealed class KeyHint : Component
{
    private object? _shownKeys;
    private bool _shownPad;

    public Text? Label;
    public Func<World, string>? Source;

    protected override void OnUpdate()
    {
        var keys = SettingsHost.Of(World).Current.Keys;
        var pad = World.Input.LastDevice == InputDevice.Pad;
        if ((ReferenceEquals(keys, _shownKeys) && pad == _shownPad) || Label == null || Source == null)
        {
            return;
        }

        _shownKeys = keys;
        _shownPad = pad;
        Label.Value = Source(World);
    }
}
