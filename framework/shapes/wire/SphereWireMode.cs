namespace Quorvel.Shapes;

/// <summary>How a sphere shape's wire drawing shows it: three great circles, or meridians and parallels.</summary>
public enum SphereWireMode
{
    Basic = 0,
    Detailed = 1,
}
