/*
 * Starts the viewer as a separate process and judges it by its exit code, its printed text and the
 * screenshot it writes. The help and bad-name tests pass null as the display, since those runs
 * must end without one. The last test builds the same demo in this process first, just to learn
 * where its objects stand on screen, and writes those positions into the input script for the
 * viewer.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Demos;

/// <summary>The viewer started with --demo as a user starts it.</summary>
[Collection(WindowCollection.Name)]
public class DemoProcessTests
{
    /// <summary>
    /// The names the help must list; a demo added to or renamed in the catalog needs the same
    /// change here.
    /// </summary>
    private static readonly string[] Names = ["demo", "tut0", "tut1", "tut2", "tut3", "tut4", "tut5", "tut6"];

    [Fact]
    public void HelpListsEveryDemoOnALineOfItsOwn()
    {
        (int exit, string output) = ViewerProcess.Run(null, "--help");

        Assert.Equal(0, exit);
        Assert.Contains(HostOptions.Usage, output);
        Assert.Contains("--demo NAME", output);
        string[] lines = output.Split('\n');
        // The space after the name makes it a whole word, and Single demands exactly one such
        // line. A line starting with "--demo" doesn't count for "demo", because it begins with
        // dashes.
        foreach (string name in Names) Assert.Single(lines, l => l.TrimStart().StartsWith(name + " ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The name can be missing in two ways: nothing follows --demo, or another option does, which
    /// must not be taken as the name.
    /// </summary>
    [Theory]
    [InlineData("there is no demo named 'tut7'", "--demo", "tut7")]
    [InlineData("--demo needs a demo name", "--frames", "2", "--demo")]
    [InlineData("--demo needs a demo name", "--demo", "--frames", "2")]
    public void AnUnknownOrMissingNamePrintsTheListAndExitsWithTwoWithoutADisplay(string reason, params string[] args)
    {
        (int exit, string output) = ViewerProcess.Run(null, args);

        Assert.Equal(2, exit);
        Assert.Contains(reason, output);
        Assert.Contains(DemoCatalog.List, output);
    }

    /// <summary>
    /// The first tutorial starts with the red cube selected; the script clicks the blue sphere, so the move
    /// gizmo's green Y axis stands above the sphere and no longer above the cube.
    /// </summary>
    [Fact]
    public void ADemoRunsWithTheHostOptionsAnInputScriptAndAScreenshot()
    {
        WindowHost.EnsureDisplay();
        Engine.Reset();
        DemoSceneBuilder.Build(DemoCatalog.Find("tut1")!);
        Camera camera = QvFocusCamera.Get!.TargetCamera!;
        Vector3 sphere = camera.WorldToScreenPoint(Engine.Scene.FindObject("Blue sphere")!.Transform.Position);
        Vector3 cube = camera.WorldToScreenPoint(Engine.Scene.FindObject("Red cube")!.Transform.Position);
        // The positions are plain values by now, so the scene can be cleared before the viewer
        // runs.
        Engine.Reset();
        Directory.CreateDirectory(WindowHost.ResultsFolder);
        string script = Path.Combine(WindowHost.ResultsFolder, "demo-tut1.input");
        // Invariant formatting keeps a decimal point under any system culture. The pointer arrives
        // in frame 3, presses in 4 and releases in 5, which leaves frames of the 8 for the
        // selection to show.
        File.WriteAllText(script, FormattableString.Invariant($"3 mouse {sphere.X} {sphere.Y}\n4 down 0\n5 up 0\n"));
        string path = WindowHost.PngPath("demo-process-tut1");
        // A picture left by an earlier run must not pass for this one's.
        File.Delete(path);
        string data = Path.Combine(Path.GetTempPath(), $"quorvel-demo-{Guid.NewGuid():N}");
        try
        {
            (int exit, string output) = ViewerProcess.Run(Environment.GetEnvironmentVariable("DISPLAY"),
                "--demo", "tut1", "--frames", "8", "--fixed-dt", "0.02", "--input-script", script, "--screenshot", path, "--data-dir", data, "--no-launch");
            Assert.True(exit == 0, output);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }

        ScreenImage shot = PngFile.Read(path);
        // Both checks are needed: green above the sphere shows the gizmo arrived, none above the
        // cube shows it left.
        Assert.True(GreenAbove(shot, sphere), "the move gizmo's Y axis above the clicked sphere");
        Assert.False(GreenAbove(shot, cube), "no gizmo left above the cube");
    }

    private static bool GreenAbove(ScreenImage shot, Vector3 screen)
    {
        // Looks at ten heights from 25 to 70 pixels above the object's centre, since the axis line
        // starts at the gizmo and runs upward; one green spot is enough.
        for (int up = 25; up <= 70; up += 5)
            if (ScreenArea.Any(shot, new Vector2(screen.X, screen.Y + up), 3, c => c.G > 0.5f && c.R < 0.8f * c.G && c.B < 0.5f * c.G)) return true;
        return false;
    }
}
