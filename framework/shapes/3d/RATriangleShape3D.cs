using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A right-angled triangle in world space (3D triangle plane sliders and their borders), its legs along the
/// right and up axes. A sign per leg flips that leg to the negative side of its axis, so one triangle fills
/// any quadrant of a plane.
/// </summary>
public sealed class RATriangleShape3D : Shape3D
{
    public Vector3 RightAngleCorner;

    public float XLength { get; private set; } = 1f;

    public float YLength { get; private set; } = 1f;

    public AxisSign XLengthSign = AxisSign.Positive;

    public AxisSign YLengthSign = AxisSign.Positive;

    /// <summary>Kept as a unit rotation; a zero one (the type's default value) stands for the identity.</summary>
    public Quaternion Rotation { get; set => field = Quat.SafeUnit(value); } = Quaternion.Identity;

    public TriangleHitEps HitEps;

    public ShapeRaycastMode RaycastMode = ShapeRaycastMode.Solid;

    public void SetXLength(float length) => XLength = MathF.Abs(length);

    public void SetYLength(float length) => YLength = MathF.Abs(length);

    public void SetAreaEps(float eps) => HitEps.AreaEps = eps;

    public void SetExtrudeEps(float eps) => HitEps.ExtrudeEps = eps;

    public void SetWireEps(float eps) => HitEps.WireEps = eps;

    public float GetWireEps() => HitEps.WireEps;

    /// <summary>A new list: the right-angle corner, the end of the up leg, the end of the right leg.</summary>
    public List<Vector3> GetCornerPoints() =>
        TriangleMath.GetRightAngleCorners3D(RightAngleCorner, SignedXLength, SignedYLength, Rotation);

    public override bool Raycast(Ray ray, out float distance)
    {
        if (RaycastMode == ShapeRaycastMode.Wire) return RaycastWire(ray, out distance);
        GetCorners(out Vector3 a, out Vector3 b, out Vector3 c);
        return TriangleMath.Raycast(ray, out distance, a, b, c, HitEps);
    }

    public override bool RaycastWire(Ray ray, out float distance)
    {
        GetCorners(out Vector3 a, out Vector3 b, out Vector3 c);
        return TriangleMath.RaycastWire(ray, out distance, a, b, c, HitEps);
    }

    public override void RenderSolid() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitRATriangle(), GetMatrix());

    public override void RenderWire() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitWireRATriangle(), GetMatrix());

    public override AxisAlignedBox GetAABB() => new(GetCornerPoints());

    private float SignedXLength => XLengthSign == AxisSign.Negative ? -XLength : XLength;

    private float SignedYLength => YLengthSign == AxisSign.Negative ? -YLength : YLength;

    /// <summary>A negative scale mirrors the unit triangle into the chosen quadrant.</summary>
    private Matrix4x4 GetMatrix() => Mat.TRS(RightAngleCorner, Rotation, new Vector3(SignedXLength, SignedYLength, 1f));

    /// <summary>The corners of <see cref="GetCornerPoints"/> without a list, for the per-frame hover test.</summary>
    private void GetCorners(out Vector3 a, out Vector3 b, out Vector3 c) =>
        TriangleMath.GetRightAngleCorners3D(RightAngleCorner, SignedXLength, SignedYLength, Rotation, out a, out b, out c);
}
