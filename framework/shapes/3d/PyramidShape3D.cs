using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>A four-sided pyramid on a rectangular base, rising along its up axis to the tip: the pyramid caps of 3D gizmos.</summary>
public sealed class PyramidShape3D : Shape3D
{
    public Vector3 BaseCenter;

    /// <summary>Along the right axis.</summary>
    public float Width { get; private set; } = 1f;

    /// <summary>Along the forward axis.</summary>
    public float Depth { get; private set; } = 1f;

    /// <summary>Along the up axis, base to tip.</summary>
    public float Height { get; private set; } = 1f;

    /// <summary>Kept as a unit rotation; a zero one (the type's default value) stands for the identity.</summary>
    public Quaternion Rotation { get; set => field = Quat.SafeUnit(value); } = Quaternion.Identity;

    public void SetWidth(float width) => Width = MathF.Abs(width);

    public void SetDepth(float depth) => Depth = MathF.Abs(depth);

    public void SetHeight(float height) => Height = MathF.Abs(height);

    public Vector3 GetUp() => Rotation.Rotate(Vector3.UnitY);

    public Vector3 GetTip() => BaseCenter + GetUp() * Height;

    public override bool Raycast(Ray ray, out float distance) =>
        PyramidMath.Raycast(ray, out distance, BaseCenter, Width, Depth, Height, Rotation);

    public override void RenderSolid() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitPyramid(), GetMatrix());

    public override void RenderWire() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitWirePyramid(), GetMatrix());

    public override AxisAlignedBox GetAABB()
    {
        var box = new AxisAlignedBox(PyramidMath.GetBaseCornerPoints(BaseCenter, Width, Depth, Rotation));
        box.EncapsulatePoint(GetTip());
        return box;
    }

    /// <summary>The unit mesh's axes are right, up, forward, so the scale is (width, height, depth).</summary>
    private Matrix4x4 GetMatrix() => Mat.TRS(BaseCenter, Rotation, new Vector3(Width, Height, Depth));
}
