using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>
/// Runs scenes in a real Raylib window for tests: a display is found or a private Xvfb started,
/// and all window work happens on one dedicated GL thread. Typical use:
/// <code>
/// ScreenImage image = WindowHost.RenderFrames("my-check", 320, 240, () => { /* build the scene */ });
/// Assert.Equal(expected, image.GetPixel(x, y)); // x, y from the bottom left, as WorldToScreenPoint gives them
/// </code>
/// The scene set-up runs on the GL thread after <c>Engine.Reset</c>, with the window open.
/// </summary>
public static class WindowHost
{
    public const float DefaultDeltaTime = 1f / 60f;

    /// <summary>Where the tests' PNGs go: TestResults/window/ at the repository root.</summary>
    public static string ResultsFolder => Path.Combine(RepositoryRoot, "TestResults", "window");

    /// <summary>Makes sure an X display is named in DISPLAY (for child processes too), or throws saying why none can be had.</summary>
    private static readonly TimeSpan PickPatience = TimeSpan.FromSeconds(30);

    /// <summary>Draws frames until the gallery picker has answered (failing after half a minute); how many it drew.</summary>
    public static int FramesUntilPickAnswered(RaylibHost host)
    {
        int frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (GalleryPicker.IsBusy && clock.Elapsed < PickPatience)
        {
            host.RunFrame(DefaultDeltaTime);
            frames++;
        }
        Assert.False(GalleryPicker.IsBusy, $"no answer in {PickPatience.TotalSeconds} s");
        return frames;
    }

    public static void EnsureDisplay() => XvfbDisplay.Ensure();

    /// <summary>Runs <paramref name="work"/> on the GL thread once a display is available.</summary>
    public static T Run<T>(Func<T> work)
    {
        XvfbDisplay.Ensure();
        return GlThread.Run(work);
    }

    public static void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>
    /// Opens a window of the given size over a fresh engine (reset with <paramref name="input"/>),
    /// runs <paramref name="body"/> with it, and closes the window again. Frames are uncapped unless
    /// <paramref name="targetFps"/> holds them to a rate, as the viewer's are.
    /// </summary>
    public static T WithWindow<T>(int width, int height, Func<RaylibHost, T> body, IInputSource? input = null, int targetFps = 0) => Run(() =>
    {
        Engine.Reset(input);
        using RaylibHost host = RaylibHost.Open(width, height, resizable: false, targetFps: targetFps);
        return body(host);
    });

    public static void WithWindow(int width, int height, Action<RaylibHost> body, IInputSource? input = null) =>
        WithWindow(width, height, host =>
        {
            body(host);
            return true;
        }, input);

    /// <summary>
    /// Builds a scene with <paramref name="setup"/>, runs <paramref name="frames"/> frames of
    /// <paramref name="deltaSeconds"/>, and returns the last one as read back; it is also written to
    /// <see cref="ResultsFolder"/> as <paramref name="name"/>.png.
    /// </summary>
    public static ScreenImage RenderFrames(string name, int width, int height, Action setup, int frames = 2,
        float deltaSeconds = DefaultDeltaTime, IInputSource? input = null) =>
        WithWindow(width, height, host =>
        {
            setup();
            for (int i = 1; i < frames; i++) host.RunFrame(deltaSeconds);
            ScreenImage image = host.RunFrame(deltaSeconds, capture: true)!;
            image.SavePng(PngPath(name));
            return image;
        }, input);

    public static string PngPath(string name) => Path.Combine(ResultsFolder, name + ".png");

    /// <summary>The repository's top folder (where Quorvel.slnx is).</summary>
    public static string RepositoryRoot => RepositoryFolder.Root;
}
