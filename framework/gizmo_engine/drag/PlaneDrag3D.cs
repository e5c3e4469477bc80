using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>A drag that follows the pointer ray on a plane in the scene, set from the kind's work data.</summary>
public abstract class PlaneDrag3D : GizmoDragSession
{
    // One tracker for every drag of the session, so a begin allocates nothing.
    private readonly DragPlaneTracker3D _tracker = new(null, null);

    /// <summary>Read by every update, so it can be switched during a drag.</summary>
    public bool IsSnapEnabled { get; set; }

    /// <summary>Scales the unsnapped amount only; snapped steps are never scaled.</summary>
    public float Sensitivity { get; private set; } = 1f;

    public override bool IsActive => _tracker.IsActive;

    protected DragPlaneTracker3D Tracker => _tracker;

    public void SetSensitivity(float value) => Sensitivity = MathF.Max(value, MinSensitivity);

    /// <summary>
    /// This update's amount along one direction from <paramref name="motion"/> along it: while snapping, the
    /// whole steps the accumulator now holds (false, with 0, below one step); else the motion × the
    /// sensitivity, the accumulator emptied.
    /// </summary>
    protected bool TakeDragAmount(float motion, float snapStep, ref float snapAccumulator, out float amount)
    {
        if (!IsSnapEnabled)
        {
            snapAccumulator = 0f;
            amount = motion * Sensitivity;
            return true;
        }
        snapAccumulator += motion;
        return TryTakeSnapSteps(snapStep, ref snapAccumulator, out amount);
    }

    /// <summary>The plane the pointer is followed on; a zero normal means the drag cannot begin.</summary>
    public abstract Plane GetDragPlane();

    protected override bool BeginTracking()
    {
        IInputDevice? inputDevice = InputDevice;
        Camera? camera = FocusCamera;
        if (inputDevice is null || camera is null) return false;
        _tracker.SetDeviceAndCamera(inputDevice, camera);
        _tracker.SetDragPlane(GetDragPlane());
        return _tracker.Begin();
    }

    protected override bool UpdateTracking() => _tracker.Update();

    protected override void EndTracking() => _tracker.End();

    /// <summary>The plane facing the focus camera that holds the axis line; the zero plane without a camera.</summary>
    protected static Plane AxisDragPlane(Vector3 point, Vector3 axis)
    {
        Camera? camera = FocusCamera;
        return camera is null ? default : PlaneUtil.AxisDragPlane(camera, point, axis);
    }

    /// <summary>The plane through the point spanned by both axes; parallel axes give the zero normal.</summary>
    protected static Plane SpannedPlane(Vector3 point, Vector3 axis0, Vector3 axis1) => new(Vector3.Cross(axis0, axis1), point);
}
