using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>Thin or thick border of a 2D polygon; a thick border is a band grown inward or outward from the outline.</summary>
public sealed class PolygonThickBorderSettings
{
    public PolygonBorderType BorderType = PolygonBorderType.Thin;

    /// <summary>Band width in pixels; owners may assign it directly, and it is stored as a magnitude either way.</summary>
    public float Thickness { get; set => field = MathF.Abs(value); } = 5f;

    public PolygonBorderDirection Direction = PolygonBorderDirection.Outward;

    public PolygonBorderFillMode FillMode = PolygonBorderFillMode.Filled;

    public void SetThickness(float thickness) => Thickness = MathF.Abs(thickness);
}
