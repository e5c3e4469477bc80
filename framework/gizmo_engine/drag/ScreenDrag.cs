using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>A drag that follows the pointer on the screen.</summary>
public abstract class ScreenDrag : GizmoDragSession
{
    // One tracker for every drag of the session, so a begin allocates nothing.
    private readonly PointerDragTracker2D _tracker = new(null);

    /// <summary>Read by every update, so it can be switched during a drag.</summary>
    public bool IsSnapEnabled { get; set; }

    /// <summary>Scales the unsnapped amount only; snapped steps are never scaled.</summary>
    public float Sensitivity { get; private set; } = 1f;

    public override bool IsActive => _tracker.IsActive;

    protected PointerDragTracker2D Tracker => _tracker;

    public void SetSensitivity(float value) => Sensitivity = MathF.Max(value, MinSensitivity);

    protected override bool BeginTracking()
    {
        IInputDevice? inputDevice = InputDevice;
        if (inputDevice is null) return false;
        _tracker.SetDevice(inputDevice);
        return _tracker.Begin();
    }

    protected override bool UpdateTracking() => _tracker.Update();

    protected override void EndTracking() => _tracker.End();
}
