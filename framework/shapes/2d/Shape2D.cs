namespace Quorvel.Shapes;

/// <summary>
/// A handle shape in screen space (pixels, origin bottom left): hit by the pointer position, drawn for the
/// camera being rendered with the material pass its owner made current.
/// </summary>
public abstract class Shape2D
{
    /// <summary>Draws the filled area in screen space for the camera.</summary>
    public abstract void RenderArea(Camera camera);

    /// <summary>Draws the outline in screen space for the camera.</summary>
    public abstract void RenderBorder(Camera camera);

    /// <summary>The hover test: whether the point hits the shape under its tolerances and hover mode.</summary>
    public abstract bool ContainsPoint(Vector2 point);

    /// <summary>The smallest screen rectangle around the shape; handles rank several hits by its centre.</summary>
    public abstract Rect GetEncapsulatingRect();
}
