namespace Quorvel.Shapes;

/// <summary>A world-space shape of a gizmo handle, hovered by the handle's ray test.</summary>
public sealed class HandleShape3DEntry(Shape3D shape) : HandleShapeEntry<Shape3D>(shape);
