using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A ring of rectangular cross-section (a thick washer) around the up axis: the thick borders of circular 3D
/// plane sliders. Its solid drawing is the unit ring placed and turned only; the owner's ring material sizes it.
/// </summary>
public sealed class CylindricalTorusShape3D : Shape3D
{
    /// <summary>Radius of the middle of the cross-section.</summary>
    public float CoreRadius { get; private set; } = 1f;

    /// <summary>Half the radial width of the cross-section.</summary>
    public float HalfThickness { get; private set; } = 1f;

    /// <summary>Half the height along the up axis.</summary>
    public float HalfHeight { get; private set; } = 1f;

    public Vector3 Center;

    /// <summary>Kept as a unit rotation; a zero one (the type's default value) stands for the identity.</summary>
    public Quaternion Rotation { get; set => field = Quat.SafeUnit(value); } = Quaternion.Identity;

    public TorusHitEps HitEps;

    public void SetCoreRadius(float radius) => CoreRadius = MathF.Abs(radius);

    public void SetHalfThickness(float halfThickness) => HalfThickness = MathF.Abs(halfThickness);

    public void SetHalfHeight(float halfHeight) => HalfHeight = MathF.Abs(halfHeight);

    public void SetThicknessEps(float eps) => HitEps.ThicknessEps = eps;

    public void SetHeightEps(float eps) => HitEps.HeightEps = eps;

    public float GetThicknessEps() => HitEps.ThicknessEps;

    public Vector3 GetUp() => Rotation.Rotate(Vector3.UnitY);

    public Vector3 GetBottomCenter() => Center - GetUp() * HalfHeight;

    public Vector3 GetTopCenter() => Center + GetUp() * HalfHeight;

    public override bool Raycast(Ray ray, out float distance) =>
        TorusMath.RaycastCylindricalTorus(ray, out distance, Center, CoreRadius, HalfThickness, HalfHeight, Rotation, HitEps);

    public override void RenderSolid() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitCylTorus(), Mat.TRS(Center, Rotation, Vector3.One));

    /// <summary>
    /// The outer and inner rims at the bottom and the top. A half-thickness beyond the core radius gives the
    /// inner rims a negative radius: mirrored circles of the same size.
    /// </summary>
    public override void RenderWire()
    {
        Vector3 bottom = GetBottomCenter(), top = GetTopCenter();
        float outer = CoreRadius + HalfThickness, inner = CoreRadius - HalfThickness;
        WireCircleDraw.AcrossUp(bottom, Rotation, outer);
        WireCircleDraw.AcrossUp(top, Rotation, outer);
        WireCircleDraw.AcrossUp(bottom, Rotation, inner);
        WireCircleDraw.AcrossUp(top, Rotation, inner);
    }

    public override AxisAlignedBox GetAABB() =>
        TorusMath.GetCylindricalTorusWorldBox(Center, CoreRadius, HalfThickness, HalfHeight, Rotation);
}
