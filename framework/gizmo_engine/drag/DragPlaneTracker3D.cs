using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>Follows where the pointer ray meets a plane in the scene, frame by frame.</summary>
public sealed class DragPlaneTracker3D
{
    private IInputDevice? _inputDevice;
    private Camera? _camera;
    private Plane _dragPlane;

    public DragPlaneTracker3D(IInputDevice? inputDevice, Camera? camera) => SetDeviceAndCamera(inputDevice, camera);

    public Plane DragPlane => _dragPlane;

    public Camera? Camera => _camera;

    public IInputDevice? InputDevice => _inputDevice;

    public bool IsActive { get; private set; }

    /// <summary>Where the pointer ray last met the plane.</summary>
    public Vector3 HitPoint { get; private set; }

    /// <summary>How far <see cref="HitPoint"/> moved in the last update.</summary>
    public Vector3 Delta { get; private set; }

    /// <summary>Sum of the deltas since <see cref="Begin"/>.</summary>
    public Vector3 AccumulatedDelta { get; private set; }

    /// <summary>Lets one tracker serve every drag of its session; ignored while active.</summary>
    public void SetDeviceAndCamera(IInputDevice? inputDevice, Camera? camera)
    {
        if (IsActive) return;
        _inputDevice = inputDevice;
        _camera = camera;
    }

    /// <summary>Ignored while active.</summary>
    public void SetDragPlane(Plane plane)
    {
        if (!IsActive) _dragPlane = plane;
    }

    /// <summary>False when active already, without a device or camera, or when the pointer ray misses the plane.</summary>
    public bool Begin()
    {
        if (IsActive || _inputDevice is null || _camera is null) return false;
        IsActive = Cast(out Vector3 hit);
        if (IsActive) HitPoint = hit;
        return IsActive;
    }

    /// <summary>A miss zeroes <see cref="Delta"/> and keeps the last hit, so the next hit measures from it.</summary>
    public bool Update()
    {
        if (!IsActive) return false;
        if (!Cast(out Vector3 hit))
        {
            Delta = Vector3.Zero;
            return false;
        }
        Delta = hit - HitPoint;
        HitPoint = hit;
        AccumulatedDelta += Delta;
        return true;
    }

    public void End()
    {
        if (!IsActive) return;
        IsActive = false;
        HitPoint = Delta = AccumulatedDelta = Vector3.Zero;
        _dragPlane = default;
    }

    /// <summary>
    /// Where the device's pointer ray meets the plane strictly ahead of its origin; a ray along the plane,
    /// a zero plane or a missing pointer (zero ray) misses.
    /// </summary>
    internal static bool CastPointerRay(IInputDevice inputDevice, Camera camera, Plane plane, out Vector3 hit)
    {
        Ray ray = inputDevice.GetRay(camera);
        bool hits = plane.Raycast(ray, out float t);
        hit = hits ? ray.GetPoint(t) : Vector3.Zero;
        return hits;
    }

    private bool Cast(out Vector3 hit) => CastPointerRay(_inputDevice!, _camera!, _dragPlane, out hit);
}
