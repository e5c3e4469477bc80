using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A camera's world-to-screen projection taken once: its matrix and lens read a single time, so projecting
/// many points costs one matrix product each. Gives exactly what <see cref="Camera.WorldToScreenPoint"/> gives
/// while the camera stays as it was when taken.
/// </summary>
public readonly struct ScreenProjector
{
    private readonly Matrix4x4 _worldToCameraLocal;
    private readonly Rect _pixelRect;
    private readonly bool _orthographic;
    private readonly float _orthographicSize;
    private readonly float _tanHalfFov;
    private readonly float _aspect;

    public ScreenProjector(Camera camera)
    {
        _worldToCameraLocal = camera.WorldToCameraLocal;
        _pixelRect = camera.PixelRect;
        _orthographic = camera.Orthographic;
        _orthographicSize = camera.OrthographicSize;
        _tanHalfFov = MathF.Tan(camera.FieldOfView * 0.5f * Vec.Deg2Rad);
        _aspect = camera.Aspect;
    }

    /// <summary>Screen pixels of a world point; z is its depth along the camera's forward (negative behind).</summary>
    public Vector3 Project(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world, _worldToCameraLocal);
        float halfH = _orthographic ? _orthographicSize : local.Z * _tanHalfFov;
        float halfW = halfH * _aspect;
        float ndcX = halfW != 0f ? local.X / halfW : 0f;
        float ndcY = halfH != 0f ? local.Y / halfH : 0f;
        Rect p = _pixelRect;
        return new Vector3(p.X + (ndcX + 1f) * 0.5f * p.Width, p.Y + (ndcY + 1f) * 0.5f * p.Height, local.Z);
    }
}
