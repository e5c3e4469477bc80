/*
 * Opens a window per test through Run, which builds the scene, hands its body a stage to drive and
 * passes back what the body returns. A body presses on a projected world point, checks which
 * handle took the drag, lifts, reads the cube's transform and then undoes with Ctrl+Z. State that
 * exists only during a drag is read between Press and Lift; final values are returned and checked
 * once the window has closed.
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
/// An object universal gizmo on a grey cube at the origin, with a second cube to its right, in a real application
/// frame driven by a scripted finger and keys.
/// </summary>
[Collection(WindowCollection.Name)]
public class UniversalGizmoWindowTests
{
    private const int Width = 800, Height = 600;
    /// <summary>
    /// The cubes are one unit wide, so this one spans 2.5 to 3.5 in X and leaves a gap of two units
    /// to the right face of the cube at the origin.
    /// </summary>
    private static readonly Vector3 OtherPosition = new(3f, 0f, 0f);
    private static readonly Color CubeColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The one input source goes both to the engine, through WithWindow, and to the stage, so what
    /// the stage scripts is what the gizmo reads. A frame runs before the gizmo is created and
    /// another after its targets are set, so the body starts with a gizmo that has been through a
    /// frame.
    /// </summary>
    private static T Run<T>(Func<GizmoDragStage, ObjectTransformGizmo, SceneObject, T> body)
    {
        var input = new FingerSource();
        return WindowHost.WithWindow(Width, Height, host =>
        {
            Camera camera = GizmoDragStage.AddScene();
            SceneObject cube = TestScene.AddMesh("cube", CubeMesh.UnitCube(), Vector3.Zero, new Material((Shader?)null) { Color = CubeColor }).SceneObject;
            TestScene.AddMesh("other", CubeMesh.UnitCube(), OtherPosition, new Material((Shader?)null) { Color = CubeColor });
            var stage = new GizmoDragStage(host, input, camera);
            stage.Frame();
            ObjectTransformGizmo objectGizmo = QvGizmosEngine.Get!.CreateObjectUniversalGizmo();
            objectGizmo.SetTargetObject(cube);
            // Lists only the cube that is to move. The other cube is left out, yet its corner can
            // still be snapped to, as the V test shows.
            objectGizmo.Gizmo!.UniversalGizmo!.SetVertexSnapTargetObjects([cube]);
            objectGizmo.Gizmo!.UniversalGizmo!.SetScaleGuideTargetObjects(objectGizmo.TargetObjects);
            stage.Frame();
            return body(stage, objectGizmo, cube);
        }, input);
    }

    /// <summary>
    /// Samples a few handles to stand for their group. A name other than "move" or "rotation" falls
    /// through to the scale cap, so a misspelt group would silently be answered for scale.
    /// </summary>
    private static bool IsShown(UniversalGizmo u, string group) => group switch
    {
        "move" => u.GetMoveSlider(0, AxisSign.Positive)!.IsVisible && u.GetMovePlaneSlider(PlaneId.XY)!.IsVisible,
        "rotation" => u.GetRotationRing(1)!.IsBorderVisible && u.RotationMidCap!.IsVisible && u.CamLookSlider!.IsBorderVisible,
        _ => u.ScaleMidCap!.IsVisible,
    };

    [Fact]
    public void Each_channel_moves_turns_or_scales_the_cube_as_predicted_hiding_the_other_groups_and_ctrl_z_undoes_each()
    {
        // Filled inside the body while each drag is still held, because the hidden groups are back
        // after the lift; checked at the end.
        var during = new Dictionary<string, (bool Move, bool Rotation)>();
        (Vector3 moved, Quaternion turned, Vector3 turnAxis, Vector3 scaled, float predictedScale, ScreenImage after, bool allBack,
            Vector3 undoneScale, Quaternion undoneRotation, Vector3 undonePosition, Vector3 cameraUp) = Run((stage, objectGizmo, cube) =>
        {
            Gizmo gizmo = objectGizmo.Gizmo!;
            UniversalGizmo u = gizmo.UniversalGizmo!;
            // Turns handle lengths into world units at the origin's depth, so the press point
            // below stays on the slider whatever the camera's distance.
            float zoom = CameraUtil.ZoomFactorByDepth(stage.Camera, Vector3.Zero);

            // Move: along the +X slider by one unit.
            var onSlider = new Vector3(3.3f * zoom, 0, 0);
            // Press, halfway and end points: the finger travels 0.5 and then 1 unit along X in
            // world terms, which is the move expected of the cube.
            ScreenImage movePicture = stage.Press(stage.OnScreen(onSlider), stage.OnScreen(onSlider + new Vector3(0.5f, 0, 0)), stage.OnScreen(onSlider + Vector3.UnitX));
            Assert.Equal(GizmoHandleIds.PositiveXSlider, gizmo.DragHandleId);
            during["move"] = (IsShown(u, "move"), IsShown(u, "rotation"));
            movePicture.SavePng(WindowHost.PngPath("universal-gizmo-moving"));
            stage.Lift();
            Vector3 moved = cube.Transform.Position;

            // Turn: the rotation mid cap dragged sideways turns about the camera's up axis.
            float radius = u.RotationMidCap!.GetScaledSphereRadius(u.RotationMidCap.GetZoomFactor(stage.Camera));
            // The gizmo has followed the cube, so the sphere is centred on the moved position. The
            // point lies about 0.58 radii from the centre (0.5 up, 0.3 left), inside the sphere's
            // outline but away from the middle, where the scale cap is grabbed later.
            Vector3 onSphere = moved + (stage.Camera.Transform.Up * 0.5f - stage.Camera.Transform.Right * 0.3f) * radius;
            Vector2 press = stage.OnScreen(onSphere);
            stage.Press(press, press + new Vector2(20, 0), press + new Vector2(40, 0)).SavePng(WindowHost.PngPath("universal-gizmo-turning"));
            Assert.Equal(GizmoHandleIds.RotationCenterCap, gizmo.DragHandleId);
            during["rotation"] = (IsShown(u, "move"), IsShown(u, "rotation"));
            stage.Lift();
            Quaternion turned = cube.Transform.Rotation;
            // A rotation's X, Y and Z are its axis times the sine of half the angle, so
            // normalising leaves the axis. Without any turn this would be NaN, which is why the
            // turn itself is asserted before the axis.
            Vector3 turnAxis = Vector3.Normalize(new Vector3(turned.X, turned.Y, turned.Z));

            // Scale: the mid cap dragged along the camera's right and up by a world distance d scales by 1 + 0.6 d.
            Vector3 diagonal = Vector3.Normalize(stage.Camera.Transform.Right + stage.Camera.Transform.Up);
            Vector2 centre = stage.OnScreen(moved);
            stage.Press(centre, stage.OnScreen(moved + diagonal * 0.4f), stage.OnScreen(moved + diagonal * 0.8f)).SavePng(WindowHost.PngPath("universal-gizmo-scaling"));
            Assert.Equal(GizmoHandleIds.ScaleCenterCap, gizmo.DragHandleId);
            during["scale"] = (IsShown(u, "move"), IsShown(u, "rotation"));
            // At a sensitivity of 0.6, the 0.8 units dragged along the diagonal predict 1 + 0.6 ×
            // 0.8 = 1.48 on each axis.
            float predictedScale = 1f + u.Settings3D.ScDragSensitivity * 0.8f;
            ScreenImage after = stage.Lift();
            after.SavePng(WindowHost.PngPath("universal-gizmo-after"));
            bool allBack = IsShown(u, "move") && IsShown(u, "rotation") && IsShown(u, "scale");
            Vector3 scaled = cube.Transform.LocalScale;

            // Undo runs backwards through the drags: scale first, then rotation, then position.
            // Each value is read right after its own step.
            stage.CtrlZ();
            Vector3 undoneScale = cube.Transform.LocalScale;
            stage.CtrlZ();
            Quaternion undoneRotation = cube.Transform.Rotation;
            stage.CtrlZ();
            return (moved, turned, turnAxis, scaled, predictedScale, after, allBack,
                undoneScale, undoneRotation, cube.Transform.Position, stage.Camera.Transform.Up);
        });

        Approx.Equal(new Vector3(1, 0, 0), moved, 0.03f);
        Assert.Equal((true, false), during["move"]);
        Assert.Equal((false, true), during["rotation"]);
        Assert.Equal((false, false), during["scale"]);
        Assert.True(allBack, "every group is back after the drags");
        // The dot product with identity is the cosine of half the angle, so below 0.999 means a
        // turn of more than about 5 degrees.
        Assert.True(Quaternion.Dot(turned, Quaternion.Identity) < 0.999f, $"{turned}");
        // The absolute value accepts a turn either way about the axis.
        Assert.True(MathF.Abs(Vector3.Dot(turnAxis, cameraUp)) > 0.999f, $"turned about {turnAxis}, not the camera's up {cameraUp}");
        Approx.Equal(new Vector3(predictedScale), scaled, 0.02f);

        // Compared exactly, unlike the dragged values: undo has to bring back the very transform
        // from before each drag.
        Assert.Equal(Vector3.One, undoneScale);
        Assert.Equal(Quaternion.Identity, undoneRotation);
        Assert.Equal(Vector3.Zero, undonePosition);
        PixelAssert.Is(GizmoDragStage.Background, after, Width / 2f, Height - 5f, "the top of the view");
    }

    [Fact]
    public void Holding_V_snaps_the_cube_corner_onto_the_other_cubes_corner_and_ctrl_z_puts_it_back()
    {
        // With the other corner at (2.5, 0.5, -0.5), the snap has to move the cube by exactly (2,
        // 0, 0).
        var corner = new Vector3(0.5f, 0.5f, -0.5f);
        Vector3 otherCorner = OtherPosition + new Vector3(-0.5f, 0.5f, -0.5f);
        (Vector3 snapped, Vector3 gizmoAfterV, Vector3 undone, ScreenImage snapping) = Run((stage, objectGizmo, cube) =>
        {
            Gizmo gizmo = objectGizmo.Gizmo!;
            // V has to be down before the press, so that the press takes the vertex snap cap and
            // not a move, turn or scale handle.
            stage.Input.Hold(Key.V);
            // Both ends of the drag miss their corners by two pixels each way, so only real
            // snapping can give the exact offset asserted below.
            Vector2 nearCorner = stage.OnScreen(corner) + new Vector2(-2, -2);
            ScreenImage snapping = stage.Press(nearCorner, Vector2.Lerp(nearCorner, stage.OnScreen(otherCorner), 0.5f), stage.OnScreen(otherCorner) + new Vector2(2, -2));
            Assert.Equal(GizmoHandleIds.VertexSnapCap, gizmo.DragHandleId);
            snapping.SavePng(WindowHost.PngPath("universal-gizmo-vertex-snapping"));
            stage.Lift();
            Vector3 snapped = cube.Transform.Position;
            stage.Input.Let(Key.V);
            // Gives the gizmo a frame with V up to leave the corner before its position is read.
            stage.Frame();
            Vector3 gizmoAfterV = gizmo.Transform.Position3D;
            stage.CtrlZ();
            return (snapped, gizmoAfterV, cube.Transform.Position, snapping);
        });

        Assert.Equal(otherCorner - corner, snapped);
        // Back from the corner it snapped to, by the snapped drag's offset: the cube's centre.
        Approx.Equal(snapped, gizmoAfterV, 1e-4f);
        Assert.Equal(Vector3.Zero, undone);
    }

    [Fact]
    public void Left_shift_shows_the_screen_handles_whose_plane_drag_moves_the_cube_across_the_view_and_ctrl_z_undoes_it()
    {
        (Vector3 moved, bool handles3DHidden, ScreenImage picture, Vector3 undone, Vector3 cameraForward) = Run((stage, objectGizmo, cube) =>
        {
            UniversalGizmo u = objectGizmo.Gizmo!.UniversalGizmo!;
            stage.Input.Hold(Key.LeftShift);
            // The key only takes effect in a frame, so one runs before the mode is read.
            stage.Frame();
            Assert.True(u.Is2DModeEnabled);
            // Read before any press, so it is the mode that hides these handles and not a drag in
            // progress.
            bool hidden = !u.GetMoveSlider(0, AxisSign.Positive)!.IsVisible && !u.RotationMidCap!.IsVisible && !u.ScaleMidCap!.IsVisible;
            Vector2 centre = stage.OnScreen(Vector3.Zero);
            ScreenImage picture = stage.Press(centre, centre + new Vector2(30, 0), centre + new Vector2(60, 0));
            Assert.Equal(GizmoHandleIds.PlaneSlider2D, objectGizmo.Gizmo!.DragHandleId);
            picture.SavePng(WindowHost.PngPath("universal-gizmo-2d-mode"));
            stage.Lift();
            Vector3 moved = cube.Transform.Position;
            // Shift is let go first, so the undo keys are pressed without it.
            stage.Input.Let(Key.LeftShift);
            stage.CtrlZ();
            return (moved, hidden, picture, cube.Transform.Position, stage.Camera.Transform.Forward);
        });

        Assert.True(handles3DHidden);
        Assert.True(moved.X > 0.5f, $"{moved}");
        // A move across the view has no part along the camera's forward axis; this holds to three
        // decimals.
        Assert.Equal(0f, Vector3.Dot(moved, cameraForward), 3);
        Assert.Equal(Vector3.Zero, undone);
    }
}
