namespace Quorvel.Shapes;

/// <summary>How a thick polygon border is drawn: as filled quads, or as the band's two edge lines.</summary>
public enum PolygonBorderFillMode
{
    Filled = 0,
    Border = 1,
}
