using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Frontend.Settings;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// Key hints inside the HUD buttons, read from the current bindings: the key, or the pad button while the pad
/// was the last device used.
/// </summary>
public static class KeyHints
{
    public const float FontSize = 26f;

    public static string Interact(World world) => Label(world, PlayActions.Interact);

    public static string CameraView(World world) => Label(world, PlayActions.CameraView);

    public static string ResetCar(World world) => Label(world, PlayActions.ResetCar);

    public static string Nitro(World world) => Label(world, VehicleActions.Nitro);

    public static string Label(World world, InputAction action)
    {
        var pad = world.Input.LastDevice == InputDevice.Pad && action.DefaultPadButtons.Count > 0;
        var fallback = pad ? PadLabels.Short(action.DefaultPadButtons[0].ToString())
            : action.DefaultKeys.Count > 0 ? KeyLabels.Of(action.DefaultKeys[0]) : "-";
        return Label(world, action.Name, fallback);
    }

    /// <summary>The first key (or, after a pad press, the pad button) bound to <paramref name="action"/> in the
    /// player's current settings.</summary>
    public static string Label(World world, string action, string fallback)
    {
        var binding = SettingsHost.Of(world).Current.Keys.For(action);
        if (binding == null)
        {
            return fallback;
        }

        if (world.Input.LastDevice == InputDevice.Pad && binding.Pad.Length > 0)
        {
            return PadLabels.Short(binding.Pad);
        }

        var key = binding.Primary != Key.None ? binding.Primary : binding.Secondary;
        return key == Key.None ? fallback : KeyLabels.Of(key);
    }

    /// <summary>
    /// The key's label as text inside <paramref name="button"/>, centred at <paramref name="position"/> (from the
    /// button's centre), kept up to date by <see cref="KeyHint"/>.
    /// </summary>
    public static KeyHint Attach(GameObject button, string name, Func<World, string> label, Vector2 position, float width = 140f)
    {
        // The pad glyph's face sits behind the text and shows only while the pad is in use.
        var badge = UiKit.Panel(button, name + "Pad", Palette.Night, UiKit.Center, position, new Vector2(40f, 40f), 20f);
        badge.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        var text = UiKit.Label(button, name, string.Empty, FontSize, Palette.White, UiKit.Center, position, new Vector2(width, 34f), bold: true);
        text.RaycastTarget = false;
        // A key name is one word: broken across lines ("Spac" / "e") it runs into the button's label.
        text.Wrap = false;
        var hint = text.GameObject.AddComponent<KeyHint>();
        hint.Label = text;
        hint.Source = label;
        hint.Badge = badge;
        hint.KeyColor = text.Color;
        hint.PadGlyph = static glyph => (PadFace(glyph), Palette.TextOn(PadFace(glyph)));
        return hint;
    }

    /// <summary>The colour of a pad glyph's face: the face buttons' usual colours, dark for the rest.</summary>
    public static Vector4 PadFace(string glyph) => glyph switch
    {
        "A" => Palette.Green,
        "B" => Palette.Red,
        "X" => Palette.Sky,
        "Y" => Palette.Gold,
        _ => Palette.Night,
    };

    /// <summary>A round icon button: its icon moves up and shrinks a little, the key goes beneath it.</summary>
    public static KeyHint InRoundButton(Button button, Func<World, string> label, string? icon = null)
    {
        var diameter = SizeOf(button.GameObject).Y;
        if (Child(button.GameObject, icon ?? button.GameObject.Name + "Icon") is { } picture)
        {
            picture.AnchoredPosition += new Vector2(0f, diameter * 0.12f);
            picture.SizeDelta *= 0.8f;
        }

        return Attach(button.GameObject, button.GameObject.Name + "Key", label, new Vector2(0f, -diameter * 0.27f), diameter * 0.8f);
    }

    /// <summary>A button with a text label: the label moves up, the key goes beneath it.</summary>
    public static KeyHint UnderLabel(Button button, Func<World, string> label, float x = 0f)
    {
        var size = SizeOf(button.GameObject);
        if (Child(button.GameObject, button.GameObject.Name + "Text") is { } text)
        {
            text.AnchoredPosition += new Vector2(0f, size.Y * 0.14f);
        }

        return Attach(button.GameObject, button.GameObject.Name + "Key", label, new Vector2(x, -size.Y * 0.28f));
    }

    /// <summary>A small dark plate with the key's label beside something that is not a button (the map, the
    /// radio display).</summary>
    public static KeyHint Plate(GameObject owner, string name, Func<World, string> label, Vector2 offset)
    {
        var plate = UiKit.Panel(owner, name, Palette.Night, UiKit.Center, offset, new Vector2(150f, 52f), 14f);
        plate.RaycastTarget = false;
        var text = UiKit.Label(plate.GameObject, name + "Text", string.Empty, 32f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(150f, 52f), bold: true);
        text.RaycastTarget = false;
        var hint = plate.GameObject.AddComponent<KeyHint>();
        hint.Label = text;
        hint.Source = label;
        return hint;
    }

    private static Vector2 SizeOf(GameObject obj) => obj.GetComponent<RectTransform>()?.SizeDelta ?? new Vector2(100f, 100f);

    private static RectTransform? Child(GameObject parent, string name) =>
        parent.Transform.Find(name)?.GameObject.GetComponent<RectTransform>();
}
