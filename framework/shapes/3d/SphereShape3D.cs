using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>A sphere in world space: the sphere caps of 3D gizmos, the centre caps among them.</summary>
public sealed class SphereShape3D : Shape3D
{
    /// <summary>Turns the unit circle (across forward) into the great circle across the local right axis.</summary>
    private static readonly Quaternion AcrossRight = Quat.AngleAxis(-90f, Vector3.UnitY);

    public float Radius { get; private set; } = 1f;

    public Vector3 Center;

    /// <summary>
    /// Turns the wire circles only; the solid sphere looks the same either way. Kept as a unit rotation; a
    /// zero one (the type's default value) stands for the identity.
    /// </summary>
    public Quaternion Rotation { get; set => field = Quat.SafeUnit(value); } = Quaternion.Identity;

    public SphereHitEps HitEps;

    public readonly SphereWireSettings WireSettings = new();

    public void SetRadius(float radius) => Radius = MathF.Abs(radius);

    /// <summary>A ray starting inside hits where it leaves the sphere.</summary>
    public override bool Raycast(Ray ray, out float distance) =>
        SphereMath.RaycastWithDistance(ray, out distance, Center, Radius, HitEps.RadiusEps);

    public override void RenderSolid() =>
        Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitSphere(), Mat.TRS(Center, Quaternion.Identity, new Vector3(Radius)));

    public override void RenderWire()
    {
        float w = Radius + WireSettings.RadiusOffset;
        if (WireSettings.WireMode == SphereWireMode.Detailed)
        {
            RenderDetailedWire(w);
            return;
        }
        var scale = new Vector3(w);
        WireCircleDraw.At(Center, Rotation, scale);
        WireCircleDraw.At(Center, Rotation * WireCircleDraw.AcrossUpTurn, scale);
        WireCircleDraw.At(Center, Rotation * AcrossRight, scale);
    }

    public override AxisAlignedBox GetAABB() => new(Center, new Vector3(2f * Radius));

    /// <summary>Meridians turned evenly about the up axis, and parallels at even steps of latitude between the poles.</summary>
    private void RenderDetailedWire(float radius)
    {
        int lines = WireSettings.NumLines;
        for (int i = 0; i < lines; i++)
        {
            Quaternion meridian = Rotation * Quat.AngleAxis(i * 180f / lines, Vector3.UnitY);
            WireCircleDraw.At(Center, meridian, new Vector3(radius));
        }
        Vector3 up = Rotation.Rotate(Vector3.UnitY);
        int rings = WireSettings.NumRings;
        for (int i = 1; i <= rings; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / (rings + 1));
            WireCircleDraw.AcrossUp(Center + up * (radius * cos), Rotation, radius * sin);
        }
    }
}
