using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>A cone standing on its base disc and rising along its up axis to the tip: the cone caps of 3D gizmos.</summary>
public sealed class ConeShape3D : Shape3D
{
    public readonly ConeWireSettings WireSettings = new();

    public Vector3 BaseCenter;

    /// <summary>Kept as a unit rotation; a zero one (the type's default value) stands for the identity.</summary>
    public Quaternion Rotation { get; set => field = Quat.SafeUnit(value); } = Quaternion.Identity;

    public float BaseRadius { get; private set; } = 1f;

    /// <summary>Base to tip, never negative; a height of 0 leaves the base disc.</summary>
    public float Height { get; private set; } = 1f;

    public void SetBaseRadius(float radius) => BaseRadius = MathF.Abs(radius);

    public void SetHeight(float height) => Height = MathF.Abs(height);

    public Vector3 GetUp() => Rotation.Rotate(Vector3.UnitY);

    public Vector3 GetTip() => BaseCenter + GetUp() * Height;

    public List<Vector3> GetBaseExtentPoints() => ConeMath.GetExtentPoints(BaseCenter, BaseRadius, Rotation);

    /// <summary>The cone is tested exactly: its owners give it no tolerances.</summary>
    public override bool Raycast(Ray ray, out float distance) =>
        ConeMath.Raycast(ray, out distance, BaseCenter, BaseRadius, Height, Rotation, default);

    public override void RenderSolid() =>
        Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitCone(), Mat.TRS(BaseCenter, Rotation, new Vector3(BaseRadius, Height, BaseRadius)));

    public override void RenderWire()
    {
        if (WireSettings.WireMode == ConeWireMode.Detailed)
        {
            RenderDetailedWire();
            return;
        }
        WireCircleDraw.AcrossUp(BaseCenter, Rotation, BaseRadius);
        RimLines.ToPoint(BaseCenter, BaseRadius, Rotation, GetTip());
    }

    public override AxisAlignedBox GetAABB()
    {
        // The base disc's own box: its four extent points would cut its corners off once it turns about the axis.
        AxisAlignedBox box = CircleMath.GetDiscAABB(BaseCenter, BaseRadius, GetUp());
        box.EncapsulatePoint(GetTip());
        return box;
    }

    /// <summary>Rings shrinking from the base rim towards the tip, and lines from the rim up to the tip.</summary>
    private void RenderDetailedWire()
    {
        Vector3 up = GetUp(), tip = GetTip();
        int rings = WireSettings.NumRings;
        for (int i = 0; i < rings; i++)
        {
            float f = (float)i / rings;
            WireCircleDraw.AcrossUp(BaseCenter + up * (Height * f), Rotation, BaseRadius * (1f - f));
        }
        Vector3 right = Rotation.Rotate(Vector3.UnitX), look = Rotation.Rotate(Vector3.UnitZ);
        int lines = WireSettings.NumLines;
        for (int i = 0; i < lines; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / lines);
            ImmediateShapeDraw.DrawLine(BaseCenter + (right * cos + look * sin) * BaseRadius, tip);
        }
    }
}
