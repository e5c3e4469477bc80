using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>
/// A drag session that follows the pointer on the screen: each update's offset is the pointer's screen
/// motion turned into world units at the depth of the gizmo, and its targets move by it.
/// </summary>
internal sealed class PointerDragSession : IGizmoDragSession
{
    private readonly List<GizmoTransform> _targets = new();
    private Vector3 _lastPointer;

    public bool RefusesToBegin { get; set; }

    /// <summary>Whether updates fail, as when the pointer cannot be followed this frame.</summary>
    public bool FailsToUpdate { get; set; }

    /// <summary>Whether updates succeed with no offset, as a drag that the pointer's motion does not move.</summary>
    public bool StandsStill { get; set; }

    public bool IsActive { get; private set; }
    public GizmoDragChannel DragChannel => GizmoDragChannel.Offset;
    public Vector3 TotalDragOffset { get; private set; }
    public Quaternion TotalDragRotation => Quaternion.Identity;
    public Vector3 TotalDragScale => Vector3.One;
    public Vector3 RelativeDragOffset { get; private set; }
    public Quaternion RelativeDragRotation => Quaternion.Identity;
    public Vector3 RelativeDragScale => Vector3.One;

    public bool ContainsTarget(GizmoTransform transform) => _targets.Contains(transform);

    public void AddTarget(GizmoTransform transform)
    {
        if (!IsActive && !_targets.Contains(transform)) _targets.Add(transform);
    }

    public void RemoveTarget(GizmoTransform transform)
    {
        if (!IsActive) _targets.Remove(transform);
    }

    public bool Begin()
    {
        if (IsActive || RefusesToBegin || QvInputDevice.Get?.Device is not { } device || !device.HasPointer()) return false;
        _lastPointer = device.GetPosition();
        IsActive = true;
        return true;
    }

    public bool Update()
    {
        if (!IsActive || FailsToUpdate || QvInputDevice.Get?.Device is not { } device || QvFocusCamera.Get?.TargetCamera is not { } camera)
            return false;
        Vector3 pointer = device.GetPosition();
        Vector3 depthPoint = _targets.Count > 0 ? _targets[0].Position3D : Vector3.Zero;
        RelativeDragOffset = Vector2Util.ScreenDeltaToWorld(new Vector2(_lastPointer.X, _lastPointer.Y), new Vector2(pointer.X, pointer.Y), depthPoint, camera);
        if (StandsStill) RelativeDragOffset = Vector3.Zero;
        TotalDragOffset += RelativeDragOffset;
        _lastPointer = pointer;
        foreach (GizmoTransform target in _targets) target.SetPosition3D(target.Position3D + RelativeDragOffset);
        return true;
    }

    public void End()
    {
        if (!IsActive) return;
        IsActive = false;
        TotalDragOffset = Vector3.Zero;
        RelativeDragOffset = Vector3.Zero;
    }
}
