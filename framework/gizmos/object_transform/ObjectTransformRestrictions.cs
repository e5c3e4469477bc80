using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// What the object gizmos may do to one object: move and scale along which axes (0, 1, 2 for X, Y, Z), and which
/// handles may touch it at all. Everything is allowed on construction.
/// </summary>
public sealed class ObjectTransformRestrictions
{
    private readonly bool[] _moveAxes = [true, true, true];
    private readonly bool[] _scaleAxes = [true, true, true];
    private readonly HashSet<int> _forbiddenHandles = new();

    public bool IsMoveAxisAllowed(int axis) => _moveAxes[GizmoRecordIndex.Axis3D(axis)];

    public bool IsScaleAxisAllowed(int axis) => _scaleAxes[GizmoRecordIndex.Axis3D(axis)];

    public bool IsHandleAllowed(int handleId) => !_forbiddenHandles.Contains(handleId);

    public void SetMoveAxisAllowed(int axis, bool allowed) => _moveAxes[GizmoRecordIndex.Axis3D(axis)] = allowed;

    public void SetScaleAxisAllowed(int axis, bool allowed) => _scaleAxes[GizmoRecordIndex.Axis3D(axis)] = allowed;

    public void SetHandleAllowed(int handleId, bool allowed)
    {
        if (allowed) _forbiddenHandles.Remove(handleId);
        else _forbiddenHandles.Add(handleId);
    }

    /// <summary>The offset with the components of forbidden move axes set to 0.</summary>
    public Vector3 MaskOffset(Vector3 offset) => Mask(offset, _moveAxes, 0f);

    /// <summary>The scale factors with those of forbidden scale axes set to 1.</summary>
    public Vector3 MaskScale(Vector3 factors) => Mask(factors, _scaleAxes, 1f);

    private static Vector3 Mask(Vector3 value, bool[] allowed, float neutral) => new(
        allowed[0] ? value.X : neutral,
        allowed[1] ? value.Y : neutral,
        allowed[2] ? value.Z : neutral);
}
