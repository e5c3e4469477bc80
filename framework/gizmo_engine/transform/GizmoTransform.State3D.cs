using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

public sealed partial class GizmoTransform
{
    public void SetPosition3D(Vector3 position)
    {
        if (_isBusy3D || Vector3.DistanceSquared(position, _position3D) < SamePositionSqrEps) return;
        _position3D = position;
        _localPosition3D = _parent is null ? position : Vector3.Transform(position - _parent._position3D, Quaternion.Inverse(_parent._rotation3D));
        Changed3D();
    }

    public void SetLocalPosition3D(Vector3 localPosition)
    {
        if (_isBusy3D || Vector3.DistanceSquared(localPosition, _localPosition3D) < SamePositionSqrEps) return;
        _localPosition3D = localPosition;
        _position3D = _parent is null ? localPosition : _parent.LocalToWorld3D(localPosition);
        Changed3D();
    }

    /// <summary>Ignored when it turns nothing (a negated quaternion counts as the same) or has no direction.</summary>
    public void SetRotation3D(Quaternion rotation)
    {
        if (_isBusy3D || IsRotationRefused(rotation, _rotation3D)) return;
        _rotation3D = QuaternionUtil.SafeNormalize(rotation);
        _localRotation3D = _parent is null ? _rotation3D : QuaternionUtil.SafeNormalize(Quaternion.Inverse(_parent._rotation3D) * _rotation3D);
        RotationChanged3D();
    }

    /// <summary>Ignored when it turns nothing (a negated quaternion counts as the same) or has no direction.</summary>
    public void SetLocalRotation3D(Quaternion localRotation)
    {
        if (_isBusy3D || IsRotationRefused(localRotation, _localRotation3D)) return;
        _localRotation3D = QuaternionUtil.SafeNormalize(localRotation);
        _rotation3D = _parent is null ? _localRotation3D : QuaternionUtil.SafeNormalize(_parent._rotation3D * _localRotation3D);
        RotationChanged3D();
    }

    /// <summary>Turns the transform so that axis <paramref name="index"/> (0..2) with that sign points along the direction.</summary>
    public void AlignAxis3D(int index, AxisSign sign, Vector3 direction)
    {
        if (_isBusy3D) return;
        Vector3 axis = GetAxis3D(index, sign);
        Vector3 fallback = GetAxis3D((index + 1) % 3, sign);
        SetRotation3D(QuaternionUtil.FromToRotation(axis, direction, fallback) * _rotation3D);
    }

    private static bool IsRotationRefused(Quaternion rotation, Quaternion current)
    {
        if (rotation.Length() < MinRotationLength) return true;
        Vector3 difference = Quat.ToEuler(rotation) - Quat.ToEuler(current);
        return difference.LengthSquared() < SameEulerSqrEps;
    }

    private Vector3 LocalToWorld3D(Vector3 localPosition) => Vector3.Transform(localPosition, _rotation3D) + _position3D;

    private void RotationChanged3D()
    {
        UpdateAxes3D();
        Changed3D();
    }

    private void Changed3D()
    {
        UpdateChildren3D();
        Raise(GizmoTransformChangeType.TRSChange, GizmoDimension.Dim3D);
    }

    private void UpdateAxes3D()
    {
        _axes3D[0] = Vec.Normalize(Vector3.Transform(Vector3.UnitX, _rotation3D));
        _axes3D[1] = Vec.Normalize(Vector3.Transform(Vector3.UnitY, _rotation3D));
        _axes3D[2] = Vec.Normalize(Vector3.Transform(Vector3.UnitZ, _rotation3D));
    }

    // Children follow unconditionally: their busy flags and repeat tests do not apply, so a child
    // always ends up where its local values put it.
    private void UpdateChildren3D()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            GizmoTransform child = _children[i];
            child._position3D = LocalToWorld3D(child._localPosition3D);
            child._rotation3D = QuaternionUtil.SafeNormalize(_rotation3D * child._localRotation3D);
            child.UpdateAxes3D();
            child.Changed3D();
        }
    }
}
