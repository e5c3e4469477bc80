/*
 * Drives drag sessions through whole engine frames, from a finger on the screen to the moved,
 * turned or scaled target. Place puts a behaviour with one handle on a new gizmo; the test then
 * steps frames with a finger position, or with null to lift it, often by way of Drag. The
 * behaviour sets the session's work data when a drag is about to begin, so positions and axes are
 * those of that moment. The gizmo's drag record is reset at the end, which is why results are read
 * from the copy the behaviour keeps.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>Whole frames through the application frame: a scripted touch presses a gizmo's handle, drags and lifts.</summary>
public class SessionGizmoRunTests
{
    /// <summary>
    /// The position is set before the behaviour is added, because attaching it places the handle's
    /// box from the gizmo's position. AddBehaviour must succeed, or the touches would have no
    /// handle to hit.
    /// </summary>
    private static (GizmoRig Rig, Gizmo Gizmo, SessionGizmoBehaviour Behaviour) Place(SessionGizmoBehaviour behaviour, Vector3 gizmoPosition = default)
    {
        var rig = GizmoRig.Create();
        rig.Step();
        Gizmo gizmo = rig.Engine.CreateGizmo();
        gizmo.Transform.SetPosition3D(gizmoPosition);
        Assert.True(gizmo.AddBehaviour(behaviour));
        return (rig, gizmo, behaviour);
    }

    /// <summary>Touches the handle, moves the finger through the screen points of the world points in as many frames, lifts.</summary>
    private static void Drag(GizmoRig rig, SessionGizmoBehaviour behaviour, params Vector3[] worldPoints)
    {
        // The first frame touches the box centre, so the motion is measured from there; the lift
        // is a frame of its own and adds no motion.
        rig.StepWithFinger(rig.OnScreen(behaviour.Box.Center));
        Assert.True(behaviour.Gizmo!.IsDragged, "the touch did not begin a drag");
        foreach (Vector3 point in worldPoints) rig.StepWithFinger(rig.OnScreen(point));
        rig.StepWithFinger(null);
        Assert.False(behaviour.Gizmo.IsDragged);
    }

    private static SglAxisOffsetDrag3D AxisOffset(bool snap) => new() { IsSnapEnabled = snap };

    private static void AxisWorkData(Gizmo gizmo, SglAxisOffsetDrag3D session) =>
        session.SetWorkData(new(gizmo.Transform.Position3D, gizmo.Transform.Right3D, 1f));

    [Theory]
    [InlineData(false, 2.6f)]
    [InlineData(true, 2f)]
    public void An_axis_drag_moves_the_gizmo_along_its_axis_only(bool snap, float moved)
    {
        var session = AxisOffset(snap);
        var (rig, gizmo, behaviour) = Place(new SessionGizmoBehaviour(session) { SetWorkData = g => AxisWorkData(g, session) });

        Drag(rig, behaviour, new Vector3(1.3f, 0.5f, 0), new Vector3(2.6f, -0.4f, 0));

        // The y parts of the path, 0.5 and -0.4, are dropped. With a step of 1, a motion of 2.6
        // gives two whole steps, not the nearest 3.
        Approx.Equal(new Vector3(moved, 0, 0), gizmo.Transform.Position3D, 1e-3f);
        Assert.Equal(GizmoDragChannel.Offset, behaviour.LastDragAtEnd.DragChannel);
        Approx.Equal(new Vector3(moved, 0, 0), behaviour.LastDragAtEnd.TotalOffset, 1e-3f);
        Assert.Equal(GizmoDragInfo.Reset, gizmo.DragInfo);
    }

    [Fact]
    public void A_plane_drag_moves_the_gizmo_across_the_plane_of_two_axes()
    {
        var session = new DblAxisOffsetDrag3D();
        var (rig, gizmo, behaviour) = Place(new SessionGizmoBehaviour(session)
        {
            SetWorkData = g => session.SetWorkData(new(g.Transform.Position3D, g.Transform.Right3D, g.Transform.Up3D, 1f, 1f)),
        }, new Vector3(0, 1, 0));

        Drag(rig, behaviour, new Vector3(0.5f, 1.5f, 0), new Vector3(1, 3, 0));

        // The touch began at the gizmo's position (0, 1, 0), so the last point of the path is also
        // where the gizmo ends, moved by (1, 2, 0).
        Approx.Equal(new Vector3(1, 3, 0), gizmo.Transform.Position3D, 1e-3f);
    }

    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 45f)]
    public void A_3D_rotation_handle_turns_the_gizmo_in_place_by_motion_along_its_circle(bool snap, float degrees)
    {
        var session = new SglAxisScreenRotationDrag { IsSnapEnabled = snap };
        // A point of the circle to the right of the pivot: motion up the screen turns toward +Y.
        var (rig, gizmo, behaviour) = Place(new SessionGizmoBehaviour(session)
        {
            HandleOffset = new Vector3(2, 0, 0),
            SetWorkData = g => session.SetWorkData(new(g.Transform.Position3D, g.Transform.Look3D, GizmoSnapMode.Relative, 15f)),
        });
        Vector2 start = rig.OnScreen(new Vector3(2, 0, 0));

        rig.StepWithFinger(start);
        Assert.Equal(GizmoDimension.Dim3D, gizmo.DragHandleDimension);
        Approx.Equal(Vector2.UnitY, session.ScreenTangent);
        // One pixel along the tangent gives one degree. At 50 pixels the snapped case has passed
        // three steps of 15, hence 45.
        rig.StepWithFinger(start + new Vector2(0, 20));
        rig.StepWithFinger(start + new Vector2(0, 50));
        Approx.Equal(degrees, session.TotalRotationAngle, 1e-3f);
        rig.StepWithFinger(null);

        Approx.SameRotation(Quat.AngleAxis(degrees, Vector3.UnitZ), gizmo.Transform.Rotation3D);
        Assert.Equal(Vector3.Zero, gizmo.Transform.Position3D);
        Approx.SameRotation(Quat.AngleAxis(degrees, Vector3.UnitZ), behaviour.LastDragAtEnd.TotalRotation);
    }

    [Fact]
    public void A_3D_hover_takes_the_tangent_of_the_rotation_circle_where_the_screen_rule_would_differ()
    {
        var session = new SglAxisScreenRotationDrag();
        // A level circle below the eye, touched at its point nearest the camera: along the circle runs
        // toward −X, while the screen rule (a quarter turn from pivot to pointer) would give +X.
        var (rig, gizmo, _) = Place(new SessionGizmoBehaviour(session)
        {
            HandleOffset = new Vector3(0, 0, -2),
            SetWorkData = g => session.SetWorkData(new(g.Transform.Position3D, g.Transform.Up3D, GizmoSnapMode.Relative, 0f)),
        }, new Vector3(0, -2, 0));

        // The tangent is the axis crossed with the arm from the pivot: (0, 1, 0) × (0, 0, -2)
        // points to -X. It is known after the touch frame, so no motion is needed.
        rig.StepWithFinger(rig.OnScreen(new Vector3(0, -2, -2)));

        Assert.True(gizmo.IsDragged);
        Approx.Equal(-Vector2.UnitX, session.ScreenTangent);
    }

    [Fact]
    public void A_3D_rotation_handle_whose_plane_is_seen_edge_on_turns_by_its_hovered_point_laid_into_the_plane()
    {
        var session = new SglAxisScreenRotationDrag();
        // The rotation plane holds the view direction, so the pointer ray runs along it; the box's hit, laid into
        // the plane, stands in front of the pivot, where the circle runs down the screen.
        var (rig, gizmo, behaviour) = Place(new SessionGizmoBehaviour(session)
        {
            SetWorkData = g => session.SetWorkData(new(new Vector3(0, 0, -10), Vector3.UnitX, GizmoSnapMode.Relative, 0f)),
        });
        Vector2 start = rig.OnScreen(Vector3.Zero);

        rig.StepWithFinger(start);
        Assert.True(gizmo.IsDragged);
        rig.StepWithFinger(start + new Vector2(40, -40));

        // The box is 0.5 wide, so it is hit at z = -0.25 and the arm from the pivot is (0, 0,
        // 9.75). (1, 0, 0) crossed with it points to -Y, and of the motion (40, -40) the downward
        // 40 lies along that.
        Approx.Equal(-Vector2.UnitY, session.ScreenTangent, 1e-4f);
        Assert.True(Quat.Angle(Quaternion.Identity, gizmo.Transform.Rotation3D) > 1f);
    }

    [Theory]
    [InlineData(false, 2.4142137f)]
    [InlineData(true, 2f)]
    public void Scale_factors_reach_a_scene_object_through_the_drag_record_and_the_gizmo_stays(bool snap, float factor)
    {
        var session = new UniformScaleDrag3D { IsSnapEnabled = snap };
        var scaled = new SceneObject("Scaled").Transform;
        var (rig, gizmo, behaviour) = Place(new SessionGizmoBehaviour(session)
        {
            ScaledObject = scaled,
            SetWorkData = g => session.SetWorkData(new(g.Transform.Right3D, g.Transform.Up3D, g.Transform.Position3D, 0.5f)),
        });

        // The motion is √2 ≈ 1.414, so the free factor is 2.414, while steps of 0.5 fit twice and
        // give 2. The object receives it as a product over the frames: 1.5 × 4/3 = 2 in the
        // snapped case.
        Drag(rig, behaviour, new Vector3(0.5f, 0.5f, 0), new Vector3(1, 1, 0));

        Approx.Equal(Vector3Util.UniformVector3(factor), scaled.LocalScale, 1e-3f);
        Approx.Equal(Vector3Util.UniformVector3(factor), behaviour.LastDragAtEnd.TotalScale, 1e-3f);
        Assert.Equal(Vector3.Zero, gizmo.Transform.Position3D);
        // The session is back at 1 after the lift, while the object keeps its scale.
        Assert.Equal(Vector3.One, session.TotalDragScale);
    }

    [Fact]
    public void A_frame_of_a_running_drag_allocates_nothing()
    {
        // A recording backend left by a drawing test would count its records.
        Draw.Backend = NullDrawBackend.Instance;
        var session = AxisOffset(snap: true);
        var (rig, gizmo, behaviour) = Place(new SessionGizmoBehaviour(session) { SetWorkData = g => AxisWorkData(g, session) });
        Vector2 start = rig.OnScreen(Vector3.Zero);
        rig.StepWithFinger(start);
        Assert.True(gizmo.IsDragged);
        float dx = 0f;

        Allocations.AssertNoneOnceWarm(() =>
        {
            // The finger moves on in each run, so that a measured frame has motion to handle.
            dx += 7f;
            rig.StepWithFinger(start + new Vector2(dx, 0));
        });

        // Without these two checks the test could pass on frames in which no drag was running.
        Assert.True(gizmo.IsDragged);
        Assert.True(behaviour.DragUpdates >= 2);
    }
}
