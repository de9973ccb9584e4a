/*
 * Encodes a pixel buffer as a PNG file without an image library. Write puts out the signature and
 * then three chunks in the order the format needs: header, compressed pixels, end mark. WriteChunk
 * frames each one with its length, type and checksum, and the checksum uses a table built once
 * when the class is first used.
 */
using System.IO.Compression;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>Writes RGBA pixels as a PNG so the art can be looked at; filter type 0 on every row.</summary>
static class PngWriter
{
    static readonly uint[] crcTable = BuildCrcTable();

    public static void Write(string path, int width, int height, byte[] rgba)
    {
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        // The last three header bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(width, height, rgba));
        WriteChunk(file, "IEND", []);
    }

    static byte[] Compress(int width, int height, byte[] rgba)
    {
        using var buffer = new MemoryStream();
        // Disposing the compressor writes its final block and checksum, so this inner using must
        // end before the buffer is read.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0);
                // The caller must supply at least width * height * 4 bytes, rows from top to
                // bottom without padding.
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        }
        return buffer.ToArray();
    }

    static void WriteChunk(Stream stream, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        // The checksum starts with all bits set and is inverted at the end. It covers the type and
        // the data but not the length.
        uint crc = 0xFFFFFFFF;
        crc = Crc(crc, head.AsSpan(4, 4));
        crc = Crc(crc, data) ^ 0xFFFFFFFF;
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc);
        stream.Write(head);
        stream.Write(data);
        stream.Write(tail);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shift steps, one per bit, work out the effect of one byte in advance; entry 1
            // becomes 0x77073096.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static void WriteBigEndian(byte[] bytes, int at, uint value)
    {
        bytes[at] = (byte)(value >> 24);
        bytes[at + 1] = (byte)(value >> 16);
        bytes[at + 2] = (byte)(value >> 8);
        bytes[at + 3] = (byte)value;
    }
}
