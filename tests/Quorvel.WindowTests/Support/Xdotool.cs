using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>Real X input sent to the test window the way a desktop sends it, while the window keeps drawing frames.</summary>
public static class Xdotool
{
    /// <summary>The commands that follow it act on the test window (its title is the host's).</summary>
    public const string FindWindow = "search --sync --onlyvisible --name ^" + RaylibHost.WindowTitle + "$";

    public static Process Start(string arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false, RedirectStandardError = true })!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"xdotool is needed for this test ({e.Message}); install it with: sudo apt-get install -y xdotool", e);
        }
    }

    /// <summary>
    /// Runs xdotool with <paramref name="arguments"/> and draws frames until <paramref name="done"/> holds, or until
    /// <paramref name="settle"/> has passed since xdotool finished; true when it held. xdotool's own errors fail the test.
    /// </summary>
    public static bool FrameUntil(RaylibHost host, string arguments, Func<bool> done, double settle = 0.5)
    {
        using Process xdotool = Start(arguments);
        Stopwatch? sinceExit = null;
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (sinceExit is null && xdotool.HasExited) sinceExit = Stopwatch.StartNew();
            if (sinceExit?.Elapsed.TotalSeconds > settle || clock.Elapsed > TimeSpan.FromSeconds(10)) break;
            host.RunFrame(WindowHost.DefaultDeltaTime);
        }
        AssertFinished(xdotool, arguments);
        return done();
    }

    /// <summary>Waits for xdotool to finish (ending it if it hangs); its failure or its errors fail the test.</summary>
    public static void AssertFinished(Process xdotool, string arguments)
    {
        if (!xdotool.WaitForExit(5000))
        {
            xdotool.Kill(entireProcessTree: true);
            Assert.Fail($"xdotool {arguments}: still running after the test gave up on it");
        }
        string errors = xdotool.StandardError.ReadToEnd();
        Assert.True(xdotool.ExitCode == 0 && errors.Length == 0, $"xdotool {arguments}: {errors}");
    }
}
