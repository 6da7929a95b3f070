/*
 * Converts a GhostRun to base64 text and back. Encode writes a nine-byte head (version, car index,
 * step count), then three varint position steps and a seven-byte rotation for each pose; it
 * deflates the whole and puts a CRC of the compressed bytes in front. TryDecode undoes these
 * layers in reverse, checking each before it trusts the next, and fills the caller's run. The pack
 * and unpack helpers, and the varint pair, must change together, and a changed layout needs a new
 * Version or stored ghosts will be misread.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace Drovik.Game.Records;

/// <summary>
/// Packs a ghost run into a short text for the preference store: positions as millimetre steps from the last
/// sample and rotations as three 16-bit components (the largest one dropped), deflated, with a checksum and
/// base64 on top. Decoding anything damaged returns false; it never throws.
/// </summary>
public static class GhostCodec
{
    private const byte Version = 1;
    private const float Millimetres = 1000f;
    /// <summary>
    /// With the largest component of a unit quaternion dropped, no other can exceed 1/√2 in size,
    /// so this scale spreads that range over ±32767.
    /// </summary>
    private const float RotationScale = 32767f / 0.70710678f;

    public static string Encode(GhostRun run)
    {
        // The size is only a starting guess: a pose takes at least 10 bytes, and the stream grows
        // when steps need longer varints.
        using var raw = new MemoryStream(run.Count * 12 + 16);
        Span<byte> head = stackalloc byte[9];
        head[0] = Version;
        BinaryPrimitives.WriteInt32LittleEndian(head[1..], run.CarIndex);
        BinaryPrimitives.WriteInt32LittleEndian(head[5..], run.Count);
        raw.Write(head);

        // Differences are taken between rounded absolute positions, so rounding errors do not add
        // up along the run. The first pose is a step from the origin.
        long px = 0, py = 0, pz = 0;
        Span<byte> rotation = stackalloc byte[7];
        for (var i = 0; i < run.Count; i++)
        {
            var p = run.PositionAt(i);
            long x = (long)MathF.Round(p.X * Millimetres), y = (long)MathF.Round(p.Y * Millimetres), z = (long)MathF.Round(p.Z * Millimetres);
            WriteVarint(raw, x - px);
            WriteVarint(raw, y - py);
            WriteVarint(raw, z - pz);
            (px, py, pz) = (x, y, z);
            PackRotation(run.RotationAt(i), rotation);
            raw.Write(rotation);
        }

        using var packed = new MemoryStream();
        // Disposing the deflater before ToArray writes out its last block; leaveOpen keeps the
        // target stream open for it.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(deflate);
        }

        var body = packed.ToArray();
        var framed = new byte[body.Length + 4];
        BinaryPrimitives.WriteUInt32LittleEndian(framed, Crc32.Of(body));
        body.CopyTo(framed, 4);
        return Convert.ToBase64String(framed);
    }

    public static bool TryDecode(string text, GhostRun into, out string error)
    {
        // The run is emptied first, so a refused text leaves no poses from an earlier one. Clear
        // does not reset CarIndex.
        into.Clear();
        error = string.Empty;
        try
        {
            var framed = Convert.FromBase64String(text);
            if (framed.Length < 4)
            {
                error = "too short";
                return false;
            }

            var body = framed.AsSpan(4);
            if (Crc32.Of(body) != BinaryPrimitives.ReadUInt32LittleEndian(framed))
            {
                error = "checksum mismatch";
                return false;
            }

            using var inflate = new DeflateStream(new MemoryStream(framed, 4, framed.Length - 4), CompressionMode.Decompress);
            using var raw = new MemoryStream();
            inflate.CopyTo(raw);
            raw.Position = 0;
            Span<byte> head = stackalloc byte[9];
            if (raw.Read(head) != 9 || head[0] != Version)
            {
                error = "unknown format";
                return false;
            }

            var count = BinaryPrimitives.ReadInt32LittleEndian(head[5..]);
            // Checked before any Add, because a full run drops further poses and only sets
            // Overflowed.
            if (count < 0 || count > into.Capacity)
            {
                error = $"{count} steps do not fit";
                return false;
            }

            into.CarIndex = BinaryPrimitives.ReadInt32LittleEndian(head[1..]);
            long x = 0, y = 0, z = 0;
            Span<byte> rotation = stackalloc byte[7];
            for (var i = 0; i < count; i++)
            {
                x += ReadVarint(raw);
                y += ReadVarint(raw);
                z += ReadVarint(raw);
                if (raw.Read(rotation) != 7)
                {
                    throw new EndOfStreamException();
                }

                into.Add(new Vector3(x / Millimetres, y / Millimetres, z / Millimetres), UnpackRotation(rotation));
            }

            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or EndOfStreamException or OverflowException)
        {
            // Poses added before the data broke off are discarded, so a failed decode never leaves
            // half a run.
            into.Clear();
            error = e is EndOfStreamException ? "cut short" : e.Message;
            return false;
        }
    }

    /// <summary>
    /// Writes the index of the largest component, then the other three in x, y, z, w order. The
    /// identity (0, 0, 0, 1) becomes index 3 followed by six zero bytes.
    /// </summary>
    private static void PackRotation(Quaternion q, Span<byte> into)
    {
        q = Quaternion.Normalize(q);
        Span<float> c = stackalloc float[] { q.X, q.Y, q.Z, q.W };
        var largest = 0;
        for (var i = 1; i < 4; i++)
        {
            if (MathF.Abs(c[i]) > MathF.Abs(c[largest]))
            {
                largest = i;
            }
        }

        // q and -q are the same rotation: make the dropped component positive.
        var sign = c[largest] < 0f ? -1f : 1f;
        into[0] = (byte)largest;
        var at = 1;
        for (var i = 0; i < 4; i++)
        {
            if (i != largest)
            {
                var v = (short)Math.Clamp(MathF.Round(c[i] * sign * RotationScale), short.MinValue + 1, short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(into[at..], v);
                at += 2;
            }
        }
    }

    private static Quaternion UnpackRotation(ReadOnlySpan<byte> from)
    {
        // The mask keeps the index within the four components whatever the byte holds.
        var largest = from[0] & 3;
        Span<float> c = stackalloc float[4];
        var at = 1;
        var sum = 0f;
        for (var i = 0; i < 4; i++)
        {
            if (i != largest)
            {
                c[i] = BinaryPrimitives.ReadInt16LittleEndian(from[at..]) / RotationScale;
                sum += c[i] * c[i];
                at += 2;
            }
        }

        // The dropped component follows from unit length, and is positive because PackRotation
        // chose the sign. Max stops a sum slightly above 1 from giving NaN.
        c[largest] = MathF.Sqrt(MathF.Max(0f, 1f - sum));
        return Quaternion.Normalize(new Quaternion(c[0], c[1], c[2], c[3]));
    }

    private static void WriteVarint(Stream to, long value)
    {
        // Zigzag folds the sign into the lowest bit, so small steps either way stay short: 0, -1,
        // 1, -2 become 0, 1, 2, 3. A step of 150 becomes 300, written low seven bits first as 0xAC
        // 0x02.
        var zigzag = (ulong)((value << 1) ^ (value >> 63));
        while (zigzag >= 0x80)
        {
            to.WriteByte((byte)(zigzag | 0x80));
            zigzag >>= 7;
        }

        to.WriteByte((byte)zigzag);
    }

    private static long ReadVarint(Stream from)
    {
        ulong result = 0;
        // Ten bytes of seven bits cover 64 bits; if the tenth still has its continuation bit set,
        // the value is rejected.
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = from.ReadByte();
            if (b < 0)
            {
                throw new EndOfStreamException();
            }

            result |= (ulong)(b & 0x7f) << shift;
            if (b < 0x80)
            {
                // Undoes the zigzag: 300 gives 150, and 3 gives 1 ^ -1 = -2.
                return (long)(result >> 1) ^ -(long)(result & 1);
            }
        }

        throw new InvalidDataException("a step is too long");
    }
}
