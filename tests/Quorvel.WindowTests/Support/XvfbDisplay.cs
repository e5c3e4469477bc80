using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvel.Platform.RaylibBackend;

namespace Quorvel.WindowTests.Support;

/// <summary>
/// Makes sure an X display exists: the one named by DISPLAY, or else a private Xvfb started once per
/// test run. One X connection is held open so the server (started with -terminate) outlives each window.
/// </summary>
internal static partial class XvfbDisplay
{
    private const string InstallHint = "install it with: sudo apt-get install -y xvfb xauth xdotool";
    private static readonly Lazy<string?> Problem = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Process? _server;
    private static IntPtr _heldConnection;

    /// <summary>Throws with a clear message when no display can be had.</summary>
    public static void Ensure()
    {
        if (Problem.Value is { } problem) throw new InvalidOperationException(problem);
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    private static string? Start()
    {
        if (NativeEnvironment.HasDisplay)
            return RaylibHost.DisplayProblem is { } problem ? $"The window tests need an X display: {problem}" : null;
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -screen 0 1280x720x24 -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            _server = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            return $"The window tests need an X display: DISPLAY is unset and Xvfb could not be started ({e.Message}); {InstallHint}";
        }
        if (_server is null) return $"The window tests need an X display: Xvfb did not start; {InstallHint}";
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => StopServer();

        Task<string?> line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, out int number))
        {
            StopServer();
            return "The window tests need an X display: Xvfb started but did not report its display number";
        }
        string display = $":{number}";
        // The window library reads libc's copy; child processes (xdotool, the viewer) get .NET's.
        NativeEnvironment.Set("DISPLAY", display);
        Environment.SetEnvironmentVariable("DISPLAY", display);
        _heldConnection = XOpenDisplay(display);
        return _heldConnection == IntPtr.Zero ? $"Xvfb runs on {display} but refuses connections" : null;
    }

    private static void StopServer()
    {
        try
        {
            if (_server is { HasExited: false }) _server.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }
}
