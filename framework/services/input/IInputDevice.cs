using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// The pointer every framework service reads. Button n is pointer n (for touch: the touch with index n).
/// Positions are screen pixels from the bottom left.
/// </summary>
public interface IInputDevice
{
    event DoubleTapHandler? DoubleTapped;

    /// <summary>True from the frame of a double tap's second press until the next press of pointer 0.</summary>
    bool WasDoubleTapped();

    InputDeviceType DeviceType { get; }

    /// <summary>The camera's ray through the pointer; a zero ray (zero origin and direction) without a pointer, so check <see cref="HasPointer"/>.</summary>
    Ray GetRay(Camera camera);

    /// <summary>Pointer position as (x, y, 0); zero without a pointer.</summary>
    Vector3 GetPosition();

    bool HasPointer();

    bool IsButtonPressed(int index);

    bool WasButtonPressedInCurrentFrame(int index);

    bool WasButtonReleasedInCurrentFrame(int index);

    bool WasMoved();

    /// <summary>Pointer movement since the previous frame as (dx, dy, 0); zero without a pointer.</summary>
    Vector3 GetFrameDelta();

    /// <summary>Advances the device once per frame, before anything reads it.</summary>
    void Update();
}
