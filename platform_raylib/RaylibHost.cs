using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// The native window that drives the engine's frame runner: each frame it sizes the screen, lets
/// the runner update and render every camera and the GUI through Raylib, and presents. One window
/// at a time, and every call on the thread that opened it.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    public const string WindowTitle = "Quorvel";

    /// <summary>The frame cap of a window opened for people to look at.</summary>
    public const int DefaultTargetFps = 60;

    /// <summary>
    /// Whether windows ask for 4 samples a pixel, for smooth edges on lines, cones and rings (a soft
    /// request: where the X server has no such visual the window opens without). Off: on the software
    /// renderer it more than doubles the drawing's CPU time, and the render bench's frame went past
    /// 16.7 ms with it (bench/README.md). The one switch: everything else follows what GL reports.
    /// </summary>
    public const bool Multisampling = false;

    private static bool _isOpen;
    private static bool _samplesLogged;

    private readonly RaylibDrawBackend _backend;
    private readonly RaylibFrameRenderer _renderer;
    private readonly WindowSizeLimit _sizeLimit;
    private bool _disposed;

    private RaylibHost()
    {
        _backend = new RaylibDrawBackend();
        _renderer = new RaylibFrameRenderer(_backend);
        _sizeLimit = NativeGl.WindowSizeLimit();
        // A window manager stops a resize here; without one the window is shrunk back each frame.
        Raylib.SetWindowMaxSize(_sizeLimit.MaxWidth, _sizeLimit.MaxHeight);
    }

    /// <summary>Why no window can be opened here, or none when one can. Once the display answered, a connection to it stays open until the next window has opened, so a server that resets when left without clients stays up for it.</summary>
    public static string? DisplayProblem
    {
        get
        {
            const string advice = "Run it in a desktop session or under Xvfb.";
            if (NativeEnvironment.Get("DISPLAY") is not { Length: > 0 } display)
                return $"Cannot open the Quorvel window: no X display (DISPLAY is not set). {advice}";
            return XDisplayProbe.Problem(display) is { } problem ? $"Cannot open the Quorvel window: {problem}. {advice}" : null;
        }
    }

    /// <summary>The mouse's presses as the X server sends them while the window is open, or none without XInput 2.2.</summary>
    internal static XRawButtons? RawButtons { get; private set; }

    /// <summary>Samples a pixel of the window's framebuffer, as GL reports it (0 without multisampling).</summary>
    public int SampleCount => NativeGl.SampleCount();

    /// <summary>
    /// Opens the window. <paramref name="targetFps"/> 0 draws as fast as possible (tests). Escape is
    /// not Raylib's exit key here: the application decides what keys do. <paramref name="multisampling"/>
    /// is for measuring what multisampling costs; Raylib keeps a request for it for the rest of the
    /// process, so once one window asked, every later one is multisampled too.
    /// </summary>
    public static RaylibHost Open(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, bool resizable = true, int targetFps = DefaultTargetFps,
        bool multisampling = Multisampling)
    {
        if (DisplayProblem is { } problem) throw new InvalidOperationException(problem);
        if (_isOpen) throw new InvalidOperationException("A Quorvel window is already open");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags((resizable ? ConfigFlags.ResizableWindow : 0) | (multisampling ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(Math.Max(1, width), Math.Max(1, height), WindowTitle);
        // The window holds its own connection now; the display check's may go.
        XDisplayProbe.Release();
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Raylib could not open the Quorvel window");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(targetFps);
        try
        {
            var host = new RaylibHost();
            LogSamplesOnce(multisampling, host.SampleCount);
            RawButtons = XRawButtons.Open();
            // Only now: a failure above closes the window, and a later open must not be refused.
            _isOpen = true;
            return host;
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    private static void LogSamplesOnce(bool asked, int samples)
    {
        if (_samplesLogged) return;
        _samplesLogged = true;
        string got = samples > 1 ? $"{samples} samples a pixel" : "no multisampling";
        Log.Info($"The window draws with {got}{(asked && samples <= 1 ? " (4 were asked for; the X server offers none)" : "")}");
    }

    /// <summary>The window's close button was pressed, or the application asked to quit.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose() || Application.QuitRequested;

    /// <summary>Seconds the last presented frame took, for a host that follows the clock.</summary>
    public static float LastFrameSeconds => Raylib.GetFrameTime();

    /// <summary>
    /// Runs one engine frame in the window and presents it. With <paramref name="capture"/> the
    /// finished frame (after the end-of-frame routines) is read back before it is presented; the
    /// platform's notices are drawn after that, so no read-back ever shows them.
    /// </summary>
    public ScreenImage? RunFrame(float deltaSeconds, bool capture = false)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        KeepWindowWithinLimit();
        Engine.Runner.Renderer = _renderer;
        Draw.Backend = _backend;
        _backend.Shaders.CompileRegistered();
        _backend.Textures.ReleaseDead();
        _backend.Meshes.ReleaseDead();

        Raylib.BeginDrawing();
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        Rlgl.EnableDepthMask();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _backend.BeginFrame();
        DroppedFiles.Poll();
        Engine.Runner.Step(deltaSeconds);
        ScreenImage? image = capture ? ScreenImage.ReadBack(_backend.Resolve) : null;
        NoticeOverlay.Draw(_backend);
        Raylib.EndDrawing();
        return image;
    }

    /// <summary>Shrinks a window resized past what the GL can draw, before anything is drawn: the GL sizes the window's buffer at the first draw of a frame.</summary>
    private void KeepWindowWithinLimit()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        (int keptWidth, int keptHeight) = _sizeLimit.Keep(width, height);
        if (keptWidth != width || keptHeight != height) Raylib.SetWindowSize(keptWidth, keptHeight);
        Screen.SetSize(keptWidth, keptHeight);
    }

    /// <summary>Whether the bundled fonts have a glyph for every character of <paramref name="text"/>.</summary>
    public bool CanDraw(string text) => _backend.CanDraw(text);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (Draw.Backend == _backend) Draw.Backend = NullDrawBackend.Instance;
        if (Engine.Runner.Renderer == _renderer) Engine.Runner.Renderer = NullFrameRenderer.Instance;
        _backend.Dispose();
        RawButtons?.Dispose();
        RawButtons = null;
        Raylib.CloseWindow();
        _isOpen = false;
    }
}
