using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A rotated rectangle in screen space: 2D plane sliders and their borders, square caps and clickable labels.
/// Its point test covers the area, widened by the size tolerance, or only the band along its edges.
/// </summary>
public sealed class QuadShape2D : Shape2D
{
    public Vector2 Center;

    /// <summary>Width (x) and height (y), never negative.</summary>
    public Vector2 Size { get; private set; } = Vector2.One;

    /// <summary>Turn about the screen normal, degrees, kept modulo 360 with its sign.</summary>
    public float RotationDegrees { get; private set; }

    public Quad2DHitEps HitEps;

    public Shape2DHoverMode HoverMode = Shape2DHoverMode.InsideArea;

    public void SetRotationDegrees(float degrees) => RotationDegrees = ShapeAngle.Wrap(degrees);

    public void SetSize(Vector2 size) => Size = Vector2.Abs(size);

    public void SetWidth(float width) => Size = new Vector2(MathF.Abs(width), Size.Y);

    public void SetHeight(float height) => Size = new Vector2(Size.X, MathF.Abs(height));

    public void SetSizeEps(Vector2 eps) => HitEps.SizeEps = eps;

    public void SetWireEps(float eps) => HitEps.WireEps = eps;

    public Quaternion GetRotation() => Quat.AngleAxis(RotationDegrees, Vector3.UnitZ);

    public Vector2 GetRight() => ScreenAxes.Right(RotationDegrees);

    public Vector2 GetUp() => ScreenAxes.Up(RotationDegrees);

    /// <summary>Turns the quad so that its right axis points along the direction; a zero direction leaves it as it is.</summary>
    public void AlignWidth(Vector2 direction)
    {
        Quaternion turn = QuaternionUtil.FromToRotation2D(GetRight(), direction);
        SetRotationDegrees(QuaternionUtil.SignedAngleAroundForward(turn * GetRotation()));
    }

    public Vector2 GetExtremityPoint(Shape2DExtremity extremity)
    {
        QuadMath.GetRotatedAxes2D(RotationDegrees, out Vector2 right, out Vector2 up);
        return ScreenAxes.Extremity(Center, right * (Size.X * 0.5f), up * (Size.Y * 0.5f), extremity);
    }

    public override void RenderArea(Camera camera) => ShapeDrawUtil.DrawScreenQuad(Center, Size, RotationDegrees, camera);

    public override void RenderBorder(Camera camera) => ShapeDrawUtil.DrawScreenWireQuad(Center, Size, RotationDegrees, camera);

    public override bool ContainsPoint(Vector2 point)
    {
        QuadMath.GetRotatedAxes2D(RotationDegrees, out Vector2 right, out Vector2 up);
        return HoverMode == Shape2DHoverMode.OnBorder
            ? QuadMath.IsPointOnBorder2D(point, Center, Size.X, Size.Y, right, up, HitEps)
            : QuadMath.ContainsPoint2D(point, Center, Size.X, Size.Y, right, up, HitEps);
    }

    public override Rect GetEncapsulatingRect()
    {
        QuadMath.GetRotatedAxes2D(RotationDegrees, out Vector2 right, out Vector2 up);
        Vector2 x = right * (Size.X * 0.5f), y = up * (Size.Y * 0.5f);
        return RectUtil.GetPointsRect(Center - x + y, Center + x + y, Center + x - y, Center - x - y);
    }
}
