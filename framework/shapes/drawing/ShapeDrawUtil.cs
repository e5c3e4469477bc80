using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// Screen rectangles and box outlines drawn with the unit meshes, one mesh draw each, with the material
/// pass the caller made current.
/// </summary>
public static class ShapeDrawUtil
{
    // Just beyond the near plane, so the rectangle is in front of everything the camera draws.
    private const float NearPlaneOffset = 0.01f;

    /// <summary>A filled rectangle of <paramref name="size"/> pixels facing the camera, turned by <paramref name="degrees"/> about the view axis.</summary>
    public static void DrawScreenQuad(Vector2 center, Vector2 size, float degrees, Camera camera) =>
        DrawScreenRect(UnitMeshPool.Get.GetUnitQuadXY(), center, size, degrees, camera);

    /// <summary>The outline of the rectangle <see cref="DrawScreenQuad"/> fills.</summary>
    public static void DrawScreenWireQuad(Vector2 center, Vector2 size, float degrees, Camera camera) =>
        DrawScreenRect(UnitMeshPool.Get.GetUnitWireQuadXY(), center, size, degrees, camera);

    /// <summary>The box's 12 edges. An invalid box is no box and draws nothing.</summary>
    public static void DrawWireBox(OrientedBox box)
    {
        if (!box.IsValid) return;
        Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitWireBox(), box.GetMatrix());
    }

    /// <summary>
    /// At every corner, three lines along the edges that meet there, each <paramref name="fraction"/>
    /// (clamped to [0, 1]) of half its edge long: at 1 the lines of neighbouring corners meet mid-edge.
    /// An invalid box draws nothing.
    /// </summary>
    public static void DrawBoxCornerLines(OrientedBox box, float fraction)
    {
        if (!box.IsValid) return;
        float t = Math.Clamp(fraction, 0f, 1f);
        Vector3 extents = box.GetExtents();
        Quaternion rotation = Quat.SafeUnit(box.Rotation);
        Mesh? axes = UnitMeshPool.Get.GetUnitAxes();
        for (int i = 0; i < BoxMath.CornerCount; i++)
        {
            Vector3 signs = BoxMath.GetCornerSigns(i);
            Vector3 corner = box.Center + Vector3.Transform(signs * extents, rotation);
            // The unit axes point along +X, +Y and +Z; scaling by the opposite signs turns them into the box.
            Draw.DrawMeshNow(axes, Mat.TRS(corner, rotation, -signs * t * extents));
        }
    }

    private static void DrawScreenRect(Mesh? mesh, Vector2 center, Vector2 size, float degrees, Camera camera)
    {
        float depth = camera.NearClipPlane + NearPlaneOffset;
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(center, depth));
        Vector3 topLeft = camera.ScreenToWorldPoint(new Vector3(center.X - size.X * 0.5f, center.Y + size.Y * 0.5f, depth));
        Vector3 bottomRight = camera.ScreenToWorldPoint(new Vector3(center.X + size.X * 0.5f, center.Y - size.Y * 0.5f, depth));
        Transform eye = camera.Transform;
        Vector3 diagonal = bottomRight - topLeft;
        var scale = new Vector3(MathF.Abs(Vector3.Dot(diagonal, eye.Right)), MathF.Abs(Vector3.Dot(diagonal, eye.Up)), 1f);
        Quaternion rotation = Quat.AngleAxis(degrees, eye.Forward) * eye.Rotation;
        Draw.DrawMeshNow(mesh, Mat.TRS(world, rotation, scale));
    }
}
