namespace Quorvel.Platform;

/// <summary>
/// Tells a cut-short PNG from a damaged one: a complete file walks chunk by chunk to its end chunk
/// before the bytes run out. The decoder reports both with the same meaningless text.
/// </summary>
internal static class PngEnd
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> EndChunk => "IEND"u8;

    public static bool IsPng(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Signature);

    /// <summary>True only for a PNG whose bytes end before its end chunk.</summary>
    public static bool IsTruncated(ReadOnlySpan<byte> bytes)
    {
        if (!IsPng(bytes)) return false;
        long i = Signature.Length;
        while (i + 8 <= bytes.Length)
        {
            uint length = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes[(int)i..]);
            if (bytes.Slice((int)i + 4, 4).SequenceEqual(EndChunk)) return false;
            i += 12L + length;
        }
        return true;
    }

    /// <summary>The size the header claims, when the bytes start with a PNG header; the decoder refuses some sizes without giving them.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> bytes, out long width, out long height)
    {
        width = height = 0;
        if (!IsPng(bytes) || bytes.Length < 24) return false;
        width = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes[16..]);
        height = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes[20..]);
        return true;
    }
}
