/*
 * Checks the universal gizmo, which moves, rotates and scales its target objects and can snap them
 * by a vertex while V is held. The constructor places the camera, creates the gizmo through the
 * engine, gives it the cube as target and as vertex-snap source, and steps the rig. Tests then
 * press world points projected to the screen, mostly through DragFrom, and compare the cube, the
 * gizmo and the undo history. The steps depend on order: a key or finger change takes effect in a
 * stepped frame.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.GizmoEngine;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Gizmos.Universal;

/// <summary>
/// The engine's object universal gizmo on a cube at (−2, 0, 0), a second cube at (2, 0, 0), seen from above and
/// behind; drags go through the application frame.
/// </summary>
public sealed class ObjectUniversalGizmoTests
{
    /// <summary>
    /// The cube is one unit wide, so its corner lies half a unit from the centre on each axis: −2 −
    /// 0.5 = −2.5, 0 + 0.5 and 0 − 0.5. It is the upper corner on the camera's side.
    /// </summary>
    private static readonly Vector3 TargetCorner = new(-2.5f, 0.5f, -0.5f);
    private static readonly Vector3 OtherCorner = new(1.5f, 0.5f, -0.5f);
    // Off the corner by less than the vertex-snap cap's radius on screen.
    private static readonly Vector3 NearCorner = new(0.05f, -0.05f, 0f);

    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly ObjectTransformGizmo _objectGizmo;
    private readonly SceneObject _cube = MeshObject("Cube", new Vector3(-2, 0, 0));

    public ObjectUniversalGizmoTests()
    {
        MeshObject("Other", new Vector3(2, 0, 0));
        _rig.Camera.Transform.Position = new Vector3(0, 4, -10);
        _rig.Camera.Transform.LookAt(Vector3.Zero);
        // A frame runs with the camera in its final place before the gizmo is created, and another
        // follows once the targets are set so that the gizmo takes up its position.
        _rig.Step();
        _objectGizmo = _rig.Engine.CreateObjectUniversalGizmo();
        _objectGizmo.SetTargetObject(_cube);
        Universal.SetVertexSnapTargetObjects([_cube]);
        _rig.Step();
    }

    /// <summary>
    /// Taken while the drag is running, so a test can still tell which handle was grabbed after
    /// DragFrom has released the finger.
    /// </summary>
    private int _lastDragHandleId;

    private Gizmo Gizmo => _objectGizmo.Gizmo!;
    private UniversalGizmo Universal => Gizmo.UniversalGizmo!;

    /// <summary>
    /// Presses at the first point, which must begin a drag, visits the other points one frame each,
    /// then releases. The extra frame at the end lets the gizmo settle before results are read.
    /// </summary>
    private void DragFrom(Vector3 from, params Vector3[] through)
    {
        _rig.StepWithFinger(_rig.OnScreen(from));
        Assert.True(Gizmo.IsDragged, "the drag did not begin");
        _lastDragHandleId = Gizmo.DragHandleId;
        foreach (Vector3 point in through) _rig.StepWithFinger(_rig.OnScreen(point));
        _rig.StepWithFinger(null);
        _rig.Step();
    }

    [Fact]
    public void The_engine_makes_it_transform_every_channel_of_its_targets()
    {
        Assert.Equal(ObjectTransformChannelFlags.All, _objectGizmo.TransformChannelFlags);
        Assert.Same(_rig.Engine.ObjectUniversalGizmoSettings, _objectGizmo.SharedSettings);
        Approx.Equal(_cube.Transform.Position, Gizmo.Transform.Position3D);
    }

    [Fact]
    public void A_move_a_turn_and_a_scale_change_the_object_and_undo_restores_each_exactly()
    {
        GizmoLineSlider3D slider = Universal.GetMoveSlider(0, AxisSign.Positive)!;
        // Aims at 60 percent of the slider's length as drawn for this camera, away from the
        // handles at the centre and from the tip.
        Vector3 onSlider = slider.GetPosition() + slider.GetDirection() * slider.GetRealLength(slider.GetZoomFactor(_rig.Camera)) * 0.6f;
        DragFrom(onSlider, onSlider + new Vector3(0.5f, 0, 0), onSlider + new Vector3(1f, 0, 0));
        Assert.Equal(GizmoHandleIds.PositiveXSlider, _lastDragHandleId);
        Vector3 moved = _cube.Transform.Position;
        // The drag covers one unit along X, so the cube must have moved clearly beyond −1.5 while
        // Y and Z stay put.
        Assert.True(moved.X > -1.5f && MathF.Abs(moved.Y) < 1e-4f && MathF.Abs(moved.Z) < 1e-4f, $"{moved}");
        Approx.Equal(moved, Gizmo.Transform.Position3D, 1e-4f);

        // Inside the mid cap's sphere below and left of the centre, clear of the rings and the move handles.
        GizmoCap3D midCap = Universal.RotationMidCap!;
        float radius = midCap.GetScaledSphereRadius(midCap.GetZoomFactor(_rig.Camera));
        Vector3 onMidCap = moved - (_rig.Camera.Transform.Right * 0.5f + _rig.Camera.Transform.Up * 0.3f) * radius;
        DragFrom(onMidCap, onMidCap + _rig.Camera.Transform.Right * 0.5f, onMidCap + _rig.Camera.Transform.Right * 1f);
        Assert.Equal(GizmoHandleIds.RotationCenterCap, _lastDragHandleId);
        Quaternion turned = _cube.Transform.Rotation;
        // A dot product of 1 would mean no turn at all, so a value below 0.9999 shows that the
        // drag really rotated the cube.
        Assert.True(Quaternion.Dot(turned, Quaternion.Identity) < 0.9999f, $"{turned}");
        Approx.Equal(moved, _cube.Transform.Position, 1e-4f);

        // Pressing the exact centre picks the scale cap, although the rotation mid cap surrounds
        // the same point.
        DragFrom(moved, moved + new Vector3(0.3f, 0.3f, 0), moved + new Vector3(0.6f, 0.6f, 0));
        Assert.Equal(GizmoHandleIds.ScaleCenterCap, _lastDragHandleId);
        Vector3 scaled = _cube.Transform.LocalScale;
        Assert.True(scaled.X > 1.05f, $"{scaled}");
        // The centre cap scales uniformly, so all three components must equal X.
        Approx.Equal(new Vector3(scaled.X), scaled, 1e-5f);

        QvUndoRedo undo = QvUndoRedo.Get!;
        // Every drag is one undo step, and steps are taken back in reverse order: scale, then
        // rotation, then position. The exact comparisons require stored values, not ones
        // recomputed with rounding.
        undo.Undo();
        Assert.Equal(Vector3.One, _cube.Transform.LocalScale);
        Assert.Equal(turned, _cube.Transform.Rotation);
        undo.Undo();
        Assert.Equal(Quaternion.Identity, _cube.Transform.Rotation);
        Assert.Equal(moved, _cube.Transform.Position);
        undo.Undo();
        Assert.Equal(new Vector3(-2, 0, 0), _cube.Transform.Position);
    }

    [Fact]
    public void Holding_V_snaps_the_gizmo_to_the_vertex_under_the_pointer_and_letting_go_returns_it()
    {
        _rig.Input.Hold(Key.V);
        _rig.StepWithFinger(_rig.OnScreen(TargetCorner + NearCorner));
        Assert.True(Universal.IsVertexSnapEnabled);
        // The pointer is slightly off the corner, yet the gizmo lands on the vertex exactly.
        Assert.Equal(TargetCorner, Gizmo.Transform.Position3D);
        Assert.Equal(GizmoHandleIds.VertexSnapCap, Gizmo.DragHandleId);
        _rig.StepWithFinger(null);

        _rig.Input.Let(Key.V);
        _rig.Step();
        Assert.False(Universal.IsVertexSnapEnabled);
        Approx.Equal(new Vector3(-2, 0, 0), Gizmo.Transform.Position3D, 1e-5f);
        // Only the gizmo's pivot moved. Pressing and releasing without dragging leaves the cube
        // where it was.
        Assert.Equal(new Vector3(-2, 0, 0), _cube.Transform.Position);
    }

    [Fact]
    public void After_a_snapped_drag_letting_go_of_V_returns_the_gizmo_by_the_drags_offsets()
    {
        _rig.Input.Hold(Key.V);
        DragFrom(TargetCorner + NearCorner, OtherCorner + NearCorner);
        // The offset is 1.5 − (−2.5) = 4 along X, so the cube's centre goes from −2 to 2 and its
        // corner meets the other cube's corner exactly.
        Vector3 offset = OtherCorner - TargetCorner;
        Assert.Equal(new Vector3(-2, 0, 0) + offset, _cube.Transform.Position);

        _rig.Input.Let(Key.V);
        _rig.Step();
        // With V released the gizmo goes back to the cube's centre, which has itself moved by the
        // offset, and not to the place it had before the drag.
        Approx.Equal(new Vector3(-2, 0, 0) + offset, Gizmo.Transform.Position3D, 1e-5f);
        QvUndoRedo.Get!.Undo();
        Assert.Equal(new Vector3(-2, 0, 0), _cube.Transform.Position);
    }

    [Fact]
    public void Vertex_snapping_without_targets_never_begins_a_drag()
    {
        // Null leaves the snap without source vertices. Holding V still turns the mode on, but the
        // press cannot grab the snap cap and the gizmo stays in place.
        Universal.SetVertexSnapTargetObjects(null);
        _rig.Input.Hold(Key.V);
        Vector3 start = Gizmo.Transform.Position3D;
        _rig.StepWithFinger(_rig.OnScreen(start));
        Assert.True(Universal.IsVertexSnapEnabled);
        Assert.NotEqual(GizmoHandleIds.VertexSnapCap, Gizmo.DragHandleId);
        _rig.StepWithFinger(null);
        Assert.Equal(start, Gizmo.Transform.Position3D);
    }
}
