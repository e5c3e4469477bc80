using System.Runtime.InteropServices;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>
/// Makes sure an X display exists: the one named by DISPLAY, or else a private Xvfb started once per
/// test run. One X connection is held open so the server (started with -terminate) outlives each window.
/// </summary>
internal static partial class XvfbDisplay
{
    private static readonly Lazy<string?> Problem = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);
    private static XvfbServer? _server;
    private static IntPtr _heldConnection;
    private const string ShaderCacheVariable = "MESA_SHADER_CACHE_DIR";

    /// <summary>Throws with a clear message when no display can be had.</summary>
    public static void Ensure()
    {
        if (Problem.Value is { } problem) throw new InvalidOperationException(problem);
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    private static string? Start()
    {
        // The GL driver keeps its shader cache under HOME of its own accord; the tests keep theirs, and the
        // viewer processes they start, in the temporary folder instead.
        string shaderCache = Path.Combine(Path.GetTempPath(), "quorvel-window-tests-shader-cache");
        NativeEnvironment.Set(ShaderCacheVariable, shaderCache);
        Environment.SetEnvironmentVariable(ShaderCacheVariable, shaderCache);
        if (NativeEnvironment.HasDisplay)
            return RaylibHost.DisplayProblem is { } problem ? $"The window tests need an X display: {problem}" : null;
        // Square, so a portrait 720×1280 window fits as well as a landscape one: pixels off the X screen read back undefined.
        XvfbServer? server = XvfbServer.Start("-terminate -screen 0 1280x1280x24 -nolisten tcp", out string? startProblem);
        if (server is null) return $"The window tests need an X display: DISPLAY is unset and {startProblem}";
        _server = server;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
        string display = server.Display;
        // The window library reads libc's copy; child processes (xdotool, the viewer) get .NET's.
        NativeEnvironment.Set("DISPLAY", display);
        Environment.SetEnvironmentVariable("DISPLAY", display);
        _heldConnection = XOpenDisplay(display);
        return _heldConnection == IntPtr.Zero ? $"Xvfb runs on {display} but refuses connections" : null;
    }
}
