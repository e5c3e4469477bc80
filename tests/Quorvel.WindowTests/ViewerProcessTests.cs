using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>The viewer executable as users start it.</summary>
[Collection(WindowCollection.Name)]
public class ViewerProcessTests
{
    [Theory]
    [InlineData(null, "no X display")]
    [InlineData(":4242", "does not answer")]
    public void Without_a_usable_display_the_viewer_says_so_and_exits_with_a_failure(string? display, string reason)
    {
        (int exit, string errors) = ViewerProcess.Run(display, "--frames", "2");
        Assert.Equal(1, exit);
        Assert.Contains(reason, errors);
    }

    private static string RealHome => Environment.GetEnvironmentVariable("HOME") ?? "/root";

    /// <summary>Ways a test could let a viewer write into the real user's folders.</summary>
    private static void Expose(ProcessStartInfo start, string kind)
    {
        switch (kind)
        {
            case "inherited HOME": start.Environment["HOME"] = RealHome; break;
            case "config folder at home": start.Environment["XDG_CONFIG_HOME"] = Path.Combine(RealHome, ".config"); break;
            case "no HOME and no cache folder": start.Environment.Remove("HOME"); start.Environment.Remove("XDG_CACHE_HOME"); break;
            case "data folder variable at home": start.Environment["QUORVEL_DATA_DIR"] = Path.Combine(RealHome, "quorvel-data"); break;
            default: break;
        }
    }

    [Theory]
    [InlineData("inherited HOME")]
    [InlineData("config folder at home")]
    [InlineData("no HOME and no cache folder")]
    [InlineData("data folder variable at home")]
    [InlineData("data folder option at home")]
    [InlineData("relative data folder")]
    public void AViewerThatCouldReachTheRealUsersFoldersIsNotStartedAndTheTestFails(string kind)
    {
        string[] args = kind switch
        {
            "data folder option at home" => ["--help", "--data-dir", Path.Combine(RealHome, "quorvel-data")],
            "relative data folder" => ["--help", "--data-dir", "data"],
            _ => ["--help"],
        };
        Exception? refused = Record.Exception(() => ViewerProcess.Run(null, args, start => Expose(start, kind)));
        Assert.Contains("the temporary folder", Assert.IsAssignableFrom<Xunit.Sdk.XunitException>(refused).Message);
    }

    [Fact]
    public void HelpPrintsTheUsageAndExitsWithSuccessWithoutADisplay()
    {
        (int exit, string output) = ViewerProcess.Run(null, "--help");
        Assert.Equal(0, exit);
        Assert.Contains("Usage:", output);
        Assert.Contains(HostOptions.Usage, output);
    }

    [Fact]
    public void The_viewer_writes_frame_n_as_a_png_and_quits()
    {
        WindowHost.EnsureDisplay();
        string path = WindowHost.PngPath("viewer");
        File.Delete(path);
        string data = Path.Combine(Path.GetTempPath(), $"quorvel-viewer-{Guid.NewGuid():N}");
        try
        {
            // A data folder of its own: a character chosen in an earlier run would change the picture.
            (int exit, string output) = ViewerProcess.Run(Environment.GetEnvironmentVariable("DISPLAY"),
                "--frames", "3", "--fixed-dt", "0.02", "--screenshot", path, "--data-dir", data, "--no-launch");

            Assert.True(exit == 0, output);
            Assert.Contains($"wrote frame 3 to {Path.GetFullPath(path)}", output);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
        ScreenImage shot = PngFile.Read(path);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        CheckPoseViewerPixels(shot);
    }

    /// <summary>
    /// A server that resets when its last client leaves (Xvfb without -noreset, as xvfb-run starts it)
    /// refuses connections for a moment after each reset, so the display check must not leave it
    /// without clients before the window connects: only the viewer's exit may empty it.
    /// </summary>
    [Fact]
    public void On_a_server_that_resets_when_its_last_client_leaves_the_viewer_opens_its_window_and_writes_its_frame()
    {
        using XvfbServer server = XvfbServer.Start("-screen 0 1280x720x24 -nolisten tcp -audit 4", out string? problem)
            ?? throw new InvalidOperationException(problem);
        string path = WindowHost.PngPath("viewer-on-resetting-server");
        File.Delete(path);

        (int exit, string output) = ViewerProcess.Run(server.Display, "--frames", "3", "--screenshot", path);

        Assert.True(exit == 0, output);
        Assert.True(File.Exists(path), output);
        Assert.Equal(1, TimesLeftWithoutClients(server));
    }

    /// <summary>How often the server's audit trail shows its last client leaving, once every client has gone (or 5 s passed).</summary>
    private static int TimesLeftWithoutClients(XvfbServer server)
    {
        DateTime deadline = DateTime.UtcNow.AddSeconds(5);
        while (true)
        {
            int connected = 0, emptied = 0;
            foreach (string line in server.ErrorLines)
            {
                if (line.Contains(" connected from ")) connected++;
                else if (line.EndsWith(" disconnected") && --connected == 0) emptied++;
            }
            if (connected == 0 || DateTime.UtcNow > deadline) return emptied;
            Thread.Sleep(50);
        }
    }

    // The pose viewer built here, headless, tells where its camera puts the first character's chest.
    private static void CheckPoseViewerPixels(ScreenImage shot)
    {
        Engine.Reset();
        ViewerScene.Parts scene = ViewerScene.Build();
        Engine.Runner.Step(0.02f);
        Camera camera = scene.MainCamera;
        Rect r = camera.PixelRect;
        PixelAssert.Dominated(shot, r.XMax - 3, r.YMax - 3, c => MathF.Abs(c.R - c.G) < 0.05f && MathF.Abs(c.G - c.B) < 0.05f, "the studio grey backdrop");
        Vector3 chest = camera.WorldToScreenPoint(scene.CameraTarget.Position);
        PixelAssert.Dominated(shot, chest.X, chest.Y, c => c.B > 0.25f && c.B > 1.5f * c.R, "the first character's chest");
        Engine.Reset();
    }

    [Fact]
    public void Escape_from_an_input_script_quits_the_viewer()
    {
        WindowHost.EnsureDisplay();
        string script = Path.Combine(WindowHost.ResultsFolder, "escape.input");
        Directory.CreateDirectory(WindowHost.ResultsFolder);
        File.WriteAllText(script, "2 keydown Escape\n");

        // A first start of its own: on a later one the rating prompt may be open, and Escape declines it instead.
        string data = Path.Combine(Path.GetTempPath(), $"quorvel-escape-{Guid.NewGuid():N}");
        try
        {
            (int exit, string errors) = ViewerProcess.Run(Environment.GetEnvironmentVariable("DISPLAY"), "--frames", "1000000", "--input-script", script, "--data-dir", data);
            Assert.True(exit == 0, errors);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void With_a_data_folder_and_an_empty_home_the_viewer_keeps_everything_in_the_data_folder_and_states_its_version()
    {
        WindowHost.EnsureDisplay();
        string root = Path.Combine(Path.GetTempPath(), $"quorvel-viewer-{Guid.NewGuid():N}");
        string home = Path.Combine(root, "home"), data = Path.Combine(root, "data");
        Directory.CreateDirectory(home);
        try
        {
            (int exit, string output) = ViewerProcess.Run(Environment.GetEnvironmentVariable("DISPLAY"), ["--frames", "3", "--data-dir", data, "--no-launch"],
                start =>
                {
                    start.Environment["HOME"] = home;
                    foreach (string name in new[] { "XDG_CONFIG_HOME", "XDG_CACHE_HOME", "QUORVEL_DATA_DIR" }) start.Environment.Remove(name);
                    // The GL driver keeps a shader cache under HOME of its own accord; that is not the viewer's doing.
                    start.Environment["MESA_SHADER_CACHE_DISABLE"] = "true";
                });

            Assert.True(exit == 0, output);
            Assert.Empty(Directory.GetFileSystemEntries(home));
            Assert.True(File.Exists(Path.Combine(data, "config", "preferences.json")), "the preferences are saved at quit");
            string stated = FileVersionInfo.GetVersionInfo(ViewerProcess.ViewerPath()).ProductVersion!.Split('+')[0];
            Assert.Contains($"Quorvel viewer {stated};", output);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
