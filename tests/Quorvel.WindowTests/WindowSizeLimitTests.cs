/*
 * Checks how WindowSizeLimit cuts a requested window size down to what the GL reports it can draw,
 * and that it warns about this once. The limits go in through the constructor and Keep returns the
 * size to use, so plain numbers are enough.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.WindowTests;

/// <summary>Headless: the limits are the GL's figures handed in, so no window of gigabytes is opened.</summary>
public class WindowSizeLimitTests
{
    /// <summary>
    /// Each axis is cut on its own to the smallest of the three limits, without keeping the
    /// proportions: 30000×720 becomes 16384×720.
    /// </summary>
    [Theory]
    [InlineData("the crash size on the software renderer", 16384, 16384, 16384, 16384, 32767, 32767, 16384, 16384)]
    [InlineData("only too wide", 16384, 16384, 16384, 16384, 30000, 720, 16384, 720)]
    [InlineData("exactly the limit", 16384, 16384, 16384, 16384, 16384, 16384, 16384, 16384)]
    [InlineData("an ordinary window", 16384, 16384, 16384, 16384, 1280, 720, 1280, 720)]
    [InlineData("viewport narrower than tall", 8192, 4096, 16384, 16384, 10000, 10000, 8192, 4096)]
    [InlineData("render targets smaller than the viewport", 32768, 32768, 16384, 8192, 20000, 9000, 8192, 8192)]
    [InlineData("textures smaller than the viewport", 32768, 32768, 4096, 16384, 5000, 3000, 4096, 3000)]
    public void AWindowIsKeptWithinTheViewportTextureAndRenderTargetSizesTheGlReports(string why,
        int viewportWidth, int viewportHeight, int textureSize, int renderbufferSize, int width, int height, int keptWidth, int keptHeight)
    {
        var limit = new WindowSizeLimit(viewportWidth, viewportHeight, textureSize, renderbufferSize);
        // Compared through Assert.True so that a failure names the case.
        Assert.True((keptWidth, keptHeight) == limit.Keep(width, height), why);
    }

    [Fact]
    public void OnlyTheFirstWindowKeptSmallerIsLogged()
    {
        var limit = new WindowSizeLimit(16384, 16384, 16384, 16384);
        using LogCapture log = Log.Capture();
        limit.Keep(1280, 720);
        Assert.Empty(log.Lines);

        limit.Keep(32767, 32767);
        // A different oversized request, then a repeat of the first: neither may add a line.
        limit.Keep(20000, 600);
        limit.Keep(32767, 32767);

        Assert.Equal([(LogLevel.Warning, "The window is 32767×32767 pixels, more than the 16384×16384 the GL can draw; it is kept to 16384×16384")], log.Lines);
    }
}
