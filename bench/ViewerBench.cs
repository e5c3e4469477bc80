using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;

namespace Quorvel.Bench;

/// <summary>
/// The pose viewer itself at 1280×720: median frame time and bytes allocated per steady frame on the
/// normal screen (one character, the interface, focus mode shown) and on a split panel, and a capture
/// from the photo button's press to the PNG on disk. Needs an X display (run it under xvfb-run).
/// </summary>
internal static class ViewerBench
{
    private const int Frames = 120;
    private const int Captures = 9;

    public static void Measure(bool multisampling)
    {
        if (RaylibHost.DisplayProblem is { } problem)
        {
            Console.WriteLine($"viewer: skipped ({problem})");
            return;
        }
        Engine.Reset();
        // The capture's files go to a folder of their own, removed with the run.
        AppFolders.UseFreshTemporary();
        using RaylibHost host = RaylibHost.Open(1280, 720, resizable: false, targetFps: 0, multisampling: multisampling);
        ViewerScene.Parts scene = ViewerScene.Build();
        Console.WriteLine($"viewer, 1280x720, {host.SampleCount} samples a pixel, {Frames} frames each (median ms a frame; bytes allocated a warm frame):");
        scene.Switcher.HandleCharPos(true);
        Report("normal screen in focus mode", host);
        scene.Switcher.HandleLight(true);
        Report("light panel's split screen", host);
        scene.Switcher.HandleLight(false);

        var press = new double[Captures];
        for (int i = 0; i < Captures; i++)
        {
            File.Delete(ScreenShotHandler.CapturePath);
            long start = Stopwatch.GetTimestamp();
            scene.Photo.HandlePhotoButton();
            while (!File.Exists(ScreenShotHandler.CapturePath)) host.RunFrame(1f / 60f);
            press[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            host.RunFrame(1f / 60f);
        }
        Console.WriteLine($"  capture, press to PNG on disk: median {Median(press):F1} ms (fastest {press.Min():F1})");
    }

    private static void Report(string name, RaylibHost host)
    {
        for (int i = 0; i < 30; i++) host.RunFrame(1f / 60f);
        var times = new double[Frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrame(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"  {name}: {Median(times):F2} ms, {bytes / Frames} bytes");
    }

    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
}
