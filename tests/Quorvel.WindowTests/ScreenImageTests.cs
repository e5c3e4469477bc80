/*
 * Checks that a screen image counts rows from the bottom while its buffer lists the top row first,
 * and that a save which cannot succeed returns false and logs a single error.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.WindowTests;

public class ScreenImageTests
{
    /// <summary>Top row red, bottom row blue, as read back from a 1×2 window.</summary>
    private static ScreenImage RedOverBlue() => new(1, 2, [255, 0, 0, 255, 0, 0, 255, 255]);

    [Fact]
    public void Pixels_are_addressed_from_the_bottom_left_and_written_as_png_whatever_the_extension()
    {
        ScreenImage image = RedOverBlue();
        // The buffer's second group of four bytes is the bottom row, so y = 0 reads (0, 0, 255,
        // 255).
        Assert.Equal(Color.Blue, image.GetPixel(0, 0));
        Assert.Equal(Color.Red, image.GetPixel(0, 1));

        string path = Path.Combine(Path.GetTempPath(), $"quorvel-shot-{Guid.NewGuid():N}", "shot.jpg");
        Assert.True(image.SavePng(path));
        Texture2D decoded = Texture2D.FromImageBytes(File.ReadAllBytes(path))!;
        Assert.Equal([0, 0, 255, 255, 255, 0, 0, 255], decoded.Pixels);
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_an_error_line_and_false()
    {
        using var log = Log.Capture();
        // Linux refuses new directories under /proc even to root, so this save fails there whoever
        // runs the test.
        Assert.False(RedOverBlue().SavePng("/proc/quorvel/shot.png"));
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("/proc/quorvel/shot.png"));
    }
}
