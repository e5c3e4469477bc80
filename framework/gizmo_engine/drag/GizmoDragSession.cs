using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The protocol every drag session shares: begin, update and end over the kind's tracking and value
/// steps, the six drag values, and the target transforms that each good update moves or turns.
/// </summary>
public abstract class GizmoDragSession : IGizmoDragSession
{
    /// <summary>Floor of every sensitivity: a drag must always move.</summary>
    public const float MinSensitivity = 1e-4f;

    private readonly List<GizmoTransform> _targets = new();
    // Refilled on every update, so applying the values allocates nothing.
    private readonly List<GizmoTransform> _topmostTargets = new();

    public IReadOnlyList<GizmoTransform> Targets => _targets;

    public abstract bool IsActive { get; }

    public abstract GizmoDragChannel DragChannel { get; }

    public Vector3 TotalDragOffset { get; protected set; }

    public Quaternion TotalDragRotation { get; protected set; } = Quaternion.Identity;

    public Vector3 TotalDragScale { get; protected set; } = Vector3.One;

    public Vector3 RelativeDragOffset { get; protected set; }

    public Quaternion RelativeDragRotation { get; protected set; } = Quaternion.Identity;

    public Vector3 RelativeDragScale { get; protected set; } = Vector3.One;

    public bool ContainsTarget(GizmoTransform transform) => _targets.Contains(transform);

    public void AddTarget(GizmoTransform transform)
    {
        if (IsActive || _targets.Contains(transform)) return;
        _targets.Add(transform);
    }

    public void RemoveTarget(GizmoTransform transform)
    {
        if (!IsActive) _targets.Remove(transform);
    }

    public bool Begin()
    {
        if (!CanBegin() || !BeginTracking()) return false;
        OnSessionBegin();
        return true;
    }

    public bool Update()
    {
        if (!IsActive || !UpdateTracking()) return false;
        CalculateDragValues();
        ApplyToTargets();
        return true;
    }

    public void End()
    {
        if (!IsActive) return;
        EndTracking();
        TotalDragOffset = RelativeDragOffset = Vector3.Zero;
        TotalDragRotation = RelativeDragRotation = Quaternion.Identity;
        TotalDragScale = RelativeDragScale = Vector3.One;
        OnSessionEnd();
    }

    /// <summary>Starts following the pointer; false leaves the session idle.</summary>
    protected abstract bool BeginTracking();

    /// <summary>Follows the pointer for this frame; false keeps the last values.</summary>
    protected abstract bool UpdateTracking();

    protected abstract void EndTracking();

    /// <summary>Turns this frame's tracking into the six drag values.</summary>
    protected abstract void CalculateDragValues();

    protected virtual bool CanBegin() => !IsActive;

    protected virtual void OnSessionBegin() { }

    protected virtual void OnSessionEnd() { }

    /// <summary>
    /// Takes the whole steps the accumulator holds, leaving the signed remainder; false, with no steps,
    /// while it holds less than one step or the step is 0 or less.
    /// </summary>
    protected static bool TryTakeSnapSteps(float step, ref float accumulator, out float steps)
    {
        bool canSnap = SnapMath.CanSnap(step, accumulator);
        steps = canSnap ? SnapMath.ConsumeSnapSteps(step, ref accumulator) : 0f;
        return canSnap;
    }

    /// <summary>The scene's pointer device, or none when the scene has no input device.</summary>
    protected static IInputDevice? InputDevice => QvInputDevice.Get?.Device;

    /// <summary>The camera the focus camera drives, or none when it is missing or destroyed.</summary>
    protected static Camera? FocusCamera
    {
        get
        {
            Camera? camera = QvFocusCamera.Get?.TargetCamera;
            return EngineObject.IsAlive(camera) ? camera : null;
        }
    }

    // A target whose ancestor is a target too moves through that ancestor only.
    private void ApplyToTargets()
    {
        GizmoDragChannel channel = DragChannel;
        if (channel is not (GizmoDragChannel.Offset or GizmoDragChannel.Rotation)) return;
        GizmoTransform.FilterTopmost(_targets, _topmostTargets);
        for (int i = 0; i < _topmostTargets.Count; i++)
        {
            GizmoTransform target = _topmostTargets[i];
            if (channel == GizmoDragChannel.Offset) target.SetPosition3D(target.Position3D + RelativeDragOffset);
            else target.SetRotation3D(RelativeDragRotation * target.Rotation3D);
        }
    }
}
