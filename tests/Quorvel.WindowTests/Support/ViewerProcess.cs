using System.Diagnostics;

namespace Quorvel.WindowTests.Support;

/// <summary>Runs the viewer executable built beside these tests, as users start it.</summary>
public static class ViewerProcess
{
    /// <summary>The exit code and everything the viewer printed; a run past 60 s fails the test.</summary>
    public static (int Exit, string Output) Run(string? display, string[] args, Action<ProcessStartInfo>? prepare = null)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        prepare?.Invoke(start);
        start.ArgumentList.Add(ViewerPath());
        foreach (var a in args) start.ArgumentList.Add(a);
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
