using System.Buffers.Binary;
using System.Text;

namespace Quorvel.Platform.Tests.Services;

/// <summary>
/// Every chunk of a written PNG carries the CRC-32 of its type and data. The decoders at hand skip the
/// check, so the test walks the chunks itself and recomputes each checksum bit by bit.
/// </summary>
public sealed class PngChunkChecksumTests
{
    public PngChunkChecksumTests() => Engine.Reset();

    [Fact]
    public void ACaptureHasAValidChecksumOnEveryChunk()
    {
        Screen.SetSize(300, 200);
        var capture = new Texture2D(Screen.Width, Screen.Height, TextureFormat.ARGB32, false);
        capture.ReadScreen(new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
        capture.Apply();

        AssertChunksValid(capture.EncodeToPng()!);
    }

    [Fact]
    public void AnImageOfOddWidthHasAValidChecksumOnEveryChunk()
    {
        var image = new Texture2D(7, 3);
        new Random(7).NextBytes(image.Pixels);

        AssertChunksValid(image.EncodeToPng()!);
    }

    [Fact]
    public void TheBitwiseChecksumMatchesTheKnownValueOfAnEmptyEndChunk()
    {
        Assert.Equal(0xAE426082u, Crc32("IEND"u8));
    }

    private static void AssertChunksValid(byte[] png)
    {
        var types = new List<string>();
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            ReadOnlySpan<byte> typeAndData = png.AsSpan(at + 4, 4 + length);
            string type = Encoding.ASCII.GetString(typeAndData[..4]);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.True(Crc32(typeAndData) == stored, $"{type}: stored {stored:X8}, computed {Crc32(typeAndData):X8}");
            types.Add(type);
            at += 12 + length;
        }
        Assert.Equal(png.Length, at);
        Assert.Equal(["IHDR", "IDAT", "IEND"], types);
    }

    /// <summary>CRC-32 with the reflected polynomial 0xEDB88320, one bit at a time.</summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
