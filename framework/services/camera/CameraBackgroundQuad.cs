using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// Where a camera's background quad lies: facing the camera at 0.98 of its far clip distance and a
/// hair larger than the perspective view there, so no edge shows. An orthographic camera whose view
/// is larger still (zoomed out past its far clip distance) gets a quad as large as its view.
/// </summary>
internal readonly record struct CameraBackgroundQuad(Vector3 Center, Quaternion Rotation, Vector2 Size)
{
    private const float FarPlaneFraction = 0.98f;
    private const float SizePadding = 0.01f;

    public static CameraBackgroundQuad For(Camera camera)
    {
        Transform transform = camera.Transform;
        float far = camera.FarClipPlane;
        float height = CameraUtil.FrustumHeightAtDistance(camera, far);
        if (camera.Orthographic) height = MathF.Max(height, 2f * camera.OrthographicSize);
        var size = new Vector2(height * camera.Aspect + SizePadding, height + SizePadding);
        return new CameraBackgroundQuad(transform.Position + transform.Forward * (far * FarPlaneFraction), transform.Rotation, size);
    }

    /// <summary>Places a unit quad in the XY plane.</summary>
    public Matrix4x4 Matrix => Mat.TRS(Center, Rotation, new Vector3(Size.X, Size.Y, 1f));
}
