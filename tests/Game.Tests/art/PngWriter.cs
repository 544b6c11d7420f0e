/*
 * Encodes an array of RGBA pixels as a PNG file. Write puts out the signature and then the IHDR,
 * IDAT and IEND chunks, in the order the format demands. Compress packs the pixels for IDAT, and
 * Chunk frames each block with its length, type and checksum, using a CRC table built once and
 * only read afterwards.
 */
using System.IO.Compression;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>Writes RGBA pictures as PNG files, so the generated art can be looked at.</summary>
public static class PngWriter
{
    static readonly uint[] crcTable = MakeCrcTable();

    /// <summary>
    /// Pixels run row by row from the top, and rgba needs at least width * height of them. An
    /// existing file at the path is overwritten.
    /// </summary>
    public static void Write(string path, int width, int height, Color32[] rgba)
    {
        using var file = File.Create(path);
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        // The last three bytes stay 0: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(width, height, rgba));
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    static byte[] Compress(int width, int height, Color32[] rgba)
    {
        using var packed = new MemoryStream();
        // The inner using must end before ToArray, because closing the zlib stream writes its last
        // data and checksum. leaveOpen keeps packed usable after that.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Each row starts with a filter byte, left at 0 for no filter, so a row two pixels
            // wide takes 9 bytes.
            var row = new byte[1 + width * 4];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    Color32 c = rgba[y * width + x];
                    int i = 1 + x * 4;
                    row[i] = c.r; row[i + 1] = c.g; row[i + 2] = c.b; row[i + 3] = c.a;
                }
                z.Write(row);
            }
        }
        return packed.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        // Twelve bytes hold the length, type and CRC, four each; an empty IEND is just those
        // twelve.
        var buffer = new byte[12 + data.Length];
        BigEndian(buffer, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) buffer[4 + i] = (byte)type[i];
        Array.Copy(data, 0, buffer, 8, data.Length);
        // The CRC covers type and data but not the length field, hence the start at 4.
        BigEndian(buffer, 8 + data.Length, Crc(buffer, 4, 4 + data.Length));
        s.Write(buffer);
    }

    static uint Crc(byte[] bytes, int start, int count)
    {
        uint c = 0xffffffff;
        for (int i = start; i < start + count; i++) c = crcTable[(c ^ bytes[i]) & 0xff] ^ (c >> 8);
        return c ^ 0xffffffff;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xedb88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static void BigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }
}
