using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;

namespace Quorvel.Bench;

/// <summary>
/// Picking an 8000×8000 photo for the viewer's backdrop through the desktop gallery, as "Choose a photo"
/// does, a few times in a row: the longest frame while it decodes (the frames go on meanwhile) and the
/// process's resident memory before, at its peak and two seconds after each pick. Needs an X display.
/// </summary>
internal static class GalleryPickBench
{
    private const int Side = 8000;
    private const int Picks = 3;
    private static readonly TimeSpan After = TimeSpan.FromSeconds(2);

    public static void Measure()
    {
        if (RaylibHost.DisplayProblem is { } problem)
        {
            Console.WriteLine($"pick: skipped ({problem})");
            return;
        }
        string photo = Path.Combine(Path.GetTempPath(), $"quorvel-bench-photo-{Environment.ProcessId}.png");
        try
        {
            WritePhoto(photo);
            Engine.Reset();
            using RaylibHost host = RaylibHost.Open(1280, 720, resizable: false, targetFps: 0);
            ViewerScene.Parts scene = ViewerScene.Build();
            GalleryPicker.Source = new DesktopGalleryPicker(photo);
            for (int i = 0; i < 30; i++) host.RunFrame(1f / 60f);
            Console.WriteLine($"pick, an {Side}x{Side} PNG ({new FileInfo(photo).Length / 1e6:F0} MB) for the viewer's backdrop at 1280x720:");
            for (int pick = 1; pick <= Picks; pick++) MeasurePick(host, scene, pick);
            // What the machine itself gives: the same frames with nothing being picked.
            double quiet = 0;
            for (int i = 0; i < 200; i++) quiet = Math.Max(quiet, FrameMs(host));
            Console.WriteLine($"  no pick: longest of 200 frames {quiet:F1} ms");
        }
        finally
        {
            File.Delete(photo);
        }
    }

    private static void MeasurePick(RaylibHost host, ViewerScene.Parts scene, int pick)
    {
        // The baseline holds no garbage either, so the figure after is not flattered by an earlier one.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long before = ResidentBytes(), peak = before;
        double longest = 0;
        int frames = 0;
        long start = Stopwatch.GetTimestamp();
        scene.CustomBg.SelectPhotoAndChangeBg();
        while (GalleryPicker.IsBusy)
        {
            double ms = FrameMs(host);
            longest = Math.Max(longest, ms);
            peak = Math.Max(peak, ResidentBytes());
            frames++;
        }
        double pickMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (scene.CustomBg.Photo is not { Width: 2048 }) throw new InvalidOperationException("the photo did not become the backdrop");
        long settle = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(settle) < After)
        {
            host.RunFrame(1f / 60f);
            peak = Math.Max(peak, ResidentBytes());
        }
        long after = ResidentBytes();
        Console.WriteLine($"  pick {pick}: answered in {pickMs:F0} ms over {frames} frames, longest frame {longest:F1} ms; " +
            $"resident {Mb(before)} MB before, {Mb(peak)} MB at peak, {Mb(after)} MB 2 s after ({Mb(after - before):+0;-0} MB)");
    }

    /// <summary>A smooth photo-like picture with fine grain, so the decoder has real work on every row.</summary>
    private static void WritePhoto(string path)
    {
        var photo = new Texture2D(Side, Side);
        byte[] pixels = photo.Pixels;
        for (int y = 0; y < Side; y++)
        for (int x = 0; x < Side; x++)
        {
            int i = (y * Side + x) * 4;
            int grain = (x * 7 + y * 13) % 5;
            pixels[i] = (byte)(x * 255 / Side + grain);
            pixels[i + 1] = (byte)(y * 255 / Side);
            pixels[i + 2] = (byte)((x + y) * 127 / Side + grain);
            pixels[i + 3] = 255;
        }
        File.WriteAllBytes(path, photo.EncodeToPng()!);
        EngineObject.Destroy(photo);
    }

    private static double FrameMs(RaylibHost host)
    {
        long start = Stopwatch.GetTimestamp();
        host.RunFrame(1f / 60f);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // Read each frame of the measure: Environment's figure makes no garbage, as a Process object would.
    private static long ResidentBytes() => Environment.WorkingSet;

    private static long Mb(long bytes) => bytes / (1024 * 1024);
}
