using System.Collections;
using Quorvel.Core;

namespace Quorvel.Services;

// Framing a box: the camera travels, at once, at constant speed or eased, to the position the focus
// calculator gives, while the orthographic size follows toward the framing size.
public sealed partial class QvFocusCamera
{
    private static readonly QueryConfig FocusQueryConfig =
        new(ObjectType.Mesh | ObjectType.Terrain | ObjectType.Sprite, new Vector3(0.01f));

    /// <summary>Frames the box. Ignored for an invalid box and while a focus, rotation switch or projection switch is under way.</summary>
    public void Focus(AxisAlignedBox box)
    {
        if (_targetCamera is null || !box.IsValid) return;
        if (IsDoingFocus || IsDoingRotationSwitch || IsDoingProjectionSwitch) return;
        // Broken bounds would send the camera to no place, and a travelling focus would never arrive.
        if (!Vec.IsFinite(box.Center) || !Vec.IsFinite(box.Size))
        {
            Log.Warning($"The focus camera cannot frame a box at {box.Center} of size {box.Size}; it stays where it is.");
            return;
        }

        _navigationRoutine.Stop();
        CameraFocusResult result = CameraFocusCalculator.CalcFocusData(_targetCamera, box, _focusSettings);
        switch (FocusModeToRun())
        {
            case CameraFocusMode.Instant:
                _targetTransform!.Position = result.CameraPosition;
                FinishFocusAt(result);
                SyncOrthoSize();
                break;
            case CameraFocusMode.Constant:
                _focusRoutine.Start(this, ConstantSpeedFocus(result));
                break;
            default:
                _focusRoutine.Start(this, SmoothFocus(result));
                break;
        }
    }

    /// <summary>The focus mode, except that a constant speed that is not positive would never arrive: then it jumps.</summary>
    private CameraFocusMode FocusModeToRun()
    {
        CameraFocusMode mode = _focusSettings.FocusMode;
        float speed = _focusSettings.ConstantSpeed;
        if (mode != CameraFocusMode.Constant || speed > 0f) return mode;
        Log.Warning($"The focus camera's constant focus speed is {speed}; it must be positive, so the camera jumps to the framing position.");
        return CameraFocusMode.Instant;
    }

    /// <summary>Frames the world box around the objects' meshes, terrains and sprites; nothing happens when none of them has one.</summary>
    public void Focus(IEnumerable<SceneObject>? objects)
    {
        if (objects is null) return;
        AxisAlignedBox box = ObjectBounds.CalcObjectCollectionWorldAABB(objects, FocusQueryConfig);
        if (box.IsValid) Focus(box);
    }

    private IEnumerator ConstantSpeedFocus(CameraFocusResult result)
    {
        Transform transform = _targetTransform!;
        FocusTravel travel = BeginFocusTravel(result);
        float travelDistance = Vector3.Distance(transform.Position, result.CameraPosition);
        float initialOrthoSize = _targetCamera!.OrthographicSize;
        while (true)
        {
            transform.Position += travel.Direction * _focusSettings.ConstantSpeed * Engine.Time.DeltaTime;
            float t = travelDistance > 0f
                ? Math.Clamp(1f - Vector3.Distance(transform.Position, result.CameraPosition) / travelDistance, 0f, 1f)
                : 1f;
            _targetCamera.OrthographicSize = initialOrthoSize + (travel.TargetOrthoSize - initialOrthoSize) * t;
            if (HasArrived(travel, result))
            {
                EndFocusTravel(travel, result);
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator SmoothFocus(CameraFocusResult result)
    {
        Transform transform = _targetTransform!;
        FocusTravel travel = BeginFocusTravel(result);
        float elapsed = 0f;
        while (true)
        {
            float smoothTime = _focusSettings.SmoothTime;
            float t = smoothTime > 0f ? Math.Clamp(elapsed / smoothTime, 0f, 1f) : 1f;
            transform.Position += (result.CameraPosition - transform.Position) * t;
            float size = _targetCamera!.OrthographicSize;
            _targetCamera.OrthographicSize = size + (travel.TargetOrthoSize - size) * t;
            elapsed += Engine.Time.DeltaTime;
            if (HasArrived(travel, result))
            {
                EndFocusTravel(travel, result);
                yield break;
            }
            yield return null;
        }
    }

    private FocusTravel BeginFocusTravel(CameraFocusResult result)
    {
        // Zero when the camera already stands there, so the travel arrives in its first step.
        Vector3 direction = Vec.Normalize(result.CameraPosition - _targetTransform!.Position);
        _focusRoutine.IsBusy = true;
        return new FocusTravel(CameraUtil.FrustumHeightAtDistance(_targetCamera!, result.FocusDistance) * 0.5f, direction);
    }

    /// <summary>The camera reached or passed its target.</summary>
    private bool HasArrived(FocusTravel travel, CameraFocusResult result) =>
        Vector3.Dot(travel.Direction, result.CameraPosition - _targetTransform!.Position) <= 0f;

    private void EndFocusTravel(FocusTravel travel, CameraFocusResult result)
    {
        _targetTransform!.Position = result.CameraPosition;
        _targetCamera!.OrthographicSize = travel.TargetOrthoSize;
        FinishFocusAt(result);
        _focusRoutine.Finish();
    }

    private void FinishFocusAt(CameraFocusResult result)
    {
        UpdateFocusDistance(result.FocusPoint);
        _lastFocusPoint = result.FocusPoint;
    }

    private readonly record struct FocusTravel(float TargetOrthoSize, Vector3 Direction);
}
