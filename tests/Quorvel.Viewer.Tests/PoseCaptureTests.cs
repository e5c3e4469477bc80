/*
 * Runs the pose thumbnail tool from a pose file to its PNG and through its failures.
 * PoseCaptureScene.Build gives a DevSS, or null and a logged error when the path is no regular
 * file or too large; the frames run afterwards let the tool apply the pose, write the picture and
 * request the quit. The constructor points the viewer's folders at a temporary root, and Dispose
 * resets the engine and removes that root. The last theory needs no scene and checks only how
 * ViewerOptions parses the option.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The pose thumbnail tool: the pose applied and held, the PNG in the thumbnails folder it creates, and its option.</summary>
public sealed class PoseCaptureTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"quorvel-devss-test-{Guid.NewGuid():N}");

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one gets its own root and starts
    /// without a thumbnails folder.
    /// </summary>
    public PoseCaptureTests() => Frames.ResetWithFolders(_root);

    public void Dispose()
    {
        Engine.Reset();
        // Some cases never create the root, and deleting a missing folder would throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private static string SamplePose => Path.Combine(RepositoryFolder.Root, "viewer", "devtools", "samples", "reaching.json");

    [Fact]
    public void TheSamplePoseIsWornByOneMannequinNamedAfterItsFileAndWrittenIntoTheThumbnailsFolderItCreates()
    {
        using LogCapture log = Log.Capture();
        DevSS tool = PoseCaptureScene.Build(SamplePose)!;
        Assert.Equal("reaching", tool.SceneObject.Name);
        // With no clips the animator has nothing to play over the applied pose.
        Assert.Empty(tool.GetComponent<Animator>()!.Clips);
        // Checked before the first frame, so the folder found later must have been made by the
        // tool.
        Assert.False(Directory.Exists(DevSS.OutputFolder));

        Frames.Run();
        Transform hand = tool.GetComponent<Animator>()!.Avatar!.GetBone(HumanoidBone.RightHand)!;
        // Taken once the pose is on. Three more frames must leave the hand at exactly this
        // position, which shows the pose is held and not applied once and lost.
        Vector3 posed = hand.Position;
        Frames.Run(3);

        string expected = Path.Combine(_root, "cache", DevSS.FolderName, "reaching" + DevSS.FileSuffix);
        Assert.Equal(expected, tool.WrittenPath);
        Texture2D png = Texture2D.FromFile(expected)!;
        Assert.Equal((Screen.Width, Screen.Height), (png.Width, png.Height));
        Assert.Contains(log.Messages(LogLevel.Info), m => m.Contains(expected));
        Assert.True(Application.QuitRequested);
        Assert.Equal(posed, hand.Position);
        Assert.True(posed.Y > 1.78f, $"the reaching hand is raised above the head, at {posed}");
    }

    [Fact]
    public void ANameWithPathCharactersStaysInsideTheThumbnailsFolder()
    {
        SceneObject mannequin = Mannequin.Build(MannequinBody.Child);
        // Joined to the folder unchanged, this name would climb two levels up. The directory of
        // the written path equals OutputFolder only if no separator of the name survives.
        mannequin.Name = "../../outside";
        // The mannequin is built here without PoseCaptureScene, so its clips are removed by hand.
        mannequin.GetComponent<Animator>()!.Clips.Clear();
        DevSS tool = mannequin.AddComponent(new DevSS { ThisPoseScriptable = new PoseScriptable { Pose = new HumanoidPose().ToJson() } });
        Frames.Run(2);
        Assert.Equal(DevSS.OutputFolder, Path.GetDirectoryName(tool.WrittenPath));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    public void AnUnreadablePoseIsLoggedWritesNothingAndEndsTheCaptureRun(string json)
    {
        string path = Path.Combine(Path.GetTempPath(), $"quorvel-broken-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        using LogCapture log = Log.Capture();
        // Unlike a path that is no regular file, broken or empty text still yields a tool; it then
        // logs the error, leaves WrittenPath null and still ends the run.
        DevSS tool = PoseCaptureScene.Build(path)!;
        Frames.Run(2);
        // Deleted ahead of the assertions, so a failing one leaves no file in the temporary
        // folder.
        File.Delete(path);
        Assert.Null(tool.WrittenPath);
        Assert.False(Directory.Exists(DevSS.OutputFolder));
        Assert.True(Application.QuitRequested);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("cannot be read"));
    }

    [Theory]
    [InlineData("missing", "there is no such file")]
    [InlineData("folder", "it is a folder")]
    [InlineData("named pipe", "it is a named pipe, not a regular file")]
    [InlineData("/dev/zero", "it is a device, not a regular file")]
    [InlineData("3 GB file", "it is too large: 3 GB, more than the 16 MB allowed")]
    public void APoseFileThatIsNoRegularFileOrTooLargeBuildsNothingAtOnceWithOneLineSayingWhy(string kind, string reason)
    {
        Directory.CreateDirectory(_root);
        string path = OddFiles.Make(kind, Path.Combine(_root, "pose.json"));
        using LogCapture log = Log.Capture();
        // Opening a pipe with no writer can block and /dev/zero has no end, so the call runs under
        // a time limit and cannot hang the test run.
        DevSS? tool = OddFiles.ReturnsInTime(() => PoseCaptureScene.Build(path), $"building the pose capture of a {kind}");

        Assert.Null(tool);
        Assert.Equal($"Pose capture: cannot read {path}: {reason}", Assert.Single(log.Messages(LogLevel.Error)));
    }

    [Theory]
    [InlineData(new[] { "--pose-capture", "pose.json", "--frames", "5" }, "pose.json", 5, "")]
    [InlineData(new[] { "--frames", "5" }, null, 5, "")]
    [InlineData(new[] { "--pose-capture" }, null, 0, "--pose-capture needs a pose file")]
    [InlineData(new[] { "--pose-capture", "--frames", "5" }, null, 0, "--pose-capture needs a pose file")]
    [InlineData(new[] { "--pose-capture", "p.json", "--bogus" }, "p.json", 0, "unknown argument '--bogus'")]
    public void ThePoseCaptureOptionIsTakenBesideTheWindowOptions(string[] args, string? pose, int frames, string error)
    {
        // In the fourth row "--frames" follows the option directly and is not taken as the file
        // name. Rows with an error check only the result and the message, as the method returns
        // before reading the options.
        bool parsed = ViewerOptions.TryParse(args, out ViewerOptions options, out string message);
        Assert.Equal(error.Length == 0, parsed);
        Assert.Equal(error, message);
        if (!parsed) return;
        Assert.Equal(pose, options.PoseCapturePath);
        Assert.Equal(frames, options.Host.Frames);
    }
}
