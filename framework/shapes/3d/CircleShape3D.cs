using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A disc in world space (circular 3D plane sliders and their thin borders), in the plane of its right and up
/// axes. Its ray test covers the disc or, in wire mode, only the band around its circle line.
/// </summary>
public sealed class CircleShape3D : Shape3D
{
    public Vector3 Center;

    /// <summary>Never negative.</summary>
    public float Radius { get; private set; } = 1f;

    public Quaternion Rotation { get; set => field = Quat.SafeUnit(value); } = Quaternion.Identity;

    public CircleHitEps HitEps;

    public ShapeRaycastMode RaycastMode = ShapeRaycastMode.Solid;

    public void SetRadius(float radius) => Radius = MathF.Abs(radius);

    public void SetRadiusEps(float eps) => HitEps.RadiusEps = eps;

    public void SetExtrudeEps(float eps) => HitEps.ExtrudeEps = eps;

    public void SetWireEps(float eps) => HitEps.WireEps = eps;

    public float GetWireEps() => HitEps.WireEps;

    public Vector3 GetNormal() => Rotation.Rotate(Vector3.UnitZ);

    /// <summary>A new list of the top, right, bottom and left points of the circle.</summary>
    public List<Vector3> GetExtentPoints() => CircleMath.GetExtentPoints3D(Center, Radius, Rotation);

    public override bool Raycast(Ray ray, out float distance) => RaycastMode == ShapeRaycastMode.Wire
        ? RaycastWire(ray, out distance)
        : CircleMath.Raycast(ray, out distance, Center, Radius, GetNormal(), HitEps.RadiusEps, HitEps.ExtrudeEps);

    public override bool RaycastWire(Ray ray, out float distance) =>
        CircleMath.RaycastBorder(ray, out distance, Center, Radius, GetNormal(), HitEps.ExtrudeEps, HitEps.WireEps);

    public override void RenderSolid() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitCircle(), GetMatrix());

    public override void RenderWire() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitWireCircle(), GetMatrix());

    /// <summary>The disc's own box, which holds the whole disc however it is turned within its plane.</summary>
    public override AxisAlignedBox GetAABB() => CircleMath.GetDiscAABB(Center, Radius, GetNormal());

    private Matrix4x4 GetMatrix() => Mat.TRS(Center, Rotation, new Vector3(Radius));
}
