using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>The radio display while driving: previous and next arrows, the track label or the off state.</summary>
public static class RadioUi
{
    /// <summary>One label per driving track, in the order of the sound manager's driving tracks.</summary>
    public static readonly IReadOnlyList<string> TrackNames = new[] { "Downtown Drive", "Harbour Lights", "Ring Road Rush" };

    private static readonly Vector4 Unavailable = Palette.WithAlpha(Palette.Red, 0.9f);

    public static void Build(GameObject canvas, ModeHandler handler)
    {
        var plate = UiKit.Panel(canvas, nameof(ModeHandler.RadioBG), Palette.Panel, UiKit.Top, new Vector2(0f, -64f), new Vector2(640f, 100f), 50f);
        var radio = plate.GameObject;
        UiKit.Icon(radio, "RadioIcon", Sprites.Music, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(54f, 54f));

        var prev = UiKit.IconButton(radio, "RadioPrev", Sprites.ArrowLeft, Palette.PanelLight, new Vector2(0f, 0.5f), new Vector2(56f, 0f), 84f);
        prev.OnClick.AddListener(handler.PrevSong);
        handler.RedLeft = Marker(prev.GameObject, nameof(ModeHandler.RedLeft));
        var next = UiKit.IconButton(radio, "RadioNext", Sprites.ArrowRight, Palette.PanelLight, new Vector2(1f, 0.5f), new Vector2(-56f, 0f), 84f);
        next.OnClick.AddListener(handler.NextSong);
        handler.RedRight = Marker(next.GameObject, nameof(ModeHandler.RedRight));
        KeyHints.Plate(radio, "RadioKey", w => KeyHints.Label(w, "Radio", "T"), new Vector2(0f, -80f));

        var tracks = new GameObject?[TrackNames.Count];
        for (var i = 0; i < tracks.Length; i++)
        {
            var label = UiKit.Label(radio, nameof(ModeHandler.Tracks) + i, TrackNames[i], 38f, Palette.White, UiKit.Center, new Vector2(30f, 0f), new Vector2(380f, 80f), bold: true);
            label.RaycastTarget = false;
            tracks[i] = label.GameObject;
            label.GameObject.SetActive(false);
        }

        handler.Tracks = tracks;
        var off = UiKit.Label(radio, nameof(ModeHandler.OffText), "Radio off", 38f, Palette.SoftWhite, UiKit.Center, new Vector2(30f, 0f), new Vector2(380f, 80f), bold: true);
        off.RaycastTarget = false;
        handler.OffText = off.GameObject;
        handler.RedRadio = UiKit.Icon(radio, nameof(ModeHandler.RedRadio), Sprites.Music, Unavailable, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(54f, 54f)).GameObject;
        handler.Radio.Show(handler.RadioCounter);
        handler.RadioBG = radio;
        radio.SetActive(false);
    }

    /// <summary>A red ring over an arrow that leads nowhere.</summary>
    private static GameObject Marker(GameObject arrow, string name)
    {
        var ring = UiKit.Icon(arrow, name, Sprites.Circle, Palette.WithAlpha(Palette.Red, 0.55f), UiKit.Center, Vector2.Zero, new Vector2(84f, 84f));
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }
}
