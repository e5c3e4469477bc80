using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// The window's multisampling as GL reports it, and read-backs that show the edges the window shows. Raylib
/// keeps a window's multisampling for the rest of the process, so these look at the window as the host opens it.
/// </summary>
[Collection(WindowCollection.Name)]
public class MultisamplingWindowTests
{
    private const int Width = 320, Height = 240;

    /// <summary>Multisampling stays off: on the software renderer it took the viewer's frames past 16.7 ms (bench/README.md).</summary>
    [Fact]
    public void GlReportsNoMultisamplingForTheWindow()
    {
        int samples = WindowHost.WithWindow(Width, Height, host => host.SampleCount);

        Assert.Equal(0, samples);
    }

    /// <summary>
    /// A white triangle on black: in a multisampled window its slanted edges blend into grey, and both ways of
    /// reading the window (the host's capture, a texture reading the screen) see those greys; without, there are none.
    /// </summary>
    [Fact]
    public void ReadBacksShowTheEdgesTheWindowShows()
    {
        (int samples, int captured, int textured) = WindowHost.WithWindow(Width, Height, host =>
        {
            TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Color.Black);
            var triangle = new Mesh { Vertices = [new(0, 1, 0), new(1, -1, 0), new(-1, -1, 0)] };
            triangle.Triangles = [0, 1, 2];
            TestScene.AddMesh("triangle", triangle, new Vector3(0, 0, 4));
            var texture = new Texture2D(Width, Height);
            GuiHook.Add(() => texture.ReadScreen(new Rect(0, 0, Width, Height), 0, 0));
            host.RunFrame(WindowHost.DefaultDeltaTime);
            ScreenImage image = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            image.SavePng(WindowHost.PngPath("read-back-edges"));
            return (host.SampleCount, Greys(image.Rgba), Greys(texture.Pixels));
        });

        if (samples > 1)
        {
            // Each slanted edge crosses about 100 rows and blends at least one pixel in each.
            Assert.True(captured > 150, $"{captured} blended edge pixels in the capture");
            Assert.True(textured > 150, $"{textured} blended edge pixels read by the texture");
        }
        else Assert.Equal((0, 0), (captured, textured));
    }

    /// <summary>Pixels neither black nor white.</summary>
    private static int Greys(byte[] rgba)
    {
        int count = 0;
        for (int i = 0; i < rgba.Length; i += 4)
            if (rgba[i] is > 20 and < 235) count++;
        return count;
    }
}
