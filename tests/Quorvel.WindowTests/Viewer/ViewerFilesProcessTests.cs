/*
 * Starts the viewer executable with folders and files it cannot use, and checks its exit code, its
 * message and what is left on disk. xUnit makes a new instance for each case, so each gets its own
 * root folder, which Dispose removes with everything in it. A test first plants its odd file or
 * folder under that root, then runs the viewer with the data folder pointing there or with changed
 * environment variables. The exit codes differ by kind: 2 for bad options, 1 for a start or
 * capture that fails, 0 when the viewer can carry on.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Viewer;

/// <summary>The viewer executable given odd folders and files: refused at once with a clear line, nothing hung, nothing left behind.</summary>
[Collection(WindowCollection.Name)]
public sealed class ViewerFilesProcessTests : IDisposable
{
    private readonly string _root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"quorvel-files-{Guid.NewGuid():N}")).FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Just a path: nothing creates it up front, so a test can put a file there, fill it as a
    /// folder or leave it to the viewer.
    /// </summary>
    private string Data => Path.Combine(_root, "data");

    private static string? Display => Environment.GetEnvironmentVariable("DISPLAY");

    /// <summary>
    /// The second case gives a single space, which must count as empty too.
    /// </summary>
    [Theory]
    [InlineData("--data-dir needs a folder, not an empty value", "--data-dir", "")]
    [InlineData("--data-dir needs a folder, not an empty value", "--frames", "2", "--data-dir", " ")]
    public void AnEmptyDataFolderOptionIsAUsageError(string reason, params string[] args)
    {
        (int exit, string output) = ViewerProcess.Run(null, args);
        Assert.Equal((2, true), (exit, output.Contains(reason)));
        Assert.Contains(HostOptions.Usage, output);
    }

    /// <summary>
    /// The variable is set on the child's start information, so this process and the other tests
    /// keep their own environment.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void AnEmptyDataFolderVariableIsAUsageError(string value)
    {
        (int exit, string output) = ViewerProcess.Run(null, ["--frames", "2"], start => start.Environment[AppFolderPaths.DataDirVariable] = value);
        Assert.Equal((2, true), (exit, output.Contains("QUORVEL_DATA_DIR is set but empty: name a folder or unset it")));
        Assert.Contains(HostOptions.Usage, output);
    }

    [Fact]
    public void ADataFolderThatIsAFileIsRefusedAtTheStartSayingSo()
    {
        WindowHost.EnsureDisplay();
        File.WriteAllText(Data, "");
        (int exit, string output) = ViewerProcess.Run(Display, "--frames", "2", "--data-dir", Data);
        Assert.True(exit == 1, output);
        Assert.Contains($"Quorvel viewer: the data folder {Data} is a file, not a folder", output);
        // The file must still be there and still empty: a refusal may not replace it or write to
        // it.
        Assert.Equal("", File.ReadAllText(Data));
    }

    [Fact]
    public void WithoutHOMEATemporaryFolderThatIsALinkIntoAnotherFolderIsRefused()
    {
        WindowHost.EnsureDisplay();
        string elsewhere = Directory.CreateDirectory(Path.Combine(_root, "someone else's")).FullName;
        // The link has to bear the very name the viewer uses for its folder under TMPDIR, or it
        // would never be met.
        string planted = Path.Combine(_root, $"quorvel-{Environment.UserName}");
        File.CreateSymbolicLink(planted, elsewhere);

        (int exit, string output) = ViewerProcess.Run(Display, ["--frames", "2", "--no-launch"], start =>
        {
            // With both variables gone and no --data-dir given, the viewer falls back to the
            // temporary folder, which TMPDIR moves under this test's root.
            start.Environment.Remove("HOME");
            start.Environment.Remove(AppFolderPaths.DataDirVariable);
            start.Environment["TMPDIR"] = _root;
        });

        Assert.True(exit == 1, output);
        Assert.Contains($"HOME is not set, and {planted} is a link, not a folder", output);
        // Nothing may have been written through the link before the refusal.
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }

    [Fact]
    public void TemporaryFilesThatKilledWritesLeftAreRemovedAtTheStartAndNothingElse()
    {
        WindowHost.EnsureDisplay();
        // Linux gives out process ids below pid_max, so no running process can have this number
        // and the files look like those of a dead writer.
        int gone = int.Parse(File.ReadAllText("/proc/sys/kernel/pid_max").Trim(), System.Globalization.CultureInfo.InvariantCulture);
        string[] leftovers =
        [
            Path.Combine(Data, "config", $"preferences.json.tmp-{gone}"),
            Path.Combine(Data, "cache", $"capture.png.tmp-{gone}"),
            Path.Combine(Data, "share", $"quorvel-20260101-120000-000.png.tmp-{gone}"),
        ];
        // Near misses: a suffix that is not a plain number, and a finished picture with no suffix.
        string[] kept = [Path.Combine(Data, "share", $"quorvel-20260101-120000-000.png.tmp-{gone}x"), Path.Combine(Data, "share", "quorvel-20260101-120000-000.png")];
        foreach (string path in leftovers.Concat(kept))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "half");
            // Set back an hour, because age counts as well as the dead process id; the recent file
            // below differs from the leftovers in its age and must stay.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-1));
        }
        string recent = Path.Combine(Data, "share", $"quorvel-20260101-130000-000.png.tmp-{gone}");
        File.WriteAllText(recent, "half");

        (int exit, string output) = ViewerProcess.Run(Display, "--frames", "2", "--data-dir", Data, "--no-launch");

        Assert.True(exit == 0, output);
        Assert.DoesNotContain(leftovers, File.Exists);
        Assert.All(kept.Append(recent), path => Assert.True(File.Exists(path), path));
    }

    /// <summary>Makes the odd file of each case and gives the viewer's arguments for it.</summary>
    private string[] ArgumentsFor(string kind)
    {
        // The same path that the test puts in place of {pipe} in the expected line.
        string pipe = Path.Combine(_root, "pipe");
        switch (kind)
        {
            case "pose file":
                return [ViewerOptions.PoseCaptureOption, OddFiles.NamedPipe(pipe), "--data-dir", Data, "--frames", "600"];
            case "input script":
                return ["--input-script", OddFiles.NamedPipe(pipe), "--data-dir", Data, "--frames", "2"];
            case "endless input script":
                // Reading /dev/zero never reaches an end, so the viewer has to refuse it by its
                // type and not by its content.
                return ["--input-script", "/dev/zero", "--data-dir", Data, "--frames", "2"];
            default:
                // Handles the preferences file case. The folder must exist before the pipe can be
                // made in it.
                Directory.CreateDirectory(Path.Combine(Data, "config"));
                OddFiles.NamedPipe(Path.Combine(Data, "config", DesktopServices.PreferencesFileName));
                return ["--data-dir", Data, "--frames", "2", "--no-launch"];
        }
    }

    /// <summary>
    /// Attribute arguments must be constants, so {pipe} stands for a path known only at run time.
    /// Unreadable preferences still exit with 0, because the viewer moves them aside and goes on.
    /// </summary>
    [Theory]
    [InlineData("pose file", 1, "Pose capture: cannot read {pipe}: it is a named pipe, not a regular file")]
    [InlineData("input script", 2, "cannot use the input script {pipe}: it is a named pipe, not a regular file")]
    [InlineData("endless input script", 2, "cannot use the input script /dev/zero: it is a device, not a regular file")]
    [InlineData("preferences file", 0, "preferences.json cannot be read: it is a named pipe, not a regular file; moved it to")]
    public void ANamedPipeOrADeviceWhereTheViewerReadsAFileIsRefusedAtOnceWithOneLine(string kind, int expectedExit, string line)
    {
        WindowHost.EnsureDisplay();
        string[] args = ArgumentsFor(kind);
        // A read that waits on the pipe never ends the run: the support gives up after a minute and fails the test.
        (int exit, string output) = ViewerProcess.Run(Display, args);

        Assert.True(exit == expectedExit, output);
        Assert.Contains(line.Replace("{pipe}", Path.Combine(_root, "pipe")), output);
    }
}
