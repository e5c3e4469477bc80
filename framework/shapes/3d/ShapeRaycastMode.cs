namespace Quorvel.Shapes;

/// <summary>Which test a planar 3D shape's ray test performs: its area or only its border lines.</summary>
public enum ShapeRaycastMode
{
    Solid = 0,
    Wire = 1,
}
