using System.Buffers.Binary;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Font collections (.ttc) hold several fonts sharing one file; the rasteriser reads single fonts only, so the first
/// font is copied out into a file of its own: its table directory followed by its tables, offsets rewritten.
/// </summary>
internal static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 16 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>The first font of a collection as a single font; a single font is returned as it is.</summary>
    public static byte[] FirstFont(byte[] data)
    {
        if (!IsCollection(data))
        {
            return data;
        }

        var span = data.AsSpan();
        var directory = (int)BinaryPrimitives.ReadUInt32BigEndian(span.Slice(12, 4));
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(span.Slice(directory + 4, 2));
        var headerLength = 12 + tableCount * 16;
        var total = headerLength;
        for (var i = 0; i < tableCount; i++)
        {
            total += Padded(Length(span, directory, i));
        }

        var result = new byte[total];
        span.Slice(directory, headerLength).CopyTo(result);
        var at = headerLength;
        for (var i = 0; i < tableCount; i++)
        {
            var record = directory + 12 + i * 16;
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(span.Slice(record + 8, 4));
            var length = Length(span, directory, i);
            span.Slice(offset, length).CopyTo(result.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(12 + i * 16 + 8, 4), (uint)at);
            at += Padded(length);
        }

        return result;
    }

    private static int Length(ReadOnlySpan<byte> data, int directory, int table) =>
        (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(directory + 12 + table * 16 + 12, 4));

    private static int Padded(int length) => (length + 3) & ~3;
}
