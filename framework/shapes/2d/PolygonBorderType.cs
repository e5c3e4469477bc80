namespace Quorvel.Shapes;

/// <summary>A polygon's border: the outline itself, or a band of some pixel thickness beside it.</summary>
public enum PolygonBorderType
{
    Thin = 0,
    Thick = 1,
}
