/*
 * Answers pointer queries straight from the engine's current input and keeps no state of its own,
 * so a test steers it by scripting that input and stepping frames.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.FocusCamera;

/// <summary>A mouse-type pointer over the engine's raw mouse, for driving the focus camera's navigation.</summary>
internal sealed class TestMouseDevice : IInputDevice
{
    /// <summary>
    /// The empty accessors accept handlers and drop them, in line with WasDoubleTapped answering
    /// false.
    /// </summary>
    public event DoubleTapHandler? DoubleTapped { add { } remove { } }

    public bool WasDoubleTapped() => false;

    public InputDeviceType DeviceType => InputDeviceType.Mouse;

    public Ray GetRay(Camera camera) => camera.ScreenPointToRay(GetPosition());

    public Vector3 GetPosition() => InputQuery.GetPointerPosition();

    public bool HasPointer() => true;

    public bool IsButtonPressed(int index) => Engine.Input.GetMouseButton(index);

    public bool WasButtonPressedInCurrentFrame(int index) => Engine.Input.GetMouseButtonDown(index);

    public bool WasButtonReleasedInCurrentFrame(int index) => Engine.Input.GetMouseButtonUp(index);

    public bool WasMoved() => Engine.Input.MouseDelta != Vector2.Zero;

    /// <summary>
    /// Widens the two-dimensional mouse delta with a zero depth, since the interface works in
    /// Vector3.
    /// </summary>
    public Vector3 GetFrameDelta() => new(Engine.Input.MouseDelta, 0f);

    public void Update() { }
}
