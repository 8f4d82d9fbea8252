/*
 * Encodes a texture as PNG bytes in memory. Write emits the signature and then the header, pixel
 * and end chunks, in the order the format demands. Rows turns the pixels into scanlines, Compress
 * packs them as one zlib stream, and Chunk frames each part with its length, type and a checksum
 * looked up in the shared CrcTable.
 */
using System.IO.Compression;
using Aerolance.Engine;

namespace Aerolance.Editor.Terrain;

/// <summary>Writes a texture as an 8-bit RGBA PNG, top row first.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Write(Texture texture)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)texture.Width);
        WriteBigEndian(header, 4, (uint)texture.Height);
        header[8] = 8;
        header[9] = 6;
        Chunk(output, "IHDR", header);
        Chunk(output, "IDAT", Compress(Rows(texture)));
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Rows(Texture texture)
    {
        // One filter byte leads each row and stays 0, meaning no filter, so a texture 2 pixels
        // wide has a stride of 9.
        var stride = texture.Width * 4 + 1;
        var raw = new byte[stride * texture.Height];
        for (var row = 0; row < texture.Height; row++)
        {
            // Turns the picture over: of 4 rows, the first one written reads y = 3.
            var y = texture.Height - 1 - row;
            for (var x = 0; x < texture.Width; x++)
            {
                var c = texture.GetPixel(x, y);
                var at = row * stride + 1 + x * 4;
                raw[at] = Byte(c.R);
                raw[at + 1] = Byte(c.G);
                raw[at + 2] = Byte(c.B);
                raw[at + 3] = Byte(c.A);
            }
        }
        return raw;
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);

    private static byte[] Compress(byte[] data)
    {
        using var buffer = new MemoryStream();
        // The zlib stream has to be disposed before the buffer is read, because closing it writes
        // the last block and the checksum.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(data);
        return buffer.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (var i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        output.Write(head);
        output.Write(data);
        var crc = 0xFFFFFFFFu;
        // The checksum covers the type and the data but not the length, hence the start at byte 4.
        for (var i = 4; i < 8; i++) crc = CrcTable[(crc ^ head[i]) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc ^ 0xFFFFFFFFu);
        output.Write(tail);
    }

    private static void WriteBigEndian(byte[] into, int at, uint value)
    {
        into[at] = (byte)(value >> 24);
        into[at + 1] = (byte)(value >> 16);
        into[at + 2] = (byte)(value >> 8);
        into[at + 3] = (byte)value;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
