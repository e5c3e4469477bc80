/*
 * Exercises the rotation gizmo through whole application frames: a test places the camera, steps
 * the rig, puts a finger at a screen point and reads the gizmo's rotation or handle state
 * afterwards. Started builds the common rig and gizmo, and NearPointOf finds a screen point where
 * a single ring can be grabbed. A drag takes one frame to press, one or more to move and a null
 * finger to release. Other tests cover the shared records, the look flags, the camera look ring
 * and drawing in several cameras.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Tests.Gizmos.Rotation;

/// <summary>The rotation gizmo at the origin, driven by the application frame's finger.</summary>
public class RotationGizmoTests
{
    /// <summary>
    /// Moves the camera before the gizmo is created and then runs one frame, so the handles have
    /// been updated for the final view when a test reads them. A null position keeps the rig's own
    /// camera placement.
    /// </summary>
    private static (GizmoRig Rig, RotationGizmo Gizmo) Started(Vector3? cameraPosition = null)
    {
        GizmoRig rig = GizmoRig.Create();
        if (cameraPosition is { } position)
        {
            rig.Camera.Transform.Position = position;
            rig.Camera.Transform.LookAt(Vector3.Zero);
        }
        RotationGizmo rotation = rig.Engine.CreateRotationGizmo();
        rig.Step();
        return (rig, rotation);
    }

    /// <summary>
    /// A point of the ring's near half, 45 degrees round from its point nearest the camera, where the other rings,
    /// which cross it at that nearest point, are not.
    /// </summary>
    private static Vector2 NearPointOf(GizmoRig rig, GizmoPlaneSlider3D ring)
    {
        // The ring's size depends on the zoom factor, so the radius holds only for the camera's
        // present placement.
        float radius = ring.GetRealCircleRadius(ring.GetZoomFactor(rig.Camera));
        Vector3 normal = ring.GetNormal();
        Vector3 toCamera = rig.Camera.Transform.Position - ring.GetPosition();
        // Subtracting the part along the normal leaves the direction within the ring's plane. With
        // the camera at (0, 8, -8) and a Y normal, (0, 8, -8) becomes (0, 0, -8) and then (0, 0,
        // -1). The camera must not lie on the ring's axis, where nothing would be left to
        // normalise.
        Vector3 nearest = Vec.Normalize(toCamera - Vector3.Dot(toCamera, normal) * normal);
        Vector3 round = Vector3.Transform(nearest, Quat.AngleAxis(45f, normal));
        return rig.OnScreen(ring.GetPosition() + round * radius);
    }

    [Fact]
    public void The_engine_builds_it_on_the_shared_records_with_its_handles()
    {
        var (rig, rotation) = Started();
        QvGizmosEngine engine = rig.Engine;
        Gizmo gizmo = rotation.Gizmo!;

        Assert.Same(rotation, gizmo.RotationGizmo);
        Assert.Same(engine.RotationGizmoHotkeys, rotation.Hotkeys);
        Assert.Same(engine.RotationGizmoSettings3D, rotation.Settings3D);
        Assert.Same(engine.RotationGizmoLookAndFeel3D, rotation.LookAndFeel3D);
        Assert.False(engine.RotationGizmoSettings3D.IsExpanded);
        Assert.False(engine.ObjectRotationGizmoSettings.IsExpanded);
        for (int axis = 0; axis < 3; axis++)
        {
            GizmoPlaneSlider3D ring = rotation.GetRing(axis)!;
            Assert.Equal(GizmoDragChannel.Rotation, ring.DragChannel);
            Assert.False(ring.IsVisible);
            Assert.True(ring.IsBorderVisible);
            Assert.Equal(-1, ring.GetHoverPriority3D().Value);
            Assert.Same(engine.RotationGizmoSettings3D.GetRingSettings(axis), ring.SharedSettings);
        }
        Approx.Equal(Vector3.UnitX, rotation.GetRing(0)!.GetNormal(), 1e-5f);
        // Abs accepts a normal pointing up or down; the X and Z rings must match in sign too.
        Approx.Equal(Vector3.UnitY, Vector3.Abs(rotation.GetRing(1)!.GetNormal()), 1e-5f);
        Approx.Equal(Vector3.UnitZ, rotation.GetRing(2)!.GetNormal(), 1e-5f);
        Assert.Equal(0, rotation.MidCap!.GetHoverPriority3D().Value);
        Assert.Equal(GizmoHandleIds.CameraLookRotationRing, rotation.CamLookSlider!.GetHandleId());
        Assert.False(rotation.CamLookSlider.IsVisible);
        Assert.Equal(RotationGizmo.NumCamLookRingPoints, rotation.CamLookSlider.Polygon.GetNumPoints());

        ObjectTransformGizmo objectGizmo = engine.CreateObjectRotationGizmo();
        Assert.NotNull(objectGizmo.Gizmo!.RotationGizmo);
        Assert.Equal(ObjectTransformChannelFlags.Rotation, objectGizmo.TransformChannelFlags);
        Assert.Same(engine.ObjectRotationGizmoSettings, objectGizmo.Settings);
    }

    [Fact]
    public void Without_a_focus_camera_it_skips_what_needs_a_camera_and_makes_no_scene_gizmo()
    {
        GizmoRig rig = GizmoRig.Create(withTargetCamera: false);
        RotationGizmo rotation = rig.Engine.CreateRotationGizmo();

        rig.Step(2);
        rig.StepWithFinger(GizmoRig.ScreenCenter);
        rig.StepWithFinger(null);

        Assert.Equal(0, rig.Engine.NumSceneGizmos);
        // The look ring's outline is computed for a camera, so without one the polygon stays
        // empty.
        Assert.Equal(0, rotation.CamLookSlider!.Polygon.GetNumPoints());
        Assert.False(rotation.Gizmo!.IsDragged);
    }

    [Fact]
    public void Shared_settings_and_looks_reapply_at_once_and_shared_hotkeys_are_only_stored()
    {
        var (_, rotation) = Started();
        var settings = new RotationGizmoSettings3D();
        var look = new RotationGizmoLookAndFeel3D();
        var hotkeys = new RotationGizmoHotkeys();

        rotation.SharedSettings3D = settings;
        rotation.SharedLookAndFeel3D = look;
        rotation.SharedHotkeys = hotkeys;

        // No frame runs between the setters and these checks, so the setters themselves must pass
        // the records on to the handles.
        for (int axis = 0; axis < 3; axis++)
        {
            Assert.Same(settings.GetRingSettings(axis), rotation.GetRing(axis)!.SharedSettings);
            Assert.Same(look.GetRingLookAndFeel(axis), rotation.GetRing(axis)!.SharedLookAndFeel);
        }
        Assert.Same(settings.CamLookSliderSettings, rotation.CamLookSlider!.SharedSettings);
        Assert.Same(look.CamLookSliderLookAndFeel, rotation.CamLookSlider.SharedLookAndFeel);
        Assert.Same(look.MidCapLookAndFeel, rotation.MidCap!.SharedLookAndFeel);
        Assert.Same(hotkeys, rotation.Hotkeys);

        // Null drops the shared record, and the rings go back to the settings that the gizmo's
        // Settings3D then returns.
        rotation.SharedSettings3D = null;
        Assert.NotSame(settings.GetRingSettings(0), rotation.GetRing(0)!.SharedSettings);
        Assert.Same(rotation.Settings3D.GetRingSettings(0), rotation.GetRing(0)!.SharedSettings);
    }

    [Fact]
    public void The_look_flags_show_and_hide_the_mid_cap_and_each_ring_border()
    {
        var (rig, rotation) = Started();
        RotationGizmoLookAndFeel3D look = rotation.LookAndFeel3D;
        look.IsMidCapVisible = false;
        look.IsCamLookSliderVisible = false;
        look.SetAxisVisible(1, false);

        // The flags were changed inside the record, not through a setter of the gizmo, so a frame
        // is run before the handles are checked.
        rig.Step();

        Assert.False(rotation.MidCap!.IsVisible);
        Assert.False(rotation.CamLookSlider!.IsBorderVisible);
        Assert.True(rotation.GetRing(0)!.IsBorderVisible);
        Assert.False(rotation.GetRing(1)!.IsBorderVisible);
    }

    [Fact]
    public void The_camera_look_ring_is_rebuilt_by_3D_and_parent_changes_only_and_never_with_its_flag_off()
    {
        var (rig, rotation) = Started();
        PolygonShape2D ring = rotation.CamLookSlider!.Polygon;
        Gizmo gizmo = rotation.Gizmo!;
        // The outline of a sphere off the view axis stretches outward a little: its centre is within pixels of the sphere's.
        Vector2 Centre() => ring.GetEncapsulatingRect().Center;
        Approx.Equal(rig.OnScreen(Vector3.Zero), Centre(), 0.5f);

        // A 2D move leaves the outline where it was, still round the projected origin.
        gizmo.Transform.SetPosition2D(new Vector2(50f, 50f));
        Approx.Equal(rig.OnScreen(Vector3.Zero), Centre(), 0.5f);

        gizmo.Transform.SetPosition3D(new Vector3(1f, 0f, 0f));
        // No frame has run since the move, so the outline must have been rebuilt by the transform
        // change itself. The wider tolerance allows for the off-axis stretch.
        Approx.Equal(rig.OnScreen(new Vector3(1f, 0f, 0f)), Centre(), 2f);

        var parent = new GizmoTransform();
        parent.SetPosition3D(new Vector3(0f, 2f, 0f));
        gizmo.Transform.SetParent(parent);
        // The position is read back from the transform, so the check does not depend on how
        // parenting alters it.
        Approx.Equal(rig.OnScreen(gizmo.Transform.Position3D), Centre(), 2f);

        rotation.LookAndFeel3D.IsCamLookSliderVisible = false;
        rig.Step();
        // Taken after the frame that sees the flag off; neither the later move nor another frame
        // may change it.
        Vector2 hidden = Centre();
        gizmo.Transform.SetPosition3D(new Vector3(-2f, 0f, 0f));
        rig.Step();
        Assert.Equal(hidden, Centre());
    }

    /// <summary>
    /// At 0.45 degrees a pixel, 40 pixels give 18 degrees and 20 give 9. With Ctrl, 18 becomes one
    /// 15 degree step, while 9 becomes 0, so snapping counts completed steps and does not round to
    /// the nearest. Rightward motion turns negatively about up, upward motion positively about
    /// right.
    /// </summary>
    [Theory]
    [InlineData(false, 40f, 0f, -18f, 0f)]
    [InlineData(false, 0f, 20f, 0f, 9f)]
    [InlineData(true, 40f, 0f, -15f, 0f)]
    [InlineData(true, 0f, 40f, 0f, 15f)]
    [InlineData(true, 20f, 20f, 0f, 0f)]
    public void The_mid_cap_turns_about_camera_up_by_horizontal_and_about_camera_right_by_vertical_motion(
        bool ctrl, float dx, float dy, float aboutUp, float aboutRight)
    {
        var (rig, rotation) = Started();
        if (ctrl) rig.Input.Hold(Key.LeftControl);
        // Off the X and Y rings, which cross the centre edge-on.
        float radius = rotation.MidCap!.GetScaledSphereRadius(rotation.MidCap.GetZoomFactor(rig.Camera));
        // The point lies about 0.57 of the radius from the centre (0.4 times the square root of
        // 2), so it is still well inside the cap.
        Vector2 centre = rig.OnScreen(new Vector3(0.4f * radius, 0.4f * radius, 0f));

        rig.StepWithFinger(centre);
        Assert.Equal(GizmoHandleIds.RotationCenterCap, rotation.Gizmo!.DragHandleId);
        rig.StepWithFinger(centre + new Vector2(dx, dy));
        // Read while the finger is still down, so the result is that of the drag and not of the
        // release.
        Quaternion turned = rotation.Gizmo.Transform.Rotation3D;
        rig.StepWithFinger(null);

        // Sensitivity 0.45 degrees a pixel; snapped to the 15 degree steps of camera up and right.
        Quaternion expected = Quat.AngleAxis(aboutRight, Vector3.UnitX) * Quat.AngleAxis(aboutUp, Vector3.UnitY);
        // No row has both angles non-zero, so the order of the product above does not affect the
        // result.
        Approx.SameRotationWithin(expected, turned, 0.01f);
    }

    [Fact]
    public void The_mid_cap_takes_its_turn_axes_from_the_camera_as_the_drag_begins()
    {
        // From above, the camera's up is tilted away from world Y, which tells a turn about camera
        // up from one about the world axis.
        var (rig, rotation) = Started(new Vector3(0f, 8f, -8f));
        Vector3 cameraUp = rig.Camera.Transform.Up;
        float radius = rotation.MidCap!.GetScaledSphereRadius(rotation.MidCap.GetZoomFactor(rig.Camera));
        Vector2 onCap = rig.OnScreen(0.4f * radius * (rig.Camera.Transform.Right + cameraUp));

        rig.StepWithFinger(onCap);
        Assert.Equal(GizmoHandleIds.RotationCenterCap, rotation.Gizmo!.DragHandleId);
        rig.StepWithFinger(onCap + new Vector2(40f, 0f));

        // The same 40 pixels at 0.45 degrees give 18 degrees, here about the tilted axis.
        Approx.SameRotationWithin(Quat.AngleAxis(-18f, cameraUp), rotation.Gizmo.Transform.Rotation3D, 0.01f);
    }

    [Fact]
    public void A_ring_drag_turns_the_gizmo_about_the_ring_axis_and_snaps_with_left_ctrl()
    {
        // Looking down at 45 degrees shows the Y ring as an open ellipse, so its near half can be
        // grabbed apart from the others.
        var (rig, rotation) = Started(new Vector3(0f, 8f, -8f));
        GizmoPlaneSlider3D yRing = rotation.GetRing(1)!;
        Vector2 onRing = NearPointOf(rig, yRing);

        rig.StepWithFinger(onRing);
        Assert.Equal(GizmoHandleIds.YRotationSlider, rotation.Gizmo!.DragHandleId);
        rig.StepWithFinger(onRing + new Vector2(30f, 0f));
        rig.StepWithFinger(null);
        Quaternion free = rotation.Gizmo.Transform.Rotation3D;
        Vector3 right = Vector3.Transform(Vector3.UnitX, free);
        // A turn about Y keeps the X axis level, so any height here would mean a turn about
        // another axis. The next check makes sure that it turned at all.
        Assert.Equal(0f, right.Y, 4);
        Assert.True(MathF.Abs(right.Z) > 0.05f, $"the gizmo turned about Y: right is {right}");

        // Starting again from identity makes the angle measured below that of the snapped drag
        // alone.
        rotation.Gizmo.Transform.SetRotation3D(Quaternion.Identity);
        rig.Input.Hold(Key.LeftControl);
        rig.Step();
        // Computed again because the gizmo has been turned and reset since the first press.
        onRing = NearPointOf(rig, yRing);
        rig.StepWithFinger(onRing);
        for (int i = 1; i <= 6; i++) rig.StepWithFinger(onRing + new Vector2(12f * i, 0f));
        rig.StepWithFinger(null);
        Quaternion snapped = rotation.Gizmo.Transform.Rotation3D;
        float degrees = Quat.Angle(Quaternion.Identity, snapped);
        // Zero is a multiple of 15 too, so the remainder check alone would pass for a drag that
        // did nothing.
        Assert.True(degrees > 1f, "the snapped drag turned");
        // IEEERemainder measures the signed distance to the nearest multiple: 29.999 gives -0.001,
        // where the % operator would give 14.999.
        Assert.Equal(0f, MathF.IEEERemainder(degrees, 15f), 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ring_seen_edge_on_turns_about_its_axis(bool orthographic)
    {
        var (rig, rotation) = Started();
        rig.Camera.Orthographic = orthographic;
        // The projection has changed, so a frame is run before the zoom factor and the screen
        // point are taken.
        rig.Step();
        GizmoPlaneSlider3D yRing = rotation.GetRing(1)!;
        float radius = yRing.GetRealCircleRadius(yRing.GetZoomFactor(rig.Camera));
        // With 0.7 on both axes the point is 0.99 of the radius from the centre, so practically on
        // the ring, and negative Z puts it on the camera's side.
        Vector2 onRing = rig.OnScreen(new Vector3(0.7f * radius, 0f, -0.7f * radius));

        rig.StepWithFinger(onRing);
        Assert.Equal(GizmoHandleIds.YRotationSlider, rotation.Gizmo!.DragHandleId);
        rig.StepWithFinger(onRing + new Vector2(40f, 0f));

        Quaternion turned = rotation.Gizmo.Transform.Rotation3D;
        // Seen edge-on, the ring turns by pixels moved: 40 at 0.45 degrees make 18.
        Approx.Equal(18f, Quat.Angle(Quaternion.Identity, turned), 0.01f);
        // Up gains no X part, which rules out a roll about Z.
        Approx.Equal(0f, Vector3.Transform(Vector3.UnitY, turned).X, 1e-5f);
    }

    [Fact]
    public void With_several_render_cameras_the_handles_are_refreshed_for_each_camera_before_it_draws()
    {
        var (rig, rotation) = Started();
        var second = new SceneObject("Second").AddComponent<Camera>();
        second.Transform.Position = new Vector3(6f, 0f, -6f);
        second.Transform.LookAt(Vector3.Zero);
        second.Rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        var seen = new List<(string Camera, Vector2 RingCentre)>();
        // The look ring has one polygon for all cameras, so its centre is noted at the moment each
        // camera renders; after the frame only the last state could be read.
        rotation.Gizmo!.AddBehaviour(new RenderProbe(camera => seen.Add((camera.Name, rotation.CamLookSlider!.Polygon.GetEncapsulatingRect().Center))));

        rig.Step();
        // The second camera exists already but is not drawn until it is added to the engine.
        Assert.Equal(["Camera"], seen.Select(s => s.Camera));
        seen.Clear();
        rig.Engine.AddRenderCamera(second);
        rig.Step();

        Assert.Equal(["Camera", "Second"], seen.Select(s => s.Camera));
        Approx.Equal(rig.OnScreen(Vector3.Zero), seen[0].RingCentre, 0.5f);
        // The expected centre comes from the second camera's own projection, which its smaller
        // rect shifts on the screen.
        Vector3 inSecond = second.WorldToScreenPoint(Vector3.Zero);
        Approx.Equal(new Vector2(inSecond.X, inSecond.Y), seen[1].RingCentre, 1f);
    }

    /// <summary>
    /// Hands the camera to a callback during the gizmo's render, which lets a test look at handle
    /// state between two cameras.
    /// </summary>
    private sealed class RenderProbe(Action<Camera> rendered) : GizmoBehaviour
    {
        protected internal override void OnGizmoRender(Camera camera) => rendered(camera);
    }
}
