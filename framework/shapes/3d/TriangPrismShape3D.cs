using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A prism of triangular cross-section in world space: the prism caps of 3D gizmos. It stands on its lower
/// triangle, whose bounding rectangle's middle is <see cref="Center"/>, and rises along its up axis.
/// </summary>
public sealed class TriangPrismShape3D : Shape3D
{
    public Vector3 Center;

    /// <summary>Along the right axis.</summary>
    public float Width { get; private set; } = 1f;

    /// <summary>Along the up axis.</summary>
    public float Height { get; private set; } = 1f;

    /// <summary>Along the forward axis.</summary>
    public float Depth { get; private set; } = 1f;

    /// <summary>Kept as a unit rotation; a zero one (the type's default value) stands for the identity.</summary>
    public Quaternion Rotation { get; set => field = Quat.SafeUnit(value); } = Quaternion.Identity;

    public void SetWidth(float width) => Width = MathF.Abs(width);

    public void SetHeight(float height) => Height = MathF.Abs(height);

    public void SetDepth(float depth) => Depth = MathF.Abs(depth);

    public Vector3 GetUp() => Rotation.Rotate(Vector3.UnitY);

    public Vector3 GetLook() => Rotation.Rotate(Vector3.UnitZ);

    /// <summary>Places the prism by <paramref name="point"/>: the centre moves half the depth forward and half the height down from it.</summary>
    public void PlaceAt(Vector3 point) => Center = point + (GetLook() * Depth - GetUp() * Height) * 0.5f;

    /// <summary>An untapered prism: both triangles have the same width and depth.</summary>
    public override bool Raycast(Ray ray, out float distance) =>
        TriangPrismMath.Raycast(ray, out distance, Center, Width, Depth, Width, Depth, Height, Rotation);

    public override void RenderSolid() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitTriangPrism(), GetMatrix());

    public override void RenderWire() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitWireTriangPrism(), GetMatrix());

    public override AxisAlignedBox GetAABB() =>
        new(TriangPrismMath.GetCornerPoints(Center, Width, Depth, Width, Depth, Height, Rotation));

    private Matrix4x4 GetMatrix() => Mat.TRS(Center, Rotation, new Vector3(Width, Height, Depth));
}
