namespace Quorvel.Shapes;

/// <summary>A screen-space shape of a gizmo handle, hovered by the handle's point test.</summary>
public sealed class HandleShape2DEntry(Shape2D shape) : HandleShapeEntry<Shape2D>(shape);
