namespace Quorvel.Core;

/// <summary>A plane and a quadrant together with the two signed axes that span that quadrant.</summary>
public readonly struct PlaneDescriptor
{
    public readonly PlaneId Plane;
    public readonly PlaneQuadrant Quadrant;
    public readonly AxisDescriptor FirstAxis;
    public readonly AxisDescriptor SecondAxis;

    public PlaneDescriptor(PlaneId plane, PlaneQuadrant quadrant)
    {
        Plane = plane;
        Quadrant = quadrant;
        FirstAxis = PlaneDescriptorTables.GetFirstAxis(plane, quadrant);
        SecondAxis = PlaneDescriptorTables.GetSecondAxis(plane, quadrant);
    }
}
