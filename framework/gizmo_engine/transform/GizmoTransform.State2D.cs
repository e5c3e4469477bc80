/*
 * Moves and turns a transform on the screen while keeping its world and local 2D values
 * consistent. Each setter stores the value it is given, derives the counterpart through the
 * parent, and ends in Changed2D. That call re-places the children from their local values,
 * recursing down to the leaves, and only then raises the event, so a handler finds the subtree
 * already placed.
 */
using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

public sealed partial class GizmoTransform
{
    public void SetPosition2D(Vector2 position)
    {
        // Calls made from this transform's own 2D change handlers are dropped, as are moves
        // shorter than 1e-5 pixels (the squared limit is 1e-10).
        if (_isBusy2D || Vector2.DistanceSquared(position, _position2D) < SamePositionSqrEps) return;
        _position2D = position;
        // Undoes the parent's placement: with the parent at (10, 0) turned 90 degrees, world (10,
        // 5) is offset (0, 5) and becomes local (5, 0).
        _localPosition2D = _parent is null ? position : RotateXY(position - _parent._position2D, Quaternion.Inverse(_parent._rotation2DQuat));
        Changed2D();
    }

    public void SetLocalPosition2D(Vector2 localPosition)
    {
        if (_isBusy2D || Vector2.DistanceSquared(localPosition, _localPosition2D) < SamePositionSqrEps) return;
        _localPosition2D = localPosition;
        _position2D = _parent is null ? localPosition : _parent.LocalToWorld2D(localPosition);
        Changed2D();
    }

    /// <summary>Degrees about the screen normal, reduced by 360 keeping their sign (−370 stores −10).</summary>
    public void SetRotation2D(float degrees)
    {
        _rotation2D = degrees % 360f;
        _rotation2DQuat = QuaternionUtil.SafeNormalize(Quat.AngleAxis(_rotation2D, Vector3.UnitZ));
        UpdateLocalRotation2D();
        RotationChanged2D();
    }

    /// <summary>Degrees relative to the parent's 2D rotation, stored as given.</summary>
    public void SetLocalRotation2D(float degrees)
    {
        _localRotation2D = degrees;
        _localRotation2DQuat = QuaternionUtil.SafeNormalize(Quat.AngleAxis(degrees, Vector3.UnitZ));
        _rotation2DQuat = _parent is null ? _localRotation2DQuat : QuaternionUtil.SafeNormalize(_parent._rotation2DQuat * _localRotation2DQuat);
        // World degrees are read back from the quaternion even without a parent, so 450 kept as
        // the local value need not read 450 here.
        _rotation2D = QuaternionUtil.SignedAngleAroundForward(_rotation2DQuat);
        RotationChanged2D();
    }

    public void Rotate2D(float degrees)
    {
        if (_isBusy2D || _rotation2D + degrees == _rotation2D) return;
        SetRotation2D(_rotation2D + degrees);
    }

    /// <summary>Turns by the quaternion's signed angle about the screen normal.</summary>
    public void Rotate2D(Quaternion rotation) => Rotate2D(QuaternionUtil.SignedAngleAroundForward(rotation));

    /// <summary>Turns the transform so that axis <paramref name="index"/> (0..1) with that sign points along the direction.</summary>
    public void AlignAxis2D(int index, AxisSign sign, Vector2 direction)
    {
        if (_isBusy3D) return;
        Quaternion r = QuaternionUtil.FromToRotation2D(GetAxis2D(index, sign), direction);
        // The turn is relative, so it adds to the current angle: right axis at 30, direction at
        // 90, gives 60 + 30 = 90.
        SetRotation2D(QuaternionUtil.SignedAngleAroundForward(r) + _rotation2D);
    }

    private static Vector2 RotateXY(Vector2 v, Quaternion rotation) => Vector3.Transform(new Vector3(v, 0f), rotation).XY();

    private Vector2 LocalToWorld2D(Vector2 localPosition) => RotateXY(localPosition, _rotation2DQuat) + _position2D;

    private void UpdateLocalRotation2D()
    {
        // Removes the parent's turn: world 90 under a parent at 30 leaves local 60.
        _localRotation2DQuat = _parent is null ? _rotation2DQuat : QuaternionUtil.SafeNormalize(Quaternion.Inverse(_parent._rotation2DQuat) * _rotation2DQuat);
        _localRotation2D = QuaternionUtil.SignedAngleAroundForward(_localRotation2DQuat);
    }

    private void RotationChanged2D()
    {
        // Axes come first because handlers may read them during the notification.
        UpdateAxes2D();
        Changed2D();
    }

    private void Changed2D()
    {
        UpdateChildren2D();
        Raise(GizmoTransformChangeType.TRSChange, GizmoDimension.Dim2D);
    }

    private void UpdateAxes2D()
    {
        _axes2D[0] = Vector3.Transform(Vector3.UnitX, _rotation2DQuat).XY();
        _axes2D[1] = Vector3.Transform(Vector3.UnitY, _rotation2DQuat).XY();
    }

    private void UpdateChildren2D()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            GizmoTransform child = _children[i];
            // Needs this transform's final position and rotation, so setters store both before
            // calling Changed2D.
            child._position2D = LocalToWorld2D(child._localPosition2D);
            child._rotation2DQuat = QuaternionUtil.SafeNormalize(_rotation2DQuat * child._localRotation2DQuat);
            child._rotation2D = QuaternionUtil.SignedAngleAroundForward(child._rotation2DQuat);
            child.UpdateAxes2D();
            child.Changed2D();
        }
    }
}
