using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>Runs the viewer executable built in the tests' configuration, as a user starts it, and collects what it prints.</summary>
public static class ViewerProcess
{
    public static (int Exit, string Output) Run(string? display, params string[] args) => Run(display, args, null);

    /// <summary>
    /// Runs the viewer on <paramref name="display"/> (none: no DISPLAY at all) in a <see cref="ViewerSandbox"/> of its
    /// own, after <paramref name="prepare"/> has seen its start record, and waits at most a minute for it to quit.
    /// A start record that could reach the real user's folders fails the test before anything starts.
    /// </summary>
    public static (int Exit, string Output) Run(string? display, string[] args, Action<ProcessStartInfo>? prepare)
    {
        using var sandbox = new ViewerSandbox();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        sandbox.Apply(start);
        prepare?.Invoke(start);
        ViewerSandbox.AssertKeptAway(start, args);
        start.ArgumentList.Add(ViewerPath());
        foreach (string a in args) start.ArgumentList.Add(a);
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        using Process viewer = Process.Start(start)!;
        Task<string> errors = viewer.StandardError.ReadToEndAsync();
        Task<string> output = viewer.StandardOutput.ReadToEndAsync();
        if (!viewer.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            viewer.Kill();
            Assert.Fail("the viewer did not quit within 60 s");
        }
        return (viewer.ExitCode, errors.Result + output.Result);
    }

    /// <summary>The viewer built in the same configuration as these tests.</summary>
    public static string ViewerPath()
    {
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string path = Path.Combine(WindowHost.RepositoryRoot, "viewer", "bin", framework.Parent!.Name, framework.Name, "Quorvel.Viewer.dll");
        Assert.True(File.Exists(path), $"the viewer is not built at {path}");
        return path;
    }
}
