using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// The touch pointer: button n is the touch with index n in this frame's touch list. While more
/// touches are down than the device accepts, every per-index query answers false.
/// </summary>
public sealed class TouchInputDevice : InputDeviceBase
{
    private readonly int _maxNumTouches;

    /// <summary>Any value below 2 accepts a single touch.</summary>
    public TouchInputDevice(int maxNumTouches) => _maxNumTouches = maxNumTouches < 2 ? 1 : maxNumTouches;

    public int MaxNumTouches => _maxNumTouches;

    public override InputDeviceType DeviceType => InputDeviceType.Touch;

    public override Vector3 GetPosition() =>
        InputQuery.TryGetTouch(0, out Touch touch) ? new Vector3(touch.Position, 0f) : Vector3.Zero;

    public override Vector3 GetFrameDelta() =>
        InputQuery.TryGetTouch(0, out Touch touch) ? new Vector3(touch.DeltaPosition, 0f) : Vector3.Zero;

    public override Ray GetRay(Camera camera) => HasPointer() ? camera.ScreenPointToRay(GetPosition()) : default;

    public override bool HasPointer() => InputQuery.GetTouchCount() != 0;

    /// <summary>A touch that ended in this frame still counts as held in this frame.</summary>
    public override bool IsButtonPressed(int index) => IsAcceptedTouch(index);

    public override bool WasButtonPressedInCurrentFrame(int index) =>
        IsAcceptedTouch(index) && InputQuery.TryGetTouch(index, out Touch touch) && touch.Phase == TouchPhase.Began;

    /// <summary>Ended and cancelled touches both count as released.</summary>
    public override bool WasButtonReleasedInCurrentFrame(int index) => IsAcceptedTouch(index) && InputQuery.IsTouchEnded(index);

    /// <summary>Looks at the first accepted touches even while too many are down.</summary>
    public override bool WasMoved()
    {
        int count = Math.Min(InputQuery.GetTouchCount(), _maxNumTouches);
        for (int i = 0; i < count; i++)
            if (InputQuery.TryGetTouch(i, out Touch touch) && touch.Phase == TouchPhase.Moved) return true;
        return false;
    }

    protected override void UpdateFrameData() { }

    private bool IsAcceptedTouch(int index)
    {
        int count = InputQuery.GetTouchCount();
        return index >= 0 && index < count && count <= _maxNumTouches;
    }
}
