/*
 * Checks setting a world scale under a scaled parent, and scaling or rotating an object about a
 * pivot. Tests build their objects in the engine's shared state, so each resets it first, directly
 * or through MakeChild, before creating anything.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Curved;

public class TransformUtilTests
{
    private static Transform MakeChild(Vector3 parentScale)
    {
        Engine.Reset();
        var parent = new SceneObject("parent").Transform;
        parent.LocalScale = parentScale;
        var child = new SceneObject("child").Transform;
        // The child keeps its local values when attached, so the parent's scale acts on it instead
        // of being divided out here.
        child.SetParent(parent, keepWorldPose: false);
        return child;
    }

    [Fact]
    public void WorldScaleDividesOutTheParents()
    {
        Transform t = MakeChild(new Vector3(2, 2, 2));
        TransformUtil.SetWorldScale(t, Vector3.One);
        Approx.Equal(new Vector3(0.5f), t.LocalScale);
        Approx.Equal(Vector3.One, t.LossyScale);
    }

    [Fact]
    public void CollapsedParentAxisKeepsItsLocalScale()
    {
        Transform t = MakeChild(new Vector3(2, 0, 4));
        // The 3 differs from the default and from any quotient below, so a kept axis can be
        // recognised: 1 / 2 = 0.5, Y stays 3, 1 / 4 = 0.25.
        t.LocalScale = new Vector3(3, 3, 3);
        TransformUtil.SetWorldScale(t, new Vector3(1, 1, 1));
        Assert.Equal(new Vector3(0.5f, 3f, 0.25f), t.LocalScale);
    }

    /// <summary>
    /// The new position is pivot + offset * factor: 0 + 1 * 2 = 2, and with the pivot on the object
    /// 1 + 0 * 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 1f)]
    public void ScaleAroundPivotScalesTheOffset(float pivotX, float expectedX)
    {
        Engine.Reset();
        var t = new SceneObject().Transform;
        t.Position = new Vector3(1, 0, 0);
        TransformUtil.ScaleAroundPivot(t, new Vector3(2, 2, 2), new Vector3(pivotX, 0, 0));
        Approx.Equal(new Vector3(2, 2, 2), t.LossyScale);
        Approx.Equal(new Vector3(expectedX, 0, 0), t.Position);
    }

    [Fact]
    public void ScaleAroundPivotFollowsTheObjectsAxes()
    {
        Engine.Reset();
        var t = new SceneObject().Transform;
        t.Rotation = Quat.AngleAxis(90, Vector3.UnitY);
        t.Position = new Vector3(1, 0, 0);
        // The world X offset lies along the object's -forward axis, so only the Z factor applies.
        TransformUtil.ScaleAroundPivot(t, new Vector3(1, 1, 3), Vector3.Zero);
        // Scaling along world axes would use the X factor 1 and leave the object where it was.
        Approx.Equal(new Vector3(3, 0, 0), t.Position);
    }

    [Fact]
    public void RotateAroundPivotSwingsPositionAndAddsTheTurn()
    {
        Engine.Reset();
        var t = new SceneObject().Transform;
        t.Position = new Vector3(1, 0, 0);
        Quaternion turn = Quat.AngleAxis(90, Vector3.UnitY);
        TransformUtil.RotateAroundPivot(t, turn, Vector3.Zero);
        Approx.Equal(new Vector3(0, 0, -1), t.Position);
        Approx.Equal(90f, Quat.Angle(Quaternion.Identity, t.Rotation));
        // The angle alone does not tell the axis or sense of the turn, so the right axis is
        // compared too.
        Approx.Equal(Vector3.Transform(Vector3.UnitX, turn), t.Right);
    }
}
