using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>Follows the pointer's screen position, frame by frame.</summary>
public sealed class PointerDragTracker2D
{
    private IInputDevice? _inputDevice;

    public PointerDragTracker2D(IInputDevice? inputDevice) => SetDevice(inputDevice);

    public IInputDevice? InputDevice => _inputDevice;

    public bool IsActive { get; private set; }

    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 Position { get; private set; }

    public Vector2 Delta { get; private set; }

    public Vector2 AccumulatedDelta { get; private set; }

    /// <summary>Lets one tracker serve every drag of its session; ignored while active.</summary>
    public void SetDevice(IInputDevice? inputDevice)
    {
        if (!IsActive) _inputDevice = inputDevice;
    }

    /// <summary>False when active already or when there is no pointer.</summary>
    public bool Begin()
    {
        if (IsActive) return false;
        IsActive = Sample(out Vector2 position);
        if (IsActive) Position = position;
        return IsActive;
    }

    public bool Update()
    {
        if (!IsActive) return false;
        if (!Sample(out Vector2 position))
        {
            Delta = Vector2.Zero;
            return false;
        }
        Delta = position - Position;
        Position = position;
        AccumulatedDelta += Delta;
        return true;
    }

    public void End()
    {
        if (!IsActive) return;
        IsActive = false;
        Position = Delta = AccumulatedDelta = Vector2.Zero;
    }

    private bool Sample(out Vector2 position)
    {
        bool present = _inputDevice is not null && _inputDevice.HasPointer();
        position = present ? _inputDevice!.GetPosition().XY() : Vector2.Zero;
        return present;
    }
}
