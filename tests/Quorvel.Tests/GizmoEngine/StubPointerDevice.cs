using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>
/// A pointer the tests place directly: its ray runs from the camera to a chosen world point (or is given
/// whole), and its screen position and frame delta are set by hand.
/// </summary>
public sealed class StubPointerDevice : IInputDevice
{
    private Vector3? _worldTarget;
    private Ray? _ray;

    public event DoubleTapHandler? DoubleTapped { add { } remove { } }

    public bool IsPresent { get; set; } = true;

    public Vector3 Position { get; set; }

    public Vector3 FrameDelta { get; set; }

    /// <summary>The ray from the camera through <paramref name="world"/>.</summary>
    public void PointAt(Vector3 world)
    {
        _worldTarget = world;
        _ray = null;
    }

    public void UseRay(Ray ray) => _ray = ray;

    /// <summary>Moves the screen position by <paramref name="pixels"/> and reports them as this frame's delta.</summary>
    public void MoveBy(Vector2 pixels)
    {
        FrameDelta = new Vector3(pixels, 0f);
        Position += FrameDelta;
    }

    public bool WasDoubleTapped() => false;

    public InputDeviceType DeviceType => InputDeviceType.Touch;

    public Ray GetRay(Camera camera)
    {
        if (!IsPresent) return default;
        if (_ray is { } ray) return ray;
        Vector3 eye = camera.Transform.Position;
        return _worldTarget is { } target ? new Ray(eye, target - eye) : camera.ScreenPointToRay(Position);
    }

    public Vector3 GetPosition() => IsPresent ? Position : Vector3.Zero;

    public bool HasPointer() => IsPresent;

    public bool IsButtonPressed(int index) => IsPresent && index == 0;

    public bool WasButtonPressedInCurrentFrame(int index) => false;

    public bool WasButtonReleasedInCurrentFrame(int index) => false;

    public bool WasMoved() => FrameDelta != Vector3.Zero;

    public Vector3 GetFrameDelta() => IsPresent ? FrameDelta : Vector3.Zero;

    public void Update() { }
}
