/*
 * Clicks the orientation gizmo twice and photographs the window in three states: the front view,
 * the side view after the cone click, and the side view in orthographic. The Run helper sets the
 * finger and steps frames, so each click is one frame with the finger down followed by settling
 * frames with it up. Assertions run after the window callback, when the camera is already in its
 * final orthographic state. They read colours, box widths and the label's bright pixels from the
 * saved images.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;
using Quorvel.Tests.Gizmos.Scene;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// The orientation gizmo in the top-right corner of a real application frame over two equal boxes, a red one
/// near and to the right, a green one far and to the left. A click on its +X cone turns the view to look
/// along −X; a click on its centre switches to orthographic, where the two boxes come out the same size.
/// </summary>
[Collection(WindowCollection.Name)]
public class SceneGizmoWindowTests
{
    private const int Width = 640, Height = 360;
    private const int SettleFrames = 20;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);
    /// <summary>
    /// The two mirror each other through the origin, so they differ both in X and in Z and stay
    /// apart on screen from the front and from the side.
    /// </summary>
    private static readonly Vector3 Near = new(3f, 0f, -3f), Far = new(-3f, 0f, 3f);

    private static bool Red(Color c) => c.R > 0.3f && c.G < 0.5f * c.R && c.B < 0.5f * c.R;
    /// <summary>
    /// Looser than Red because a lit blue may carry more green: (0.2, 0.4, 0.6) passes, while the
    /// background fails with a blue of only 0.2.
    /// </summary>
    private static bool Blue(Color c) => c.B > 0.3f && c.R < 0.6f * c.B && c.G < 0.8f * c.B;
    private static bool White(Color c) => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f;

    [Fact]
    public void A_click_on_a_cone_turns_the_view_and_a_click_on_the_centre_switches_to_orthographic()
    {
        var input = new FingerSource();
        Camera camera = null!;
        SceneGizmo sceneGizmo = null!;
        Vector2 nearBefore = default, farBefore = default, plusXCone = default, plusZConeAfter = default;
        ScreenImage before = null!, side = null!, ortho = null!;
        Vector2[] capBasesBefore = [];

        WindowHost.WithWindow(Width, Height, host =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 0, -10));
            TestScene.AddLight(new Vector3(0.3f, -0.6f, 1f));
            TestScene.AddBox("near", Near, new Color(0.9f, 0.1f, 0.1f), scale: new Vector3(2f));
            TestScene.AddBox("far", Far, new Color(0.1f, 0.9f, 0.1f), scale: new Vector3(2f));
            GizmoServices.Add(camera);
            QvFocusCamera focus = QvFocusCamera.Get!;
            focus.RotationSwitchSettings.SwitchMode = CameraRotationSwitchMode.Instant;
            focus.RotationSwitchSettings.SwitchType = CameraRotationSwitchType.AroundFocusPoint;

            // The finger stays down for every frame of the call and is up when no point is given,
            // so a click needs a second call to end it.
            void Run(int frames, Vector2? finger = null)
            {
                input.Finger = finger;
                for (int i = 0; i < frames; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            }
            ScreenImage Capture() => host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;

            // Lets the scene and the gizmo run before any screen point is read from them.
            Run(SettleFrames);
            sceneGizmo = QvGizmosEngine.Get!.GetSceneGizmoByCamera(camera)!;
            nearBefore = OnScreen(camera, Near);
            farBefore = OnScreen(camera, Far);
            // Taken before the click because the cone moves on screen once the view turns. The
            // same point serves for the press and for the colour check on the first image.
            plusXCone = SceneGizmoScreenPoints.OnCone(sceneGizmo, 0);
            // The caps are projected by the gizmo's own camera; the scene camera would put them
            // elsewhere on screen.
            capBasesBefore = [OnScreen(sceneGizmo.SceneGizmoCamera!.Camera, sceneGizmo.GetAxisHandle(0)!.Cap.GetPosition()),
                OnScreen(sceneGizmo.SceneGizmoCamera!.Camera, sceneGizmo.GetAxisHandle(1)!.Cap.GetPosition())];
            before = Capture();

            Run(1, plusXCone);
            Run(SettleFrames);
            // Index 2 is the +Z cone. Its point is read only now because the turn has moved it.
            plusZConeAfter = SceneGizmoScreenPoints.OnCone(sceneGizmo, 2);
            side = Capture();

            // Pressing the middle of the gizmo's viewport, where no cone is aimed at, switches the
            // projection.
            Run(1, sceneGizmo.SceneGizmoCamera!.Camera.PixelRect.Center);
            // Allows 40 frames instead of 20, so the switch has finished before the picture is
            // taken.
            Run(SettleFrames + 20);
            ortho = Capture();
            return 0;
        }, input);
        before.SavePng(WindowHost.PngPath("scene-gizmo-front"));
        side.SavePng(WindowHost.PngPath("scene-gizmo-side"));
        ortho.SavePng(WindowHost.PngPath("scene-gizmo-side-ortho"));

        PixelAssert.Dominated(before, nearBefore.X, nearBefore.Y, Red, "the near box, right of centre, before the turn");
        PixelAssert.Dominated(before, plusXCone.X, plusXCone.Y, Red, "the +X cone pointing right");
        // Four white pixels out of the 21 by 21 square are enough to show a letter without
        // depending on its exact shape.
        Assert.True(WhiteNear(before, capBasesBefore[0]) >= 4, "the X letter shows in white over its cone");
        Assert.True(WhiteNear(before, capBasesBefore[1]) >= 4, "the Y letter shows in white over its cone");

        // The +X cone puts the camera on the +X side, so it looks back along −X.
        Approx.Equal(-Vector3.UnitX, camera.Transform.Forward, 1e-4f);
        // Looking along −X with Y up, +Z runs to the right: the near box (z = −3) is left, the far one right.
        Vector2 nearSide = OnScreen(camera, Near), farSide = OnScreen(camera, Far);
        Assert.True(nearSide.X < Width / 2f && farSide.X > Width / 2f, $"the boxes swapped sides: {nearSide}, {farSide}");
        PixelAssert.Dominated(side, nearSide.X, nearSide.Y, Red, "the near box in the side view");
        PixelAssert.Dominated(side, farSide.X, farSide.Y, Hue.LitGreen, "the far box in the side view");
        Assert.True(plusZConeAfter.X > sceneGizmo.SceneGizmoCamera!.Camera.PixelRect.Center.X, "the +Z cone points right in the side view");
        PixelAssert.Dominated(side, plusZConeAfter.X, plusZConeAfter.Y, Blue, "the +Z cone in the side view");
        int nearWidth = BoxWidth(side, nearSide), farWidth = BoxWidth(side, farSide);
        // Near has x = 3 and Far x = −3, so from the +X side the red box is still the closer one
        // and perspective must draw it wider, here by more than 10 pixels.
        Assert.True(nearWidth > farWidth + 10, $"in perspective the near box is wider: {nearWidth} against {farWidth}");

        Assert.True(camera.Orthographic);
        Vector2 nearOrtho = OnScreen(camera, Near), farOrtho = OnScreen(camera, Far);
        int nearOrthoWidth = BoxWidth(ortho, nearOrtho), farOrthoWidth = BoxWidth(ortho, farOrtho);
        // Equal cubes have equal widths without perspective; two pixels are allowed for where the
        // edges fall on the pixel grid.
        Assert.True(Math.Abs(nearOrthoWidth - farOrthoWidth) <= 2, $"orthographic boxes are the same size: {nearOrthoWidth} against {farOrthoWidth}");
        Rect label = LabelRect(sceneGizmo);
        // Both labels must show some bright pixels first; otherwise the masks could differ merely
        // because one label is missing.
        Assert.True(LabelPixels(side, label) > 10 && LabelPixels(ortho, label) > 10, "the projection label shows");
        // Both masks come from the same rectangle and so have the same length. A difference means
        // that the label's text changed with the projection.
        Assert.NotEqual(LabelMask(side, label), LabelMask(ortho, label));
    }

    private static Vector2 OnScreen(Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>White pixels within the letter's size of a cone's base, where its letter stands.</summary>
    private static int WhiteNear(ScreenImage image, Vector2 point)
    {
        // The point must lie at least 10 pixels inside the image, as the square is read without
        // clamping.
        int count = 0;
        for (int y = (int)point.Y - 10; y <= (int)point.Y + 10; y++)
            for (int x = (int)point.X - 10; x <= (int)point.X + 10; x++)
                if (White(image.GetPixel(x, y))) count++;
        return count;
    }

    /// <summary>The run of pixels other than the background through the point, along its row.</summary>
    private static int BoxWidth(ScreenImage image, Vector2 center)
    {
        // Walks outwards from the centre one pixel at a time until the next one matches the
        // background or the image ends. Both ends count: from 100 to 149 is 50. The centre itself
        // is not tested, so the result is at least 1.
        int y = (int)center.Y, left = (int)center.X, right = (int)center.X;
        while (left > 0 && !PixelAssert.Near(Background, image.GetPixel(left - 1, y), 0.05f)) left--;
        while (right < image.Width - 1 && !PixelAssert.Near(Background, image.GetPixel(right + 1, y), 0.05f)) right++;
        return right - left + 1;
    }

    private static Rect LabelRect(SceneGizmo sceneGizmo)
    {
        // The quad is given by its centre, the rectangle by its minimum corner: centre (100, 50)
        // and size (40, 20) start at (80, 40).
        QuadShape2D quad = sceneGizmo.CamPrjSwitchLabel!.Quad;
        return new Rect(quad.Center - quad.Size / 2f, quad.Size);
    }

    private static int LabelPixels(ScreenImage image, Rect label) => LabelMask(image, label).Count(bright => bright);

    private static bool[] LabelMask(ScreenImage image, Rect label)
    {
        // Filled row by row in a fixed order, so equal positions in two masks stand for the same
        // pixel of the label.
        var mask = new List<bool>();
        for (int y = (int)label.YMin; y < (int)label.YMax; y++)
            for (int x = (int)label.XMin; x < (int)label.XMax; x++)
                mask.Add(image.GetPixel(x, y).R > 0.5f);
        return mask.ToArray();
    }
}
