using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// Camera formulas: view sizes at a distance, the distance that frames a height, screen-size-to-world
/// factors, facing tests, screen projections and the view-volume box. Angles are degrees.
/// </summary>
public static class CameraUtil
{
    // Screen fractions of the viewport height that one world unit covers at the reference depth;
    // handle sizes and camera speeds are scaled by them so they feel the same at every zoom.
    private const float OrthoZoomScreenFraction = 0.071f;
    private const float PerspZoomScreenFraction = 0.046f;
    private const float ReferenceFieldOfView = 90f;

    private static readonly QueryConfig VisibilityConfig = new(ObjectTypeUtil.AllTypesMask, new Vector3(0.00001f));
    private static List<SceneObject>? _overlapBuffer;

    public static float FrustumHeightAtDistance(Camera camera, float distance) =>
        2f * distance * TanHalfFov(camera);

    public static float FrustumWidthAtDistance(Camera camera, float distance) =>
        FrustumHeightAtDistance(camera, distance) * camera.Aspect;

    public static float DistanceForFrustumHeight(Camera camera, float frustumHeight) =>
        frustumHeight * 0.5f / TanHalfFov(camera);

    public static Vector3 FarPlaneCenter(Camera camera) =>
        camera.Transform.Position + camera.Transform.Forward * camera.FarClipPlane;

    public static Vector3 FarPlaneTopCenter(Camera camera) =>
        FarPlaneCenter(camera) + camera.Transform.Up * camera.OrthographicSize;

    /// <summary>The field of view under which a perspective camera sees, at its far clip distance, the orthographic view height.</summary>
    public static float CalcOrthoFieldOfView(Camera camera)
    {
        Vector3 position = camera.Transform.Position;
        Vector3 toCenter = FarPlaneCenter(camera) - position;
        Vector3 toTop = FarPlaneTopCenter(camera) - position;
        float magnitude = MathF.Sqrt(toCenter.LengthSquared() * toTop.LengthSquared());
        if (magnitude < 1e-15f) return 0f;
        return 2f * MathUtil.SafeAcos(Vector3.Dot(toCenter, toTop) / magnitude) * Vec.Rad2Deg;
    }

    /// <summary>Signed depth of the point along the camera's forward axis (negative behind the camera).</summary>
    public static float DepthAlongForward(Camera camera, Vector3 point) =>
        Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward);

    /// <summary>True when the direction <paramref name="normal"/> at <paramref name="point"/> points toward the camera.</summary>
    public static bool IsFacingCamera(Camera camera, Vector3 point, Vector3 normal) => camera.Orthographic
        ? Vector3.Dot(normal, camera.Transform.Forward) < 0f
        : Vector3.Dot(normal, point - camera.Transform.Position) < 0f;

    /// <summary>World length that <paramref name="pixels"/> screen pixels cover at the point's depth (signed in perspective).</summary>
    public static float PixelSizeToWorld(Camera camera, Vector3 point, float pixels)
    {
        float pixelHeight = camera.PixelRect.Height;
        if (camera.Orthographic) return 2f * camera.OrthographicSize / pixelHeight * pixels;
        return FrustumHeightAtDistance(camera, DepthAlongForward(camera, point)) / pixelHeight * pixels;
    }

    /// <summary>Scale that keeps a size constant on screen at the point's depth; negative behind a perspective camera.</summary>
    public static float ZoomFactorByDepth(Camera camera, Vector3 point) => camera.Orthographic
        ? OrthoZoomFactor(camera)
        : DepthAlongForward(camera, point) / PerspZoomDenominator(camera);

    /// <summary>As <see cref="ZoomFactorByDepth"/> but by the distance to the camera, so never negative.</summary>
    public static float ZoomFactorByDistance(Camera camera, Vector3 point) => camera.Orthographic
        ? OrthoZoomFactor(camera)
        : Vector3.Distance(point, camera.Transform.Position) / PerspZoomDenominator(camera);

    /// <summary>A new list of the points' screen positions, in the same order.</summary>
    public static List<Vector2> WorldToScreenPoints(Camera camera, IReadOnlyList<Vector3> points)
    {
        var screenPoints = new List<Vector2>(points.Count);
        Vector3Util.WorldToScreenPoints(camera, points, screenPoints);
        return screenPoints;
    }

    /// <summary>The world box of the camera's view volume, by its current projection.</summary>
    public static AxisAlignedBox CalcViewVolumeBox(Camera camera)
    {
        Transform transform = camera.Transform;
        Vector3 min = new(float.MaxValue), max = new(-float.MaxValue);
        if (camera.Orthographic)
        {
            float height = 2f * camera.OrthographicSize;
            float width = height * camera.Aspect;
            EncloseRectangle(transform, camera.NearClipPlane, width, height, ref min, ref max);
            EncloseRectangle(transform, camera.FarClipPlane, width, height, ref min, ref max);
        }
        else
        {
            float far = camera.FarClipPlane;
            Enclose(transform.Position, ref min, ref max);
            EncloseRectangle(transform, far, FrustumWidthAtDistance(camera, far), FrustumHeightAtDistance(camera, far), ref min, ref max);
        }
        return new AxisAlignedBox((min + max) * 0.5f, max - min);
    }

    private static float TanHalfFov(Camera camera) => MathF.Tan(camera.FieldOfView * 0.5f * Vec.Deg2Rad);

    private static float OrthoZoomFactor(Camera camera) =>
        2f * camera.OrthographicSize / (camera.PixelRect.Height * OrthoZoomScreenFraction);

    private static float PerspZoomDenominator(Camera camera) =>
        camera.PixelRect.Height * PerspZoomScreenFraction * ReferenceFieldOfView / camera.FieldOfView;

    /// <summary>
    /// Fills <paramref name="objects"/> (cleared first) with the scene objects whose world boxes the
    /// view volume intersects; objects without volume count by a tiny box at their position. Empty
    /// without a scene service.
    /// </summary>
    public static void GetVisibleObjects(Camera camera, CameraFrustumVolume volume, List<SceneObject> objects)
    {
        objects.Clear();
        List<SceneObject> candidates = _overlapBuffer ??= new List<SceneObject>();
        if (QvScene.Get is not { } scene || !scene.OverlapBox(volume.OrientedBox, candidates)) return;
        foreach (SceneObject sceneObject in candidates)
        {
            AxisAlignedBox box = ObjectBounds.CalcWorldAABB(sceneObject, VisibilityConfig);
            if (volume.IntersectsBox(box)) objects.Add(sceneObject);
        }
    }

    /// <summary>Encloses the rectangle of the given size centred on the forward axis at the given distance.</summary>
    private static void EncloseRectangle(Transform transform, float distance, float width, float height, ref Vector3 min, ref Vector3 max)
    {
        Vector3 right = transform.Right, up = transform.Up;
        Vector3 center = transform.Position + transform.Forward * distance;
        Vector3 topLeft = center - right * (width * 0.5f) + up * (height * 0.5f);
        Vector3 topRight = topLeft + right * width;
        Vector3 bottomRight = topRight - up * height;
        Vector3 bottomLeft = bottomRight - right * width;
        Enclose(topLeft, ref min, ref max);
        Enclose(topRight, ref min, ref max);
        Enclose(bottomRight, ref min, ref max);
        Enclose(bottomLeft, ref min, ref max);
    }

    private static void Enclose(Vector3 point, ref Vector3 min, ref Vector3 max)
    {
        min = Vector3.Min(min, point);
        max = Vector3.Max(max, point);
    }
}
