/*
 * Resizes an open window between frames and checks that the screen size, the camera's pixel rect
 * and the drawn picture all follow.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

[Collection(WindowCollection.Name)]
public class WindowSizeTests
{
    [Fact]
    public void The_screen_and_camera_pixel_rects_follow_a_resized_window()
    {
        (int width, int height, Rect pixels, Color right) = WindowHost.WithWindow(320, 240, host =>
        {
            Camera camera = TestScene.AddCamera("right half", new Rect(0.5f, 0, 0.5f, 1), Color.Green);
            host.RunFrame(WindowHost.DefaultDeltaTime);
            Raylib_cs.Raylib.SetWindowSize(400, 300);
            // Gives the new size a whole frame to take effect before the captured one.
            host.RunFrame(WindowHost.DefaultDeltaTime);
            ScreenImage image = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            // Pixel (390, 290) lies outside the old 320×240, so only a picture of the new size has
            // it.
            return (Screen.Width, Screen.Height, camera.PixelRect, image.GetPixel(390, 290));
        });

        Assert.Equal((400, 300), (width, height));
        // Half of 400 is 200, for both the left edge and the width.
        Assert.Equal(new Rect(200, 0, 200, 300), pixels);
        Assert.Equal(Color.Green, right);
    }
}
