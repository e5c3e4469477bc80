using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Bench;

/// <summary>
/// The CPU side of the photo button at 1280×720: PNG encoding of a frame-like picture (a vertical
/// gradient behind shaded shapes, with some noise, as a rendered scene looks) and its atomic write to the cache folder.
/// The read-back itself needs a window; its cost is among the measured facts of the conventions.
/// </summary>
internal static class CaptureBench
{
    private const int Width = 1280, Height = 720;

    /// <summary>Times the painted frame, or the picture in <paramref name="picturePath"/> (a saved window frame) when given.</summary>
    public static void Measure(int runs, string? picturePath)
    {
        Engine.Reset();
        Texture2D frame = picturePath is null ? Painted() : Texture2D.FromFile(picturePath) ?? throw new InvalidOperationException($"cannot read {picturePath}");
        byte[] png = frame.EncodeToPng()!;
        if (Texture2D.FromImageBytes(png) is not { } decoded || !decoded.Pixels.AsSpan().SequenceEqual(frame.Pixels))
            throw new InvalidOperationException("The PNG does not decode to the frame");
        string path = Path.Combine(AppFolders.TemporaryCachePath, "capture.png");

        double encode = Timing.Median(runs, () => frame.EncodeToPng());
        double write = Timing.Median(runs, () => AtomicFile.WriteAllBytes(path, png));
        Console.WriteLine($"capture of {frame.Width}×{frame.Height}{(picturePath is null ? "" : $" ({Path.GetFileName(picturePath)})")}: PNG encoding {encode * 1e3:F1} ms ({png.Length / 1024} KiB), atomic write {write * 1e3:F2} ms");
        Engine.Reset();
    }

    private static Texture2D Painted()
    {
        var frame = new Texture2D(Width, Height, TextureFormat.ARGB32, false);
        byte[] rgba = frame.Pixels;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            int i = (y * Width + x) * 4;
            bool shape = (x - 640) * (x - 640) + (y - 360) * (y - 360) < 200 * 200 || (x > 100 && x < 300 && y > 80 && y < 500);
            int shade = (x * 7 + y * 13) % 5; // lighting and dither noise, which defeats run-length tricks
            rgba[i] = (byte)((shape ? 200 : 40 + y / 8) + shade);
            rgba[i + 1] = (byte)((shape ? 120 : 70 + y / 6) + shade);
            rgba[i + 2] = (byte)((shape ? 60 : 120 + y / 8) + shade);
            rgba[i + 3] = 255;
        }
        return frame;
    }
}
