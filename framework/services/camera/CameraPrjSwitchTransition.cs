using System.Collections;
using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// Animates a switch between perspective and orthographic projection. While it runs the camera stays
/// perspective: its field of view ramps between the user's one and the narrow one that matches the
/// orthographic view, and the camera dollies along its look axis so the height seen at the focus point
/// stays the same. At the end the camera takes the final projection, its starting position and the
/// user's field of view. Calling <see cref="Begin"/> while running reverses the switch.
/// </summary>
public sealed class CameraPrjSwitchTransition
{
    private const float MinDuration = 0.01f;

    private Routine? _routine;
    private Component? _host;
    private Camera? _camera;
    private float _perspectiveFov = 60f;
    private Vector3 _focusPoint;
    private Vector3 _savedCameraPosition;
    private PrjSwitchTransitionType _type = PrjSwitchTransitionType.None;
    private float _duration = 0.23f;
    private float _progress;

    public event PrjSwitchTransitionHandler? TransitionBegin;
    public event PrjSwitchTransitionUpdateHandler? TransitionUpdate;
    public event PrjSwitchTransitionHandler? TransitionEnd;

    public bool IsActive => _type != PrjSwitchTransitionType.None;
    public PrjSwitchTransitionType TransitionType => _type;

    /// <summary>0 when idle, rising to 1 over the duration while running.</summary>
    public float Progress => _progress;

    public float Duration => _duration;
    public float PerspectiveFov => _perspectiveFov;

    /// <summary>Ignored while active or for no camera.</summary>
    public void SetCamera(Camera? camera)
    {
        if (IsActive || !EngineObject.IsAlive(camera)) return;
        _camera = camera;
    }

    /// <summary>The field of view restored at the end of every switch; stores the absolute value. Ignored while active.</summary>
    public void SetPerspectiveFov(float degrees)
    {
        if (!IsActive) _perspectiveFov = MathF.Abs(degrees);
    }

    /// <summary>The point whose view height the dolly keeps constant. Ignored while active.</summary>
    public void SetFocusPoint(Vector3 point)
    {
        if (!IsActive) _focusPoint = point;
    }

    /// <summary>Stores max(|seconds|, 0.01). Ignored while active.</summary>
    public void SetDuration(float seconds)
    {
        if (!IsActive) _duration = MathF.Max(MathF.Abs(seconds), MinDuration);
    }

    /// <summary>The component whose frame-stepped routine runs the switch. Ignored while active or for no component.</summary>
    public void SetHost(Component? host)
    {
        if (IsActive || !EngineObject.IsAlive(host)) return;
        _host = host;
    }

    /// <summary>Starts a switch; while one runs, puts the camera back where it started and runs the other way.</summary>
    public void Begin()
    {
        if (!EngineObject.IsAlive(_host) || !EngineObject.IsAlive(_camera)) return;
        if (_routine is not null)
        {
            _routine.Stop();
            _routine = null;
            _camera!.Transform.Position = _savedCameraPosition;
        }
        _routine = _host!.StartRoutine(Run(_camera!));
    }

    private IEnumerator Run(Camera camera)
    {
        float frustumHeight = 2f * camera.OrthographicSize;
        (float startFov, float targetFov, PrjSwitchTransitionType type) = _type switch
        {
            PrjSwitchTransitionType.None when camera.Orthographic =>
                (CameraUtil.CalcOrthoFieldOfView(camera), _perspectiveFov, PrjSwitchTransitionType.ToPerspective),
            PrjSwitchTransitionType.None =>
                (_perspectiveFov, CameraUtil.CalcOrthoFieldOfView(camera), PrjSwitchTransitionType.ToOrtho),
            PrjSwitchTransitionType.ToPerspective =>
                (camera.FieldOfView, CameraUtil.CalcOrthoFieldOfView(camera), PrjSwitchTransitionType.ToOrtho),
            _ => (camera.FieldOfView, _perspectiveFov, PrjSwitchTransitionType.ToPerspective),
        };

        _type = type;
        _progress = 0f;
        TransitionBegin?.Invoke(_type);

        float rate = 1f / _duration;
        float fovSpeed = rate * (targetFov - startFov);
        camera.Orthographic = false;
        camera.FieldOfView = startFov;
        _savedCameraPosition = camera.Transform.Position;

        while (true)
        {
            if (_progress >= 1f)
            {
                TransitionEnd?.Invoke(_type);
                _routine = null;
                _type = PrjSwitchTransitionType.None;
                _progress = 0f;
                yield break;
            }

            float frameTime = Engine.Time.DeltaTime;
            Transform transform = camera.Transform;
            camera.FieldOfView += fovSpeed * frameTime;
            transform.Position = _focusPoint - transform.Forward * CameraUtil.DistanceForFrustumHeight(camera, frustumHeight);
            _progress = MathF.Min(_progress + frameTime * rate, 1f);

            // Finishing on full progress too: the ramp can fall a rounding short of its target in the
            // step that completes the time, and the switch must still flip and restore the camera.
            bool reachedTarget = (fovSpeed < 0f && camera.FieldOfView <= targetFov)
                || (fovSpeed > 0f && camera.FieldOfView >= targetFov);
            if (reachedTarget || _progress >= 1f)
            {
                _progress = 1f;
                if (_type == PrjSwitchTransitionType.ToOrtho) camera.Orthographic = true;
                transform.Position = _savedCameraPosition;
                camera.FieldOfView = _perspectiveFov;
            }
            TransitionUpdate?.Invoke(_type);
            yield return null;
        }
    }
}
