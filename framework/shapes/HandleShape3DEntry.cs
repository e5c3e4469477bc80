namespace Quorvel;

/// <summary>A 3D shape of a gizmo handle with the switches that decide whether the handle draws it and hovers it.</summary>
public sealed class HandleShape3DEntry
{
    /// <summary>Drawn only while set; a hidden shape is never hovered either.</summary>
    public bool IsVisible;

    /// <summary>Takes part in the handle's ray test while set and visible.</summary>
    public bool IsHoverable;

    /// <summary>Whether the handle's hover test considers the shape: visible and hoverable.</summary>
    public bool CanBeHovered => IsVisible && IsHoverable;

    public Shape3D Shape;

    public HandleShape3DEntry(Shape3D shape)
    {
        IsVisible = true;
        IsHoverable = true;
        Shape = shape;
    }
}
