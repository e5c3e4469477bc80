namespace Quorvel.Shapes;

public enum RingShapeMode
{
    /// <summary>The unit wire circle, sized by the draw matrix.</summary>
    Circle = 0,
    /// <summary>The unit torus, sized by the core and tube radius.</summary>
    Torus = 1,
    /// <summary>The unit cylindrical torus, sized by the core radius and the band's half sizes.</summary>
    CylindricalTorus = 2,
}
