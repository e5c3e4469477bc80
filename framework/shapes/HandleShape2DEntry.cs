namespace Quorvel;

/// <summary>A 2D shape of a gizmo handle with the switches that decide whether the handle draws it and hovers it.</summary>
public sealed class HandleShape2DEntry
{
    /// <summary>Drawn only while set; a hidden shape is never hovered either.</summary>
    public bool IsVisible;

    /// <summary>Takes part in the handle's point test while set and visible.</summary>
    public bool IsHoverable;

    /// <summary>Whether the handle's hover test considers the shape: visible and hoverable.</summary>
    public bool CanBeHovered => IsVisible && IsHoverable;

    public Shape2D Shape;

    public HandleShape2DEntry(Shape2D shape)
    {
        IsVisible = true;
        IsHoverable = true;
        Shape = shape;
    }
}
