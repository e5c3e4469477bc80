/*
 * Drags the handles of an object scale gizmo and checks the scale that reaches its target cube.
 * The constructor attaches the gizmo to a cube turned 30 degrees about Z, so the object's own axes
 * differ from the world's. Drag then performs a complete gesture from world points projected to
 * the screen, and undo must restore the former scale exactly.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.GizmoEngine;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Gizmos.Scale;

/// <summary>The engine's object scale gizmo on a turned cube at the origin, dragged through the application frame.</summary>
public sealed class ObjectScaleGizmoTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the rig is created before the cube.
    /// </summary>
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly ObjectTransformGizmo _objectGizmo;
    private readonly SceneObject _cube = MeshObject("Cube", Vector3.Zero);

    public ObjectScaleGizmoTests()
    {
        _cube.Transform.Rotation = Quat.AngleAxis(30f, Vector3.UnitZ);
        _rig.Step();
        _objectGizmo = _rig.Engine.CreateObjectScaleGizmo();
        _objectGizmo.SetTargetObject(_cube);
        _rig.Step();
    }

    private Gizmo Gizmo => _objectGizmo.Gizmo!;
    private ScaleGizmo ScaleGizmo => Gizmo.ScaleGizmo!;

    /// <summary>
    /// Presses, moves by way of the midpoint, releases and runs one more frame, so the finger is up
    /// and the drag over when it returns. The start must lie on a handle, or the assertion fails
    /// here.
    /// </summary>
    private void Drag(Vector3 from, Vector3 to)
    {
        _rig.StepWithFinger(_rig.OnScreen(from));
        Assert.True(Gizmo.IsDragged);
        _rig.StepWithFinger(_rig.OnScreen(Vector3.Lerp(from, to, 0.5f)));
        _rig.StepWithFinger(_rig.OnScreen(to));
        _rig.StepWithFinger(null);
        _rig.Step();
    }

    [Fact]
    public void It_scales_only_in_the_objects_own_space_which_no_setter_changes()
    {
        Assert.Equal(ObjectTransformChannelFlags.Scale, _objectGizmo.TransformChannelFlags);
        Assert.Same(_rig.Engine.ObjectScaleGizmoSettings, _objectGizmo.SharedSettings);
        Assert.True(_objectGizmo.IsTransformSpacePermanent);
        _objectGizmo.SetTransformSpace(GizmoSpace.Global);
        Assert.Equal(GizmoSpace.Local, _objectGizmo.TransformSpace);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // a value near 1 means equal orientation.
        Assert.True(Quaternion.Dot(_cube.Transform.Rotation, Gizmo.Transform.Rotation3D) > 0.99999f);
    }

    [Fact]
    public void An_axis_slider_drag_stretches_the_object_along_its_own_x_and_undo_restores_it_exactly()
    {
        GizmoLineSlider3D slider = ScaleGizmo.GetSlider(0, AxisSign.Positive)!;
        Vector3 direction = slider.GetDirection();
        // Grabs the slider at 60 percent of its length, clear of both the mid cap and the end.
        Vector3 onLine = direction * (slider.GetRealLength(slider.GetZoomFactor(_rig.Camera)) * 0.6f);
        Drag(onLine, onLine + direction * 2f);

        Vector3 scale = _cube.Transform.LocalScale;
        Assert.True(scale.X > 1.1f, $"{scale}");
        Approx.Equal(new Vector2(1, 1), new Vector2(scale.Y, scale.Z));
        QvUndoRedo.Get!.Undo();
        Assert.Equal(Vector3.One, _cube.Transform.LocalScale);
    }

    [Fact]
    public void A_mid_cap_drag_scales_uniformly_and_a_shift_plane_drag_scales_its_two_axes()
    {
        Drag(Vector3.Zero, _cube.Transform.Right * 0.5f + _cube.Transform.Up * 0.5f);
        Vector3 uniform = _cube.Transform.LocalScale;
        Assert.True(uniform.X > 1.05f, $"{uniform}");
        Approx.Equal(new Vector3(uniform.X), uniform, 1e-5f);

        // Shift replaces the mid cap with the plane sliders, and a frame must pass before they can
        // be pressed.
        _rig.Input.Hold(Key.LeftShift);
        _rig.Step();
        GizmoPlaneSlider3D xy = ScaleGizmo.GetPlaneSlider(PlaneId.XY)!;
        // The offset is scaled by the zoom factor so that the point keeps its place within the
        // plane handle at any camera distance.
        Vector3 inside = xy.GetPosition() + (xy.GetRight() + xy.GetUp()) * 0.4f * xy.GetZoomFactor(_rig.Camera);
        Drag(inside, inside + (xy.GetRight() + xy.GetUp()) * 1.5f);
        Vector3 planar = _cube.Transform.LocalScale;
        Assert.True(planar.X > uniform.X * 1.05f && planar.Y > uniform.Y * 1.05f, $"{planar}");
        Assert.Equal(uniform.Z, planar.Z, 5);

        // Each drag is one undo step: the first undo returns to the uniform scale, the second to
        // 1.
        QvUndoRedo.Get!.Undo();
        Assert.Equal(uniform, _cube.Transform.LocalScale);
        QvUndoRedo.Get!.Undo();
        Assert.Equal(Vector3.One, _cube.Transform.LocalScale);
    }
}
