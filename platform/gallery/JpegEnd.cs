namespace Quorvel.Platform;

/// <summary>
/// The image decoder fills a cut-short JPEG with grey instead of failing, so a truncated file is
/// told by its missing end marker: every complete JPEG has one after its last scan.
/// </summary>
internal static class JpegEnd
{
    public static bool IsTruncated(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 4 || bytes[0] != 0xFF || bytes[1] != 0xD8) return false;
        // Entropy-coded data never holds FF followed by a marker byte, so these are real markers.
        int lastScan = bytes.LastIndexOf([(byte)0xFF, (byte)0xDA]);
        return lastScan < 0 || bytes[lastScan..].LastIndexOf([(byte)0xFF, (byte)0xD9]) < 0;
    }
}
