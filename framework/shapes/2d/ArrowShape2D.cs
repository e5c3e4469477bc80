using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// The triangular head of a 2D arrow cap: a base edge centred on <see cref="BaseCenter"/> and a tip
/// <see cref="Height"/> pixels along the turned up axis. An arrow without height or base is never hit.
/// </summary>
public sealed class ArrowShape2D : Shape2D
{
    private readonly Vector2[] _fanRim = new Vector2[2];
    private readonly Vector2[] _outline = new Vector2[3];

    public Vector2 BaseCenter;

    /// <summary>Turn about the screen normal, degrees, kept modulo 360 with its sign.</summary>
    public float RotationDegrees { get; private set; }

    public float HalfBaseWidth { get; private set; } = 15f;

    public float Height { get; private set; } = 15f;

    public void SetRotationDegrees(float degrees) => RotationDegrees = ShapeAngle.Wrap(degrees);

    public void SetHalfBaseWidth(float width) => HalfBaseWidth = MathF.Abs(width);

    public void SetHeight(float height) => Height = MathF.Abs(height);

    /// <summary>The base's left end, the tip and the base's right end.</summary>
    public void GetCorners(out Vector2 baseLeft, out Vector2 tip, out Vector2 baseRight)
    {
        QuadMath.GetRotatedAxes2D(RotationDegrees, out Vector2 right, out Vector2 up);
        baseLeft = BaseCenter - right * HalfBaseWidth;
        tip = BaseCenter + up * Height;
        baseRight = BaseCenter + right * HalfBaseWidth;
    }

    public override void RenderArea(Camera camera)
    {
        GetCorners(out Vector2 a, out _fanRim[0], out _fanRim[1]);
        ImmediateShapeDraw.DrawScreenTriangleFan(a, _fanRim, camera);
    }

    public override void RenderBorder(Camera camera)
    {
        GetCorners(out _outline[0], out _outline[1], out _outline[2]);
        ImmediateShapeDraw.DrawScreenLineLoop(_outline, camera);
    }

    public override bool ContainsPoint(Vector2 point)
    {
        GetCorners(out Vector2 a, out Vector2 b, out Vector2 c);
        return TriangleMath.ContainsPoint2D(point, a, b, c, default);
    }

    public override Rect GetEncapsulatingRect()
    {
        GetCorners(out Vector2 a, out Vector2 b, out Vector2 c);
        return RectUtil.GetPointsRect(a, b, c);
    }
}
