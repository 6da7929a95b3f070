/*
 * Builds tiny fonts byte by byte and checks which characters FontCoverage reports as having a
 * glyph. BasicMap and FullMap each make one character map subtable; Font and Collection pass them
 * to Sfnt, which wraps them in a table directory. The fonts hold no outlines, so coverage can come
 * from the character map alone. Numbers are written big-endian, as the format demands.
 */
using System.Buffers.Binary;
using Drovik.Desktop.UiDrawing;

namespace Drovik.Tests.UiDrawing;

public sealed class FontCoverageTests
{
    [Theory]
    [InlineData('A', true)]
    [InlineData('C', true)]
    [InlineData('D', false)]
    [InlineData(0x410, true)]
    [InlineData(0x411, false)] // listed, but mapped to the missing-glyph box
    [InlineData(0x412, true)]
    [InlineData(0xFFFF, false)]
    public void The_basic_plane_map_counts_only_characters_with_a_glyph(int codepoint, bool has)
    {
        // The same map is read as a plain font and from inside a collection, where the table
        // offsets differ, so both ways must give equal answers.
        var single = FontCoverage.TryRead(Font(BasicMap()));
        var collected = FontCoverage.TryRead(FontCollection.FirstFont(Collection(BasicMap())));

        Assert.Equal(has, single!.Has(codepoint));
        Assert.Equal(has, collected!.Has(codepoint));
    }

    [Theory]
    [InlineData(0x1F601, true)]
    [InlineData(0x1F603, false)]
    [InlineData('0', false)]
    [InlineData('1', true)]
    [InlineData('A', false)]
    public void The_full_repertoire_map_wins_over_the_basic_one(int codepoint, bool has)
    {
        // 'A' is in the basic map only, so its false shows that the two maps are not merged. '0'
        // is listed but lands on glyph 0, the missing-glyph box.
        Assert.Equal(has, FontCoverage.TryRead(Font(BasicMap(), FullMap()))!.Has(codepoint));
    }

    [Fact]
    public void Data_that_is_no_font_reads_as_none_instead_of_failing()
    {
        // Three kinds of bad data: too short for a header, a directory without tables, and a
        // character map whose last 10 bytes are gone.
        Assert.Null(FontCoverage.TryRead(new byte[3]));
        Assert.Null(FontCoverage.TryRead(Font()));
        var cut = Font(BasicMap());
        Assert.Null(FontCoverage.TryRead(cut.AsSpan(0, cut.Length - 10)));
        // A collection header of 16 bytes whose single font offset is 0x0909 (2313), far past the
        // end. FirstFont throws here, unlike TryRead.
        Assert.Throws<ArgumentOutOfRangeException>(() => FontCollection.FirstFont([.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 9, 9]));
    }

    // Format 4: 'A'..'C' by delta, U+0410..U+0412 through the glyph array (U+0411 unmapped), and the closing segment.
    private static byte[] BasicMap()
    {
        ushort[] ends = [0x43, 0x412, 0xFFFF];
        ushort[] starts = [0x41, 0x410, 0xFFFF];
        // Glyph = code + delta, modulo 65536: 0x41 - 64 = 1 for 'A' and 3 for 'C'. The closing
        // segment gives 0xFFFF + 1 = 0, so no glyph.
        short[] deltas = [1 - 0x41, 0, 1];
        // A nonzero offset counts bytes from its own word: 4 bytes on from the second entry skips
        // that entry and the third, and lands on glyphs[0]. So U+0410 gets 5, U+0411 gets 0 and
        // U+0412 gets 6.
        ushort[] rangeOffsets = [0, 4, 0];
        ushort[] glyphs = [5, 0, 6];
        // Format, length (filled in below), language, twice the segment count, then the three
        // search helpers that follow from 3 segments.
        var words = new List<ushort> { 4, 0, 0, 6, 4, 1, 2 };
        words.AddRange(ends);
        // The format keeps a padding word between the end codes and the start codes; without it
        // each later array would be read one word off.
        words.Add(0);
        words.AddRange(starts);
        words.AddRange(deltas.Select(d => unchecked((ushort)d)));
        words.AddRange(rangeOffsets);
        words.AddRange(glyphs);
        // The length is in bytes and known only now: 23 words make 46.
        words[1] = (ushort)(words.Count * 2);
        return Words(words);
    }

    // Format 12: three emoji, and '0'..'1' starting at glyph 0 (so only '1' has one).
    private static byte[] FullMap()
    {
        // Each group is first code, last code and the glyph of the first; later codes count up, so
        // 0x1F601 gets 11 and '1' gets 1.
        uint[][] groups = [[0x1F600, 0x1F602, 10], [0x30, 0x31, 0]];
        var data = new byte[16 + groups.Length * 12];
        BinaryPrimitives.WriteUInt16BigEndian(data, 12);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(4), (uint)data.Length);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), (uint)groups.Length);
        for (var i = 0; i < groups.Length; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(16 + i * 12 + j * 4), groups[i][j]);
            }
        }

        return data;
    }

    /// <summary>A font whose only table is a character map holding the given subtables (basic first).</summary>
    private static byte[] Font(params byte[][] subtables) => Sfnt(subtables, start: 0);

    /// <summary>
    /// The font starts at byte 16, after the 12-byte collection header and one 4-byte offset. Table
    /// offsets count from the start of the whole data, so Sfnt must be told this.
    /// </summary>
    private static byte[] Collection(params byte[][] subtables)
    {
        var font = Sfnt(subtables, start: 16);
        var header = new byte[16];
        "ttcf"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12), 16);
        return [.. header, .. font];
    }

    private static byte[] Sfnt(byte[][] subtables, int start)
    {
        var cmap = new List<byte>();
        var header = new byte[4 + subtables.Length * 8];
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(2), (ushort)subtables.Length);
        // Subtable offsets count from the start of the character map: 12 for a single subtable;
        // with two, 20 and then 20 + 46 = 66 for the second.
        var offset = header.Length;
        for (var i = 0; i < subtables.Length; i++)
        {
            // The first word of a subtable is its format. Format 12 is registered as encoding 10
            // (full Unicode), others as encoding 1 (basic plane), both under platform 3.
            var full = BinaryPrimitives.ReadUInt16BigEndian(subtables[i]) == 12;
            BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4 + i * 8), 3);
            BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(6 + i * 8), (ushort)(full ? 10 : 1));
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8 + i * 8), (uint)offset);
            offset += subtables[i].Length;
        }

        cmap.AddRange(header);
        foreach (var table in subtables)
        {
            cmap.AddRange(table);
        }

        // Without subtables the directory lists no table at all, which gives a well-formed header
        // that has no character map.
        var tables = subtables.Length == 0 ? 0 : 1;
        var directory = new byte[12 + tables * 16];
        BinaryPrimitives.WriteUInt32BigEndian(directory, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(directory.AsSpan(4), (ushort)tables);
        if (tables == 1)
        {
            "cmap"u8.CopyTo(directory.AsSpan(12));
            // One table makes a 28-byte directory, so the map starts at 28 in a plain font and at
            // 44 in a collection.
            BinaryPrimitives.WriteUInt32BigEndian(directory.AsSpan(20), (uint)(start + directory.Length));
            BinaryPrimitives.WriteUInt32BigEndian(directory.AsSpan(24), (uint)cmap.Count);
        }

        return [.. directory, .. cmap];
    }

    private static byte[] Words(IEnumerable<ushort> words) =>
        words.SelectMany(w => new[] { (byte)(w >> 8), (byte)w }).ToArray();
}
