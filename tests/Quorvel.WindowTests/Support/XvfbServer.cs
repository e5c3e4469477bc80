using System.ComponentModel;
using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>
/// A private Xvfb process: started with -displayfd so it names its own free display once it accepts
/// connections. Its error output (where the server's audit trail goes) is kept line by line.
/// </summary>
internal sealed class XvfbServer : IDisposable
{
    public const string InstallHint = "install it with: sudo apt-get install -y xvfb xauth xdotool";

    private readonly Process _process;
    private readonly List<string> _errorLines = new();

    private XvfbServer(Process process)
    {
        _process = process;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) lock (_errorLines) _errorLines.Add(e.Data);
        };
        process.BeginErrorReadLine();
    }

    /// <summary>The display it serves, as DISPLAY names it (":N").</summary>
    public string Display { get; private set; } = "";

    /// <summary>The lines the server wrote to its error output so far.</summary>
    public string[] ErrorLines
    {
        get
        {
            lock (_errorLines) return _errorLines.ToArray();
        }
    }

    /// <summary>Starts Xvfb with <paramref name="arguments"/> (besides -displayfd); none, with the reason, when it cannot.</summary>
    public static XvfbServer? Start(string arguments, out string? problem)
    {
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 " + arguments)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            problem = $"Xvfb could not be started ({e.Message}); {InstallHint}";
            return null;
        }
        if (process is null)
        {
            problem = $"Xvfb did not start; {InstallHint}";
            return null;
        }
        var server = new XvfbServer(process);
        Task<string?> line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, out int number))
        {
            server.Dispose();
            problem = "Xvfb started but did not report its display number";
            return null;
        }
        server.Display = $":{number}";
        problem = null;
        return server;
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.Dispose();
    }
}
