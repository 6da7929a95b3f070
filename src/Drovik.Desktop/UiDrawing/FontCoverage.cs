/*
 * Answers whether a font maps a character to a real glyph, working only from the bytes of a single
 * font. TryRead has Read find the character map and pick one subtable, which Format12 or Format4
 * turns into inclusive codepoint ranges. The constructor sorts these into two parallel arrays, and
 * Has searches them without touching the font data again. Offsets in the font are followed
 * unchecked, because a slice outside the data throws and TryRead turns that into null.
 */
using System.Buffers.Binary;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Which characters a TrueType or OpenType font has a glyph for, read from its
/// character map: the Unicode full-repertoire table when present, else the basic-plane one.
/// </summary>
internal sealed class FontCoverage
{
    // Ranges of codepoints, sorted; within a range every codepoint maps to a glyph other than the missing-glyph box.
    private readonly int[] _starts;
    private readonly int[] _ends;

    private FontCoverage(List<(int Start, int End)> ranges)
    {
        // Has relies on this order for its binary search, and the two arrays must stay
        // index-aligned.
        ranges.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        _starts = ranges.Select(r => r.Start).ToArray();
        _ends = ranges.Select(r => r.End).ToArray();
    }

    public bool Has(int codepoint)
    {
        var index = Array.BinarySearch(_starts, codepoint);
        if (index < 0)
        {
            // A miss returns the complement of the insertion point, so this steps back to the last
            // range starting below the codepoint. With starts 32 and 160, codepoint 65 gives ~1
            // and so index 0; codepoint 10 gives -1, meaning no range.
            index = ~index - 1;
        }

        return index >= 0 && codepoint <= _ends[index];
    }

    /// <summary>Reads the character map; null when the data is not a font this reader understands.</summary>
    public static FontCoverage? TryRead(ReadOnlySpan<byte> font)
    {
        try
        {
            return Read(font);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table that points past the end of the file.
            return null;
        }
    }

    private static FontCoverage? Read(ReadOnlySpan<byte> font)
    {
        var tableCount = U16(font, 4);
        var cmap = -1;
        for (var i = 0; i < tableCount; i++)
        {
            // The table directory follows a 12-byte header in 16-byte records: tag first, the
            // table's offset at byte 8.
            var record = 12 + i * 16;
            if (U32(font, record) == 0x636D6170)
            {
                cmap = (int)U32(font, record + 8);
                break;
            }
        }

        if (cmap < 0)
        {
            return null;
        }

        var full = -1;
        var basic = -1;
        var subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            var offset = cmap + (int)U32(font, record + 4);
            var format = U16(font, offset);
            // The loop runs on after a match, so the last suitable subtable of each format is the
            // one used.
            if (format == 12 && (platform == 0 || (platform == 3 && encoding == 10)))
            {
                full = offset;
            }
            else if (format == 4 && (platform == 0 || (platform == 3 && encoding is 1 or 0)))
            {
                basic = offset;
            }
        }

        if (full >= 0)
        {
            return new FontCoverage(Format12(font, full));
        }

        return basic >= 0 ? new FontCoverage(Format4(font, basic)) : null;
    }

    private static List<(int, int)> Format12(ReadOnlySpan<byte> font, int table)
    {
        var ranges = new List<(int, int)>();
        var groups = U32(font, table + 12);
        for (var i = 0; i < groups; i++)
        {
            var group = table + 16 + i * 12;
            var start = (int)U32(font, group);
            var end = (int)U32(font, group + 4);
            var firstGlyph = U32(font, group + 8);
            // Glyph 0 is the missing-glyph box: a group starting there covers one codepoint less.
            ranges.Add((firstGlyph == 0 ? start + 1 : start, end));
        }

        return ranges;
    }

    private static List<(int, int)> Format4(ReadOnlySpan<byte> font, int table)
    {
        var ranges = new List<(int, int)>();
        var segments = U16(font, table + 6) / 2;
        // Four parallel arrays follow one another, with two bytes of padding after the first. With
        // 3 segments they begin at bytes 14, 22, 28 and 34 of the table.
        var ends = table + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            var start = U16(font, starts + s * 2);
            var end = U16(font, ends + s * 2);
            var delta = U16(font, deltas + s * 2);
            var rangeOffsetPlace = rangeOffsets + s * 2;
            var rangeOffset = U16(font, rangeOffsetPlace);
            // The format closes its segment list with a 0xFFFF entry, which stands for no
            // character.
            if (start == 0xFFFF)
            {
                continue;
            }

            var runStart = -1;
            for (var c = start; c <= end; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits, which lets a delta act as negative: 65 + 65508
                    // gives glyph 37.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from its own entry's position, not from the start of the
                    // table.
                    var place = rangeOffsetPlace + rangeOffset + (c - start) * 2;
                    glyph = U16(font, place);
                    // Zero means missing here and must stay zero, so the delta applies only to
                    // other values.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0 && runStart < 0)
                {
                    runStart = c;
                }
                else if (glyph == 0 && runStart >= 0)
                {
                    ranges.Add((runStart, c - 1));
                    runStart = -1;
                }
            }

            // A run still open at the segment's last character has met no gap to close it.
            if (runStart >= 0)
            {
                ranges.Add((runStart, end));
            }
        }

        return ranges;
    }

    /// <summary>
    /// Font files are big-endian; Slice supplies the bounds check that TryRead depends on.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
