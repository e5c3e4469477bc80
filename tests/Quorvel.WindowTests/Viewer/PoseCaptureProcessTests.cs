/*
 * Runs the viewer executable with its pose capture option and judges it from outside, by exit
 * code, output and the file it writes. One test gives it a good sample and reads the thumbnail
 * back; the other gives it a file it must reject, then asks for help. Each run gets its own data
 * folder under the temporary folder, deleted afterwards whether or not the checks passed.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Viewer;

/// <summary>The pose thumbnail option of the viewer executable.</summary>
[Collection(WindowCollection.Name)]
public class PoseCaptureProcessTests
{
    [Fact]
    public void TheSamplePoseIsWrittenAsAWindowSizedThumbnailUnderTheCacheFolderItsPathLoggedAndTheViewerQuits()
    {
        WindowHost.EnsureDisplay();
        string data = Path.Combine(Path.GetTempPath(), $"quorvel-pose-capture-{Guid.NewGuid():N}");
        string sample = Path.Combine(WindowHost.RepositoryRoot, "viewer", "devtools", "samples", "reaching.json");
        try
        {
            (int exit, string output) = ViewerProcess.Run(Environment.GetEnvironmentVariable("DISPLAY"),
                [ViewerOptions.PoseCaptureOption, sample, "--data-dir", data, "--frames", "600"]);

            // The output serves as the failure message, since the child process's own words are
            // the best clue to a bad exit.
            Assert.True(exit == 0, output);
            string thumbnail = Path.Combine(data, "cache", DevSS.FolderName, "reaching" + DevSS.FileSuffix);
            Assert.Contains(thumbnail, output);
            ScreenImage image = PngFile.Read(thumbnail);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            image.SavePng(WindowHost.PngPath("pose-capture-reaching"));
            // A blank thumbnail would pass the size check, so a spot near the middle must also be
            // clearly blue.
            PixelAssert.Dominated(image, 640, 400, c => c.B > 0.25f && c.B > 1.5f * c.R, "the mannequin in the middle");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void ABrokenPoseFileFailsTheRunWithALogLineAndHelpNamesTheOption()
    {
        WindowHost.EnsureDisplay();
        string broken = Path.Combine(Path.GetTempPath(), $"quorvel-broken-pose-{Guid.NewGuid():N}.json");
        // This is well-formed JSON, so the run has to fail on what the file holds and not on its
        // syntax.
        File.WriteAllText(broken, "{ \"bodyPosition\": 3 }");
        string data = Path.Combine(Path.GetTempPath(), $"quorvel-pose-capture-{Guid.NewGuid():N}");
        try
        {
            (int exit, string output) = ViewerProcess.Run(Environment.GetEnvironmentVariable("DISPLAY"),
                [ViewerOptions.PoseCaptureOption, broken, "--data-dir", data, "--frames", "600"]);
            Assert.Equal(1, exit);
            Assert.Contains("cannot be read", output);

            (int helpExit, string help) = ViewerProcess.Run(null, ["--help"]);
            Assert.Equal(0, helpExit);
            Assert.Contains(ViewerOptions.Usage, help);
        }
        finally
        {
            File.Delete(broken);
            // The viewer creates this folder, not the test, so it may be missing if the run
            // stopped early.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
