namespace Quorvel.Shapes;

/// <summary>A shape of a gizmo handle with the switches that decide whether the handle draws it and hovers it.</summary>
public abstract class HandleShapeEntry<TShape> where TShape : class
{
    /// <summary>Drawn only while set; a hidden shape is never hovered either.</summary>
    public bool IsVisible = true;

    /// <summary>Takes part in the handle's hover test while set and visible.</summary>
    public bool IsHoverable = true;

    public TShape Shape;

    protected HandleShapeEntry(TShape shape) => Shape = shape;

    /// <summary>Whether the handle's hover test considers the shape: visible and hoverable.</summary>
    public bool CanBeHovered => IsVisible && IsHoverable;
}
