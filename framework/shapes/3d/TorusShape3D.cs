using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A ring of round cross-section around the up axis: the thick borders of circular 3D plane sliders. Its
/// solid drawing is the unit torus placed and turned only; the owner's ring material gives it its radii.
/// </summary>
public sealed class TorusShape3D : Shape3D
{
    public float CoreRadius { get; private set; } = 1f;

    public float TubeRadius { get; private set; } = 1f;

    public Vector3 Center;

    /// <summary>Kept as a unit rotation; a zero one (the type's default value) stands for the identity.</summary>
    public Quaternion Rotation { get; set => field = Quat.SafeUnit(value); } = Quaternion.Identity;

    public TorusHitEps HitEps;

    public readonly TorusWireSettings WireSettings = new();

    public void SetCoreRadius(float radius) => CoreRadius = MathF.Abs(radius);

    public void SetTubeRadius(float radius) => TubeRadius = MathF.Abs(radius);

    public void SetTubeRadiusEps(float eps) => HitEps.TubeRadiusEps = eps;

    public Vector3 GetRight() => Rotation.Rotate(Vector3.UnitX);

    public Vector3 GetUp() => Rotation.Rotate(Vector3.UnitY);

    public Vector3 GetLook() => Rotation.Rotate(Vector3.UnitZ);

    public override bool Raycast(Ray ray, out float distance) =>
        TorusMath.Raycast(ray, out distance, Center, CoreRadius, TubeRadius, Rotation, HitEps.TubeRadiusEps);

    public override void RenderSolid() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitTorus(), Mat.TRS(Center, Rotation, Vector3.One));

    public override void RenderWire()
    {
        TorusWireFlags flags = WireSettings.WireFlags;
        if ((flags & TorusWireFlags.TubeSlices) != 0) RenderTubeSlices();
        if ((flags & TorusWireFlags.AxialSlices) != 0) RenderAxialSlices();
    }

    public override AxisAlignedBox GetAABB() => new(Center, new Vector3(2f * TorusMath.GetOuterRadius(CoreRadius, TubeRadius)));

    /// <summary>Cross-sections of the tube, each facing along the centre line where it stands.</summary>
    private void RenderTubeSlices()
    {
        int count = WireSettings.NumTubeSlices;
        Vector3 right = GetRight(), up = GetUp(), look = GetLook();
        var scale = new Vector3(TubeRadius, TubeRadius, 1f);
        for (int i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / count);
            Vector3 point = Center + right * (CoreRadius * cos) + look * (CoreRadius * sin);
            Vector3 along = Vec.Normalize(Vector3.Cross(point - Center, up));
            WireCircleDraw.At(point, Quat.LookRotation(along, up), scale);
        }
    }

    /// <summary>Rings across the axis at the heights and radii of one tube section.</summary>
    private void RenderAxialSlices()
    {
        int count = WireSettings.NumAxialSlices;
        Vector3 up = GetUp();
        for (int i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / count);
            WireCircleDraw.AcrossUp(Center + up * (TubeRadius * cos), Rotation, CoreRadius - TubeRadius * sin);
        }
    }
}
