/*
 * Scales a cube by two drags, a uniform one from the centre and a two-axis one with Shift held,
 * then undoes them newest first. Which handle is being dragged is asserted inside the window
 * callback while the finger is still down, because lifting it ends the drag. Scales, screenshots
 * and guide points leave the callback as a tuple and are compared afterwards. The shot taken
 * before any drag is the control that shows the guide appears only during scaling.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.Tests.GizmoEngine;
using Quorvel.Tests;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// An object scale gizmo on a grey cube turned about Y, in a real application frame driven by a scripted finger
/// and keys; the guide is given the gizmo's targets.
/// </summary>
[Collection(WindowCollection.Name)]
public class ScaleGizmoWindowTests
{
    private const int Width = 800, Height = 600;
    private static readonly Quaternion Turned = Quat.AngleAxis(30f, Vector3.UnitY);

    private static bool GuideRed(Color c) => c.R > 0.6f && c.G < 0.5f * c.R && c.B < 0.5f * c.R;

    /// <summary>Whether a pixel within one of the point shows the guide's X colour.</summary>
    private static bool IsGuideNear(ScreenImage image, Vector2 point)
    {
        // Tries a 3 by 3 block, since casting to int drops the fraction and a thin line can fall
        // one pixel aside.
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                if (GuideRed(image.GetPixel((int)point.X + dx, (int)point.Y + dy))) return true;
        return false;
    }

    [Fact]
    public void A_uniform_drag_scales_as_predicted_with_the_guide_drawn_and_a_shift_plane_drag_scales_two_axes_each_undone_by_ctrl_z()
    {
        var input = new FingerSource();
        (Vector3 uniform, float predicted, Vector3 planar, Vector3 afterFirstUndo, Vector3 afterSecondUndo, ScreenImage before, ScreenImage scaling, Vector2[] guidePoints) =
            WindowHost.WithWindow(Width, Height, host =>
        {
            Camera camera = GizmoDragStage.AddScene();
            // The cube is grey, with equal channels, so its own surface cannot pass the GuideRed
            // test.
            SceneObject cube = TestScene.AddMesh("cube", CubeMesh.UnitCube(), Vector3.Zero, new Material((Shader?)null) { Color = new Color(0.5f, 0.5f, 0.5f) }, Turned).SceneObject;
            var stage = new GizmoDragStage(host, input, camera);
            stage.Frame();
            ObjectTransformGizmo objectGizmo = QvGizmosEngine.Get!.CreateObjectScaleGizmo();
            objectGizmo.SetTargetObject(cube);
            ScaleGizmo scaleGizmo = objectGizmo.Gizmo!.ScaleGizmo!;
            scaleGizmo.SetScaleGuideTargetObjects(objectGizmo.TargetObjects);
            ScreenImage before = stage.Frame(capture: true)!;

            // Along the guide's −X half, which no handle covers, beyond the mid cap.
            float halfLength = scaleGizmo.ScaleGuide.GetActiveLookAndFeel().AxisLength * CameraUtil.ZoomFactorByDepth(camera, Vector3.Zero);
            // Takes points 70 and 85 percent along the half axis, following the cube's 30 degree
            // turn. They hold for both screenshots because scaling leaves the cube's centre in
            // place.
            Vector2[] guidePoints = new[] { 0.7f, 0.85f }.Select(t => stage.OnScreen(-cube.Transform.Right * halfLength * t)).ToArray();

            // This diagonal lies in the view plane through the cube's centre, so the finger
            // travels exactly 0.6 world units. The prediction below rests on that: a sensitivity
            // of 0.5 would give a scale of 1.3.
            Vector3 diagonal = Vector3.Normalize(camera.Transform.Right + camera.Transform.Up);
            ScreenImage scaling = stage.Press(stage.OnScreen(Vector3.Zero), stage.OnScreen(diagonal * 0.3f), stage.OnScreen(diagonal * 0.6f));
            // Must come before Lift, while the handle is still being dragged.
            Assert.Equal(GizmoHandleIds.ScaleCenterCap, objectGizmo.Gizmo!.DragHandleId);
            scaling.SavePng(WindowHost.PngPath("scale-gizmo-uniform-with-guide"));
            stage.Lift();
            Vector3 uniform = cube.Transform.LocalScale;
            float predicted = 1f + scaleGizmo.Settings3D.DragSensitivity * 0.6f;

            input.Hold(Key.LeftShift);
            // Gives the gizmo a frame to see Shift and change mode before its plane slider is
            // measured and pressed.
            stage.Frame();
            Assert.Equal(MultiAxisScaleMode.DoubleAxis, scaleGizmo.MultiAxisScaleMode);
            GizmoPlaneSlider3D xy = scaleGizmo.GetPlaneSlider(PlaneId.XY)!;
            float leg = xy.GetRealRATriangleSize(xy.GetZoomFactor(camera)).X;
            // Steps 0.3 of a leg along both sides of the right-angled triangle. The point is
            // inside because 0.3 + 0.3 is less than 1, the sum at the long side.
            Vector3 inside = xy.GetPosition() + (xy.GetRight() + xy.GetUp()) * (0.3f * leg);
            // Equal parts of both plane axes, so the drag enlarges X and Y alike.
            Vector3 outward = Vector3.Normalize(xy.GetRight() + xy.GetUp());
            stage.Press(stage.OnScreen(inside), stage.OnScreen(inside + outward * 0.4f), stage.OnScreen(inside + outward * 0.8f))
                .SavePng(WindowHost.PngPath("scale-gizmo-plane"));
            Assert.Equal(GizmoHandleIds.XYSlider, objectGizmo.Gizmo.DragHandleId);
            // The drag ends before Shift is let go, so the mode stays the same throughout.
            stage.Lift();
            input.Let(Key.LeftShift);
            Vector3 planar = cube.Transform.LocalScale;

            stage.CtrlZ();
            Vector3 afterFirstUndo = cube.Transform.LocalScale;
            stage.CtrlZ();
            return (uniform, predicted, planar, afterFirstUndo, cube.Transform.LocalScale, before, scaling, guidePoints);
        }, input);

        Approx.Equal(new Vector3(predicted), uniform, 0.02f);
        // Both plane axes must grow by more than 5 percent over the uniform result, while Z keeps
        // its value to four decimals.
        Assert.True(planar.X > uniform.X * 1.05f && planar.Y > uniform.Y * 1.05f, $"{planar}");
        Assert.Equal(uniform.Z, planar.Z, 4);
        Assert.Equal(uniform, afterFirstUndo);
        Assert.Equal(Vector3.One, afterSecondUndo);
        // The same pixels are checked in both shots, so red found only in the second comes from
        // the guide and not from the scene.
        Assert.All(guidePoints, p => Assert.False(IsGuideNear(before, p), $"a guide line at {p} before scaling"));
        Assert.All(guidePoints, p => Assert.True(IsGuideNear(scaling, p), $"no guide line at {p} while scaling"));
    }
}
