using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>
/// A stand-in for the desktop's file chooser, in a folder of its own that the test puts on the PATH
/// it hands the picker (so the real chooser never opens): a shell script that writes down the
/// arguments it was given and its process id, then does what the test asked.
/// </summary>
public sealed class FakeChooser : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private FakeChooser(string program, string behaviour, bool executable)
    {
        Folder = Directory.CreateTempSubdirectory("quorvel-chooser-").FullName;
        string script = Path.Combine(Folder, program);
        File.WriteAllText(script, $"#!/bin/sh\ndir='{Folder}'\nprintf '%s\\0' \"$@\" > \"$dir/args.part\" && mv \"$dir/args.part\" \"$dir/args\"\n" +
            $"echo $$ > \"$dir/pid.part\" && mv \"$dir/pid.part\" \"$dir/pid\"\n{behaviour}\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, executable ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    public string Folder { get; }

    /// <summary>Prints <paramref name="path"/> and exits 0, as a chooser does when a file was chosen.</summary>
    public static FakeChooser Printing(string path, string program = "zenity")
    {
        var fake = new FakeChooser(program, "cat \"$dir/answer\"", executable: true);
        File.WriteAllText(Path.Combine(fake.Folder, "answer"), path + "\n");
        return fake;
    }

    /// <summary>Prints nothing and exits 1, as a chooser does when the user cancels.</summary>
    public static FakeChooser Cancelling() => new("zenity", "exit 1", executable: true);

    /// <summary>Says <paramref name="why"/> on its error stream and exits 1, as a chooser does that cannot show itself.</summary>
    public static FakeChooser Failing(string why) => new("zenity", $"echo '{why}' >&2; exit 1", executable: true);

    /// <summary>Stays open until it is ended.</summary>
    public static FakeChooser Sleeping() => new("zenity", "exec sleep 60", executable: true);

    /// <summary>A chooser file that cannot be started.</summary>
    public static FakeChooser NotExecutable() => new("zenity", "exit 0", executable: false);

    /// <summary>
    /// The picker's environment: a PATH of this folder alone, so a chooser installed on the machine is
    /// never found (the fake itself runs with the test's own PATH); the rest as the test runs.
    /// </summary>
    public string? Environment(string name) => name == "PATH" ? Folder : System.Environment.GetEnvironmentVariable(name);

    /// <summary>The arguments it was started with, once it has written them down.</summary>
    public IReadOnlyList<string> Arguments
    {
        get
        {
            string file = Path.Combine(Folder, "args");
            Wait(() => File.Exists(file), "the fake chooser to start");
            return File.ReadAllText(file).Split('\0')[..^1];
        }
    }

    /// <summary>Its process id, once it has started.</summary>
    public int ProcessId
    {
        get
        {
            string file = Path.Combine(Folder, "pid");
            Wait(() => File.Exists(file), "the fake chooser to start");
            return int.Parse(File.ReadAllText(file).Trim(), System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>True once its process is gone (ended and reaped).</summary>
    public bool HasEnded()
    {
        int id = ProcessId;
        try
        {
            Wait(() => !Directory.Exists($"/proc/{id}") || File.ReadAllText($"/proc/{id}/stat").Split(' ')[2] == "Z", "the fake chooser to end");
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    private static void Wait(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > Patience) throw new TimeoutException($"waited {Patience.TotalSeconds} s for {what}");
            Thread.Sleep(10);
        }
    }

    public void Dispose()
    {
        try
        {
            if (File.Exists(Path.Combine(Folder, "pid")) && !HasEnded()) Process.GetProcessById(ProcessId).Kill();
        }
        catch (ArgumentException)
        {
            // Gone already.
        }
        Directory.Delete(Folder, recursive: true);
    }
}
