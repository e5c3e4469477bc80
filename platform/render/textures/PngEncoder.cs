using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorvel.Platform;

/// <summary>
/// PNG files of RGBA8 pixels, compressed by the runtime's zlib: a 1280×720 capture takes tens of
/// milliseconds, where a managed deflater took about 150. Each row is stored as its difference to
/// the row above, which suits screens with large even areas.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();
    private const byte UpFilter = 2;

    /// <summary>Encodes pixels stored bottom row first (as textures keep them); the file holds the top row first.</summary>
    public static byte[] EncodeBottomUp(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int stride = width * 4;
        if (width <= 0 || height <= 0 || rgba.Length != stride * height) throw new ArgumentException("pixel data does not match the size");
        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR"u8, header);

        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var line = new byte[stride + 1];
            line[0] = UpFilter;
            for (int y = height - 1; y >= 0; y--)
            {
                ReadOnlySpan<byte> row = rgba.Slice(y * stride, stride);
                // The first row of the file has no row above: its difference is itself.
                if (y == height - 1) row.CopyTo(line.AsSpan(1));
                else
                {
                    ReadOnlySpan<byte> above = rgba.Slice((y + 1) * stride, stride);
                    for (int i = 0; i < stride; i++) line[i + 1] = (byte)(row[i] - above[i]);
                }
                zlib.Write(line);
            }
        }
        WriteChunk(file, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, ~Crc(Crc(0xFFFFFFFFu, type), data));
        file.Write(number);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
