using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Game.Frontend.Settings;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// Key hints under the HUD buttons, read from the current bindings. White on the dark panel colour: a contrast
/// of about 15:1, whatever the world behind.
/// </summary>
public static class KeyHints
{
    public static string Interact(World world) => Label(world, PlayActions.Interact);

    public static string CameraView(World world) => Label(world, PlayActions.CameraView);

    public static string ResetCar(World world) => Label(world, PlayActions.ResetCar);

    public static string Nitro(World world) => Label(world, VehicleActions.Nitro);

    public static string Label(World world, InputAction action) =>
        Label(world, action.Name, action.DefaultKeys.Count > 0 ? KeyLabels.Of(action.DefaultKeys[0]) : "-");

    /// <summary>The first key bound to <paramref name="action"/> in the player's current settings.</summary>
    public static string Label(World world, string action, string fallback)
    {
        var binding = SettingsHost.Of(world).Current.Keys.For(action);
        if (binding == null)
        {
            return fallback;
        }

        var key = binding.Primary != Key.None ? binding.Primary : binding.Secondary;
        return key == Key.None ? fallback : KeyLabels.Of(key);
    }

    /// <summary>A small dark plate with the key's label, kept up to date by <see cref="KeyHint"/>.</summary>
    public static KeyHint Attach(GameObject button, string name, Func<World, string> label, Vector2 offset)
    {
        var plate = UiKit.Panel(button, name, Palette.Night, UiKit.Center, offset, new Vector2(150f, 52f), 14f);
        plate.RaycastTarget = false;
        var text = UiKit.Label(plate.GameObject, name + "Text", string.Empty, 32f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(150f, 52f), bold: true);
        text.RaycastTarget = false;
        var hint = plate.GameObject.AddComponent<KeyHint>();
        hint.Label = text;
        hint.Source = label;
        return hint;
    }
}
