using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A disc in screen space: round caps, circular plane sliders and their borders. Its outline is cached once as
/// points of the unit circle and placed at draw time, so moving or resizing the circle never rebuilds it.
/// </summary>
public sealed class CircleShape2D : Shape2D
{
    private List<Vector2> _borderPoints = new();

    public Vector2 Center;

    /// <summary>Never negative.</summary>
    public float Radius { get; private set; } = 1f;

    /// <summary>Turns the extremity axes only; the outline itself has no orientation.</summary>
    public float RotationDegrees;

    public int NumBorderPoints { get; } = 100;

    /// <summary>The cached outline: points of the circle of radius 1 around (0, 0), filled by the first drawing.</summary>
    public IReadOnlyList<Vector2> BorderPoints => _borderPoints;

    public bool BorderPointsStale { get; private set; } = true;

    public CircleHitEps HitEps;

    public Shape2DHoverMode HoverMode = Shape2DHoverMode.InsideArea;

    public void SetRadius(float radius) => Radius = MathF.Abs(radius);

    public void SetRadiusEps(float eps) => HitEps.RadiusEps = eps;

    public void SetWireEps(float eps) => HitEps.WireEps = eps;

    public Vector2 GetRight() => ScreenAxes.Right(RotationDegrees);

    public Vector2 GetUp() => ScreenAxes.Up(RotationDegrees);

    public Vector2 GetExtremityPoint(Shape2DExtremity extremity)
    {
        QuadMath.GetRotatedAxes2D(RotationDegrees, out Vector2 right, out Vector2 up);
        return ScreenAxes.Extremity(Center, right * Radius, up * Radius, extremity);
    }

    public override void RenderArea(Camera camera)
    {
        RefreshBorderPoints();
        ImmediateShapeDraw.DrawScreenTriangleFan(Vector2.Zero, _borderPoints, Center, new Vector2(Radius), camera);
    }

    public override void RenderBorder(Camera camera)
    {
        RefreshBorderPoints();
        ImmediateShapeDraw.DrawScreenLineStrip(_borderPoints, Center, new Vector2(Radius), camera);
    }

    public override bool ContainsPoint(Vector2 point) => HoverMode == Shape2DHoverMode.OnBorder
        ? CircleMath.IsPointOnBorder2D(point, Center, Radius, HitEps.RadiusEps, HitEps.ExtrudeEps, HitEps.WireEps)
        : CircleMath.ContainsPoint2D(point, Center, Radius, HitEps.RadiusEps, HitEps.ExtrudeEps, HitEps.WireEps);

    /// <summary>
    /// The square around the disc. The outline has no orientation, so neither has its rectangle: the rectangle
    /// of the turned extremity points would cut the disc at any angle but a multiple of 90 degrees.
    /// </summary>
    public override Rect GetEncapsulatingRect() => RectUtil.RectFromCenterSize(Center, new Vector2(2f * Radius));

    private void RefreshBorderPoints()
    {
        if (!BorderPointsStale) return;
        _borderPoints = ShapePointGenerator.MakeCirclePoints2D(Vector2.Zero, 1f, NumBorderPoints);
        BorderPointsStale = false;
    }
}
