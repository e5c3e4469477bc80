using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>A closed cylinder rising along its up axis from its base centre: the thick lines of 3D line sliders.</summary>
public sealed class CylinderShape3D : Shape3D
{
    public Vector3 BaseCenter;

    public float Radius { get; private set; } = 1f;

    public float Height { get; private set; } = 1f;

    /// <summary>Kept as a unit rotation; a zero one (the type's default value) stands for the identity.</summary>
    public Quaternion Rotation { get; set => field = Quat.SafeUnit(value); } = Quaternion.Identity;

    public CylinderHitEps HitEps;

    public void SetRadius(float radius) => Radius = MathF.Abs(radius);

    public void SetHeight(float height) => Height = MathF.Abs(height);

    public void SetRadiusEps(float eps) => HitEps.RadiusEps = eps;

    public Vector3 GetUp() => Rotation.Rotate(Vector3.UnitY);

    public Vector3 GetLook() => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 GetTopCenter() => BaseCenter + GetUp() * Height;

    public List<Vector3> GetBaseExtentPoints() => CylinderMath.GetExtentPoints(BaseCenter, Radius, Rotation);

    public List<Vector3> GetTopExtentPoints() => CylinderMath.GetExtentPoints(GetTopCenter(), Radius, Rotation);

    /// <summary>Turns the cylinder so its up axis points along the direction; opposite directions turn it about its forward axis.</summary>
    public void AlignHeight(Vector3 direction) =>
        Rotation = QuaternionUtil.FromToRotation(GetUp(), direction, GetLook()) * Rotation;

    public override bool Raycast(Ray ray, out float distance) =>
        CylinderMath.RaycastWithDistance(ray, out distance, BaseCenter, GetTopCenter(), Radius, Height, HitEps);

    public override void RenderSolid() =>
        Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitCylinder(), Mat.TRS(BaseCenter, Rotation, new Vector3(Radius, Height, Radius)));

    public override void RenderWire()
    {
        Vector3 top = GetTopCenter();
        WireCircleDraw.AcrossUp(BaseCenter, Rotation, Radius);
        WireCircleDraw.AcrossUp(top, Rotation, Radius);
        RimLines.BetweenRims(BaseCenter, top, Radius, Rotation);
    }

    /// <summary>The model box, half-way up the axis, carried into world space.</summary>
    public override AxisAlignedBox GetAABB()
    {
        var box = new AxisAlignedBox(new Vector3(0f, Height * 0.5f, 0f), new Vector3(2f * Radius, Height, 2f * Radius));
        box.Transform(Mat.TRS(BaseCenter, Rotation, Vector3.One));
        return box;
    }
}
