using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// A camera's world-space view volume: eight corners, six inward planes, the near and far rectangle
/// sizes, the box enclosing the corners and a box along the camera's axes.
/// </summary>
public sealed class CameraFrustumVolume
{
    private const int NumPlanes = 6;

    private readonly Vector3[] _corners = new Vector3[8];
    private readonly Plane[] _planes = new Plane[NumPlanes];
    private Vector2 _farPlaneSize;
    private Vector2 _nearPlaneSize;
    private AxisAlignedBox _worldBox;
    private OrientedBox _orientedBox;

    public CameraFrustumVolume() { }

    public CameraFrustumVolume(Camera camera) => BuildForCamera(camera);

    public Vector3 GetCorner(FrustumCorner corner) => _corners[(int)corner];

    public Plane GetPlane(FrustumPlane plane) => _planes[(int)plane];

    /// <summary>Width and height of the far rectangle.</summary>
    public Vector2 FarPlaneSize => _farPlaneSize;

    /// <summary>Width and height of the near rectangle.</summary>
    public Vector2 NearPlaneSize => _nearPlaneSize;

    public AxisAlignedBox WorldBox => _worldBox;

    public OrientedBox OrientedBox => _orientedBox;

    /// <summary>A new array of the camera's six inward planes, indexed by <see cref="FrustumPlane"/>.</summary>
    public static Plane[] GetCameraPlanes(Camera camera)
    {
        var planes = new Plane[NumPlanes];
        GetCameraPlanes(camera, planes);
        return planes;
    }

    /// <summary>Writes the camera's six inward planes, indexed by <see cref="FrustumPlane"/>.</summary>
    public static void GetCameraPlanes(Camera camera, Span<Plane> planes) => camera.GetFrustumPlanes(planes);

    public void BuildForCamera(Camera camera)
    {
        GetCameraPlanes(camera, _planes);
        CalcCornerPoints(camera.Transform);

        _farPlaneSize = RectangleSize(FrustumCorner.FarTopLeft, FrustumCorner.FarTopRight, FrustumCorner.FarBottomLeft);
        _nearPlaneSize = RectangleSize(FrustumCorner.NearTopLeft, FrustumCorner.NearTopRight, FrustumCorner.NearBottomLeft);

        Vector3 min = _corners[0], max = _corners[0];
        foreach (Vector3 corner in _corners)
        {
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }
        _worldBox = new AxisAlignedBox((min + max) * 0.5f, max - min);

        float near = camera.NearClipPlane, far = camera.FarClipPlane;
        Vector3 center = camera.Transform.Position + camera.Transform.Forward * (near + (far - near) * 0.5f);
        _orientedBox = new OrientedBox(center, new Vector3(_farPlaneSize.X, _farPlaneSize.Y, far - near), camera.Transform.Rotation);
    }

    /// <summary>False for an invalid box, which stands for no box; otherwise the planes-against-box test.</summary>
    public bool IntersectsBox(AxisAlignedBox box) =>
        box.IsValid && Frustum.TestPlanesAABB(_planes, new Bounds(box.Center, box.Size));

    private Vector2 RectangleSize(FrustumCorner topLeft, FrustumCorner topRight, FrustumCorner bottomLeft) => new(
        Vector3.Distance(GetCorner(topLeft), GetCorner(topRight)),
        Vector3.Distance(GetCorner(topLeft), GetCorner(bottomLeft)));

    /// <summary>Finds each rectangle's centre on its plane, then its half sizes by casting to the top and right planes.</summary>
    private void CalcCornerPoints(Transform transform)
    {
        Vector3 position = transform.Position;
        Plane farPlane = GetPlane(FrustumPlane.Far);
        var farRay = new Ray(position, -farPlane.Normal);
        if (farPlane.Raycast(farRay, out float farT))
            SetRectangle(farRay.GetPoint(farT), transform, FrustumCorner.FarTopLeft);

        Plane nearPlane = GetPlane(FrustumPlane.Near);
        Vector3 direction = nearPlane.GetDistanceToPoint(position) < 0f ? nearPlane.Normal : -nearPlane.Normal;
        var nearRay = new Ray(position, direction);
        if (nearPlane.Raycast(nearRay, out float nearT))
            SetRectangle(nearRay.GetPoint(nearT), transform, FrustumCorner.NearTopLeft);
    }

    /// <summary>Writes the four corners starting at <paramref name="topLeft"/> in the order top left, top right, bottom right, bottom left.</summary>
    private void SetRectangle(Vector3 center, Transform transform, FrustumCorner topLeft)
    {
        Vector3 up = transform.Up, right = transform.Right;
        float halfHeight = Vector3.Distance(center, HitOrZero(GetPlane(FrustumPlane.Top), new Ray(center, up)));
        float halfWidth = Vector3.Distance(center, HitOrZero(GetPlane(FrustumPlane.Right), new Ray(center, right)));
        int i = (int)topLeft;
        _corners[i] = center - right * halfWidth + up * halfHeight;
        _corners[i + 1] = center + right * halfWidth + up * halfHeight;
        _corners[i + 2] = center + right * halfWidth - up * halfHeight;
        _corners[i + 3] = center - right * halfWidth - up * halfHeight;
    }

    private static Vector3 HitOrZero(Plane plane, Ray ray) => plane.Raycast(ray, out float t) ? ray.GetPoint(t) : Vector3.Zero;
}
