using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Frontend.Settings;

namespace Drovik.Game.Play;

/// <summary>A key hint's text, rewritten only when the player's bindings change or the pad takes over from the
/// keys (or back); with the pad it is drawn as a pad glyph, the button's name on its face.</summary>
public sealed class KeyHint : Component
{
    private object? _shownKeys;
    private bool _shownPad;

    public Text? Label;
    public Func<World, string>? Source;

    /// <summary>The glyph's face, behind <see cref="Label"/> (null for a plain text hint).</summary>
    public Image? Badge;

    /// <summary>The text colour on the button itself, for key names.</summary>
    public Vector4 KeyColor = Vector4.One;

    /// <summary>A pad glyph's face colour and the text colour on it, by the glyph's name.</summary>
    public Func<string, (Vector4 Face, Vector4 Text)>? PadGlyph;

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
        var value = Source(World);
        Label.Value = value;
        if (Badge == null)
        {
            return;
        }

        var glyph = pad && value != "-" && PadGlyph != null;
        Badge.GameObject.SetActive(glyph);
        if (!glyph)
        {
            Label.Color = KeyColor;
            return;
        }

        var (face, text) = PadGlyph!(value);
        Badge.Color = face;
        var rect = Badge.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(value.Length == 1 ? 40f : 22f + 17f * value.Length, 40f);
        Label.Color = text;
    }
}
