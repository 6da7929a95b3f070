/*
 * Holds the fixed table of face masks, which All exposes as a read-only list and Count measures,
 * so a new row shows up in both.
 */
using static Drovik.Game.Content.ColorBytes;

namespace Drovik.Game.Content;

/// <summary>The face masks in the order of the mask view; mask 0 is always owned.</summary>
public static class MaskCatalog
{
    /// <summary>
    /// Each row's first value equals its position, 0 to 7, so an index finds its own mask; insert
    /// or reorder rows only with that match kept.
    /// </summary>
    private static readonly MaskDefinition[] Masks =
    {
        new(0, "Street Band", 0, MaskStyle.Bandana, Hex(0xd62828), Hex(0xf1faee)),
        new(1, "Night Visor", 600, MaskStyle.Visor, Hex(0x1b1b1f), Hex(0x39ff14)),
        new(2, "Bone Face", 1200, MaskStyle.Full, Hex(0xf4f1ea), Hex(0x1b1b1f)),
        new(3, "Red Fox", 2000, MaskStyle.Eared, Hex(0xff7f11), Hex(0xf4f1ea)),
        new(4, "Chrome Bot", 3000, MaskStyle.Full, Hex(0xc0c4cc), Hex(0x1e88e5)),
        new(5, "Jungle Cat", 4500, MaskStyle.Eared, Hex(0xffc93c), Hex(0x1b1b1f)),
        new(6, "Neon Rider", 6500, MaskStyle.Visor, Hex(0xff4f9a), Hex(0x9ad1f5)),
        new(7, "Golden Ace", 9000, MaskStyle.Full, Hex(0xd4a017), Hex(0x7b2cbf)),
    };

    public static IReadOnlyList<MaskDefinition> All => Masks;

    public static int Count => Masks.Length;
}
