using System.Numerics;
using Drovik.Engine.UI;
using static Drovik.Game.Content.ColorBytes;

namespace Drovik.Game.Scenes.Common;

/// <summary>The game's UI colours: deep blue panels, warm orange and green calls to action, white text.</summary>
public static class Palette
{
    public static readonly Vector4 Night = Rgb(0x0d, 0x15, 0x2e);
    public static readonly Vector4 Panel = Rgb(0x17, 0x24, 0x4a);
    public static readonly Vector4 PanelLight = Rgb(0x24, 0x3a, 0x72);
    public static readonly Vector4 Orange = Rgb(0xff, 0x9f, 0x1c);
    public static readonly Vector4 Green = Rgb(0x3c, 0xc8, 0x5a);
    public static readonly Vector4 Red = Rgb(0xf0, 0x52, 0x52);
    public static readonly Vector4 Sky = Rgb(0x4f, 0xb3, 0xff);
    public static readonly Vector4 Gold = Rgb(0xff, 0xd2, 0x3f);
    public static readonly Vector4 White = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 SoftWhite = new(0.86f, 0.9f, 1f, 1f);
    public static readonly Vector4 Shade = new(0f, 0f, 0f, 0.55f);
    public static readonly Vector4 Clear = new(0f, 0f, 0f, 0f);

    public static Vector4 WithAlpha(Vector4 c, float a) => new(c.X, c.Y, c.Z, a);

    /// <summary>White on the deep fills, night blue on the bright ones: whichever reads at 4.5:1 or better.</summary>
    public static Vector4 TextOn(Vector4 fill) =>
        ColorContrast.Ratio(White, fill) >= 4.5f ? White : Night;
}
