/*
 * Turns a texture into PNG bytes in memory: Encode lays the pixels out as scanlines, compresses
 * them as one zlib stream, then writes the signature and the header, data and end chunks in the
 * order PNG requires. Chunk frames each one with its length, type and checksum, which Crc computes
 * from a table built on first use and then kept in a static field.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>Encodes a texture as an 8-bit RGBA PNG, top row first, alpha kept.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static uint[] crcTable;

    public static byte[] Encode(Texture2D texture)
    {
        int w = texture.Width, h = texture.Height;
        var raw = new byte[(w * 4 + 1) * h];
        var pixels = texture.Pixels;
        int at = 0;
        // Texture row 0 is the bottom one and PNG starts at the top, so the rows are walked
        // backwards.
        for (int y = h - 1; y >= 0; y--)
        {
            // Each scanline starts with its filter type, 0 for none. This is the extra byte in the
            // buffer size: a 2 × 2 texture needs (2 * 4 + 1) * 2 = 18 bytes.
            raw[at++] = 0;
            for (int x = 0; x < w; x++)
            {
                var c = pixels[y * w + x];
                raw[at++] = Byte(c.R);
                raw[at++] = Byte(c.G);
                raw[at++] = Byte(c.B);
                raw[at++] = Byte(c.A);
            }
        }
        using var packed = new MemoryStream();
        // Must be disposed before packed is read, because closing writes the last compressed data
        // and the zlib checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            z.Write(raw, 0, raw.Length);

        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        // Eight bits per channel, then colour type 6 (RGBA); the last three bytes stay 0 for
        // deflate, standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>
    /// Out-of-range channels saturate: 1.2 gives 306 and is stored as 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length, so the first result is fed into
        // the second call and inverted once at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        var table = crcTable ??= BuildTable();
        foreach (byte b in data)
            crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
