namespace Quorvel.Platform;

/// <summary>
/// The image decoder fills a cut-short JPEG with grey instead of failing, so a truncated file is
/// told by walking its segments and scans: a complete one reaches its end marker before the bytes
/// run out. Data after the end marker (phones append videos and thumbnails) is never looked at.
/// </summary>
internal static class JpegEnd
{
    private const byte Marker = 0xFF, StartOfImage = 0xD8, EndOfImage = 0xD9, StartOfScan = 0xDA;

    /// <summary>True only for a JPEG whose bytes end before its end marker; anything else is left to the decoder.</summary>
    public static bool IsTruncated(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 2 || bytes[0] != Marker || bytes[1] != StartOfImage) return false;
        int i = 2;
        while (i + 1 < bytes.Length)
        {
            if (bytes[i] != Marker) return false; // not where a marker belongs: a fault for the decoder to report
            byte kind = bytes[i + 1];
            if (kind == Marker)
            {
                i++; // fill byte
                continue;
            }
            i += 2;
            if (kind == EndOfImage) return false;
            if (kind == 0x01 || IsRestart(kind)) continue; // markers without a segment
            if (i + 1 >= bytes.Length) return true;
            int length = (bytes[i] << 8) | bytes[i + 1];
            if (length < 2) return false;
            i += length;
            if (kind != StartOfScan) continue;
            // Coded data runs to the next marker; FF 00 is a coded FF and restarts sit inside a scan.
            while (i + 1 < bytes.Length && !(bytes[i] == Marker && bytes[i + 1] != 0 && !IsRestart(bytes[i + 1]))) i++;
        }
        return true;
    }

    private static bool IsRestart(byte kind) => kind is >= 0xD0 and <= 0xD7;
}
