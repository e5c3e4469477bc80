using System.Collections;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Moves the camera's focus target with three sliders for X, Y and Z; the camera re-aims after each move.
/// While shown, the sliders follow the target when the focus object moves by other means (the focus
/// gizmo, its undo and redo, the placement panel), so a slider moved next moves the target along its axis only.
/// </summary>
public sealed class CameraFocusHandler : Component
{
    private readonly Action _sync;
    private MainCameraHandler? _followed;
    private Vector3 _startPosition;

    public CameraFocusHandler() => _sync = SyncSliders;

    public Transform? FocusTarget { get; set; }

    public Slider? XSlider { get; set; }

    public Slider? YSlider { get; set; }

    public Slider? ZSlider { get; set; }

    protected override void OnStart()
    {
        if (FocusTarget is not null) _startPosition = FocusTarget.Position;
    }

    protected override void OnEnable()
    {
        SyncSliders();
        StartRoutine(SyncAtEndOfFrame());
        _followed = AppState.MainCameraHandler;
        if (_followed is not null) _followed.FocusMoved += _sync;
    }

    protected override void OnDisable()
    {
        if (_followed is not null) _followed.FocusMoved -= _sync;
        _followed = null;
    }

    // A move later in the frame that enabled the panel still reaches the sliders.
    private IEnumerator SyncAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        SyncSliders();
    }

    /// <summary>The sliders show the target's world position; the target does not move, even where a slider's range cuts the value.</summary>
    public void SyncSliders()
    {
        if (FocusTarget is null) return;
        Show(FocusTarget.Position);
    }

    public void HandleSlider()
    {
        if (FocusTarget is null) return;
        FocusTarget.Position = new Vector3(XSlider?.Value ?? FocusTarget.Position.X, YSlider?.Value ?? FocusTarget.Position.Y, ZSlider?.Value ?? FocusTarget.Position.Z);
        AppState.MainCameraHandler?.LookCameraTarget();
    }

    public void Reset()
    {
        if (FocusTarget is null) return;
        FocusTarget.Position = _startPosition;
        Show(_startPosition);
        AppState.MainCameraHandler?.LookCameraTarget();
    }

    private void Show(Vector3 position)
    {
        XSlider?.SetWithoutNotify(position.X);
        YSlider?.SetWithoutNotify(position.Y);
        ZSlider?.SetWithoutNotify(position.Z);
    }
}
