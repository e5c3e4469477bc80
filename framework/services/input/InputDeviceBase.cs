using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>The device-independent half of a pointer device: press records and double-tap detection.</summary>
public abstract class InputDeviceBase : IInputDevice
{
    public const float DefaultDoubleTapDelay = 0.5f;
    public const int DefaultPressRecordCapacity = 50;

    // No press seen yet (start-up, or the previous pair completed a double tap): the next press starts a new pair.
    private const float NoPress = float.NegativeInfinity;

    private float _doubleTapDelay = DefaultDoubleTapDelay;
    private float _lastPressTime = NoPress;
    private bool _wasDoubleTapped;
    private PointerPressRecord?[] _pressRecords = Array.Empty<PointerPressRecord?>();

    protected InputDeviceBase() => ResizePressRecords(DefaultPressRecordCapacity);

    public event DoubleTapHandler? DoubleTapped;

    /// <summary>Slots of remembered presses; an empty slot is null and ends the refreshed run.</summary>
    public IReadOnlyList<PointerPressRecord?> PressRecords => _pressRecords;

    public virtual bool WasDoubleTapped() => _wasDoubleTapped;

    public abstract InputDeviceType DeviceType { get; }
    public abstract Ray GetRay(Camera camera);
    public abstract Vector3 GetPosition();
    public abstract bool HasPointer();
    public abstract bool IsButtonPressed(int index);
    public abstract bool WasButtonPressedInCurrentFrame(int index);
    public abstract bool WasButtonReleasedInCurrentFrame(int index);
    public abstract bool WasMoved();
    public abstract Vector3 GetFrameDelta();

    /// <summary>Replaces the press records with a new empty array of at least one slot.</summary>
    public void ResizePressRecords(int capacity) => _pressRecords = new PointerPressRecord?[Math.Max(capacity, 1)];

    public virtual void Update()
    {
        UpdateFrameData();
        RefreshPressRecords();
        DetectDoubleTap();
    }

    /// <summary>Device-specific per-frame work, run first in <see cref="Update"/>.</summary>
    protected abstract void UpdateFrameData();

    private void RefreshPressRecords()
    {
        Vector3 position = GetPosition();
        foreach (var record in _pressRecords)
        {
            if (record is null) break;
            record.Offset = position - record.Position;
        }
    }

    private void DetectDoubleTap()
    {
        if (!WasButtonPressedInCurrentFrame(0)) return;
        float now = Engine.Time.TimeSinceStart;
        if (_doubleTapDelay > now - _lastPressTime)
        {
            _lastPressTime = NoPress;
            _wasDoubleTapped = true;
            Vector3 position = GetPosition();
            DoubleTapped?.Invoke(this, new Vector2(position.X, position.Y));
        }
        else
        {
            _wasDoubleTapped = false;
            _lastPressTime = now;
        }
    }
}
