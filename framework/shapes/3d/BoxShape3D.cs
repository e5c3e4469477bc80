using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// An oriented box in world space: box caps, the thick lines of 3D line sliders and other box handles. It can
/// turn its width or height axis onto a direction, move a face centre onto a point, and draw as a wire box or
/// as corner marks only.
/// </summary>
public sealed class BoxShape3D : Shape3D
{
    public readonly BoxWireSettings WireSettings = new();

    /// <summary>Width (right axis), height (up axis) and depth (forward axis), never negative.</summary>
    public Vector3 Size { get; private set; } = Vector3.One;

    public Vector3 Center;

    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    public BoxHitEps HitEps;

    /// <summary>Stores the unit rotation; a zero one (the type's default value) stands for the identity.</summary>
    public void SetRotation(Quaternion rotation) => Rotation = Quat.SafeUnit(rotation);

    public void SetSize(Vector3 size) => Size = Vector3.Abs(size);

    public void SetWidth(float width) => Size = Size with { X = MathF.Abs(width) };

    public void SetHeight(float height) => Size = Size with { Y = MathF.Abs(height) };

    public void SetDepth(float depth) => Size = Size with { Z = MathF.Abs(depth) };

    public void SetSizeEps(Vector3 eps) => HitEps.SizeEps = eps;

    public Vector3 GetRight() => Rotation.Rotate(Vector3.UnitX);

    public Vector3 GetUp() => Rotation.Rotate(Vector3.UnitY);

    /// <summary>Turns the box so its right axis points along the direction; opposite directions turn it about its up axis.</summary>
    public void AlignWidth(Vector3 direction) => TurnOnTop(QuaternionUtil.FromToRotation(GetRight(), direction, GetUp()));

    /// <summary>Turns the box so its up axis points along the direction; opposite directions turn it about its right axis.</summary>
    public void AlignHeight(Vector3 direction) => TurnOnTop(QuaternionUtil.FromToRotation(GetUp(), direction, GetRight()));

    /// <summary>The extent of the rotated size vector along the direction.</summary>
    public float GetExtentAlongDirection(Vector3 direction) => Vector3Util.AbsDot(direction, Rotation.Rotate(Size));

    public Vector3 GetFaceCenter(BoxFace face) => BoxMath.GetFaceCenter(face, Center, Size, Rotation);

    /// <summary>Moves the box so that the named face centre lands on the point.</summary>
    public void MoveFaceCenterTo(BoxFace face, Vector3 point) => Center = point + (Center - GetFaceCenter(face));

    public override bool Raycast(Ray ray, out float distance) =>
        BoxMath.RaycastWithDistance(ray, out distance, Center, Size, Rotation, HitEps.SizeEps);

    public override void RenderSolid() => Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitBox(), Mat.TRS(Center, Rotation, Size));

    public override void RenderWire()
    {
        var box = new OrientedBox(GetAABB(), Rotation);
        if (WireSettings.WireMode == BoxWireMode.WireCorners) ShapeDrawUtil.DrawBoxCornerLines(box, WireSettings.CornerLineFraction);
        else ShapeDrawUtil.DrawWireBox(box);
    }

    /// <summary>The box of <see cref="Center"/> and <see cref="Size"/> with the rotation left out.</summary>
    public override AxisAlignedBox GetAABB() => new(Center, Size);

    private void TurnOnTop(Quaternion turn) => SetRotation(turn * Rotation);
}
