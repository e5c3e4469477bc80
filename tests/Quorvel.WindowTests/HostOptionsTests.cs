/*
 * Checks how HostOptions.TryParse turns command-line arguments into options: a full line, an empty
 * one, the flags, and faulty lines that must be refused with a reason. No window is opened, so
 * these tests need no window collection.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.WindowTests;

public class HostOptionsTests
{
    [Fact]
    public void All_options_are_read()
    {
        Assert.True(HostOptions.TryParse(["--frames", "5", "--screenshot", "a.png", "--input-script", "s.txt", "--fixed-dt", "0.02",
            "--no-launch", "--data-dir", "/data", "--gallery-image", "p.jpg"], out var o, out _));
        // The options are compared as a whole, so a value landing in the wrong property fails too.
        Assert.Equal(new HostOptions
        {
            Frames = 5, ScreenshotPath = "a.png", InputScriptPath = "s.txt", FixedDeltaTime = 0.02f,
            NoLaunch = true, DataDir = "/data", GalleryImagePath = "p.jpg",
        }, o);
        Assert.True(HostOptions.TryParse([], out var none, out _));
        Assert.Equal(0, none.Frames);
        Assert.Null(none.FixedDeltaTime);
        Assert.False(none.NoLaunch);
    }

    /// <summary>
    /// Each row gives the expected uncapped and help values first, then the arguments.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false, "--uncapped")]
    [InlineData(false, true, "--help")]
    [InlineData(true, true, "-h", "--frames", "2", "--uncapped")]
    public void TheFlagsTakeNoValueAndLiftTheFrameCapOrAskForHelp(bool uncapped, bool help, params string[] args)
    {
        Assert.True(HostOptions.TryParse(args, out var o, out string error), error);
        Assert.Equal((uncapped, help), (o.Uncapped, o.ShowHelp));
        // A target of 0 stands for no frame cap; otherwise the host's default rate applies.
        Assert.Equal(uncapped ? 0 : RaylibHost.DefaultTargetFps, o.TargetFps);
    }

    /// <summary>
    /// Each row gives a label for the failure message, a piece of the expected error, then the
    /// arguments. An option name after --frames must not be taken as its value. NaN needs its own
    /// row because it compares false with every number, so a plain "zero or less" check would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData("misspelt option", "unknown argument", "--frame", "3")]
    [InlineData("needs a value", "needs a value", "--frames")]
    [InlineData("before another option", "needs a value", "--frames", "--fixed-dt", "1")]
    [InlineData("zero frames", "at least 1", "--frames", "0")]
    [InlineData("negative step", "positive number", "--fixed-dt", "-0.1")]
    [InlineData("step not a number", "positive number", "--fixed-dt", "NaN")]
    [InlineData("data folder without a path", "needs a value", "--data-dir")]
    [InlineData("empty data folder", "--data-dir needs a folder, not an empty value", "--data-dir", "")]
    [InlineData("blank data folder", "--data-dir needs a folder, not an empty value", "--data-dir", " \t")]
    [InlineData("flag given a value", "unknown argument", "--no-launch", "yes")]
    [InlineData("screenshot without frames", "needs --frames", "--screenshot", "a.png")]
    public void Faulty_command_lines_are_refused_with_a_reason(string why, string reason, params string[] args)
    {
        Assert.False(HostOptions.TryParse(args, out _, out string error), why);
        Assert.Contains(reason, error);
    }
}
