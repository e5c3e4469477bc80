using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>How a 2D cap shows, sizes and places one of its shapes.</summary>
public abstract class GizmoCap2DController(GizmoCap2DShapeSet shapes)
{
    protected GizmoCap2DShapeSet Shapes { get; } = shapes;

    protected GizmoCap2D Cap => Shapes.Cap;

    /// <summary>The entry of the controller's own shape in the cap's handle.</summary>
    protected abstract int ShapeIndex { get; }

    /// <summary>Only the controller's own shape shows, and only while the cap is visible.</summary>
    public void ApplyShapeVisibility()
    {
        GizmoHandle handle = Shapes.Handle;
        bool isVisible = Cap.IsVisible;
        handle.Set2DShapeVisible(Shapes.QuadIndex, isVisible && ShapeIndex == Shapes.QuadIndex);
        handle.Set2DShapeVisible(Shapes.CircleIndex, isVisible && ShapeIndex == Shapes.CircleIndex);
        handle.Set2DShapeVisible(Shapes.ArrowIndex, isVisible && ShapeIndex == Shapes.ArrowIndex);
    }

    /// <summary>Sizes the shape from the active look and puts it on the cap's position and rotation.</summary>
    public abstract void UpdateShape();

    /// <summary>Turns and moves the cap so that its shape sits at the end of a line ending at the point.</summary>
    public abstract void AlignToAxis(Vector2 direction, Vector2 point);
}
