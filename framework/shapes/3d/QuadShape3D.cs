using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A rotated rectangle in world space (3D plane sliders and their borders), in the plane of its right and up
/// axes. Its ray test covers the area or, in wire mode, only the bands along its edges; its wire drawing can
/// show any of its four borders.
/// </summary>
public sealed class QuadShape3D : Shape3D
{
    public ShapeRaycastMode RaycastMode = ShapeRaycastMode.Solid;

    public Vector3 Center;

    /// <summary>Width along the right axis (x) and height along the up axis (y), never negative.</summary>
    public Vector2 Size { get; private set; } = Vector2.One;

    public Quaternion Rotation { get; set => field = Quat.SafeUnit(value); } = Quaternion.Identity;

    public Quad2DHitEps HitEps;

    public readonly QuadWireSettings3D WireSettings = new();

    public void SetSize(Vector2 size) => Size = Vector2.Abs(size);

    public void SetSizeEps(Vector2 eps) => HitEps.SizeEps = eps;

    public void SetExtrudeEps(float eps) => HitEps.ExtrudeEps = eps;

    public void SetWireEps(float eps) => HitEps.WireEps = eps;

    public float GetWireEps() => HitEps.WireEps;

    public float GetWidth() => Size.X;

    public float GetHeight() => Size.Y;

    public Vector3 GetRight() => Rotation.Rotate(Vector3.UnitX);

    public Vector3 GetUp() => Rotation.Rotate(Vector3.UnitY);

    public Vector3 GetNormal() => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 GetCorner(QuadCorner corner) => QuadMath.GetCornerPoint(Center, Size, Rotation, corner);

    /// <summary>A new list of the corners: top left, top right, bottom right, bottom left.</summary>
    public List<Vector3> GetCornerPoints() => QuadMath.GetCornerPoints3D(Center, Size, Rotation);

    public override bool Raycast(Ray ray, out float distance) => RaycastMode == ShapeRaycastMode.Wire
        ? RaycastWire(ray, out distance)
        : QuadMath.Raycast(ray, out distance, Center, Size.X, Size.Y, GetRight(), GetUp(), HitEps);

    public override bool RaycastWire(Ray ray, out float distance) =>
        QuadMath.RaycastWire(ray, out distance, Center, Size.X, Size.Y, GetRight(), GetUp(), HitEps);

    public override void RenderSolid() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitQuadXY(), GetMatrix());

    /// <summary>All four borders as the pooled wire quad; a subset as one line per border.</summary>
    public override void RenderWire()
    {
        QuadBorderFlags flags = WireSettings.BorderFlags;
        if (flags == QuadBorderFlags.All)
        {
            Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitWireQuadXY(), GetMatrix());
            return;
        }
        DrawBorder(flags, QuadBorderFlags.Top, QuadCorner.TopLeft, QuadCorner.TopRight);
        DrawBorder(flags, QuadBorderFlags.Right, QuadCorner.TopRight, QuadCorner.BottomRight);
        DrawBorder(flags, QuadBorderFlags.Bottom, QuadCorner.BottomRight, QuadCorner.BottomLeft);
        DrawBorder(flags, QuadBorderFlags.Left, QuadCorner.BottomLeft, QuadCorner.TopLeft);
    }

    public override AxisAlignedBox GetAABB() => new(GetCornerPoints());

    private Matrix4x4 GetMatrix() => Mat.TRS(Center, Rotation, new Vector3(Size.X, Size.Y, 1f));

    private void DrawBorder(QuadBorderFlags flags, QuadBorderFlags border, QuadCorner from, QuadCorner to)
    {
        if ((flags & border) != 0) ImmediateShapeDraw.DrawLine(GetCorner(from), GetCorner(to));
    }
}
