using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a 3D plane slider's controllers share: the slider, its handle, its three shapes with their borders and handle indices.</summary>
public sealed class PlaneSlider3DControllerData
{
    internal PlaneSlider3DControllerData(GizmoPlaneSlider3D slider, GizmoHandle handle,
        PlaneSliderQuadBorder3D quadBorder, QuadShape3D quad,
        PlaneSliderRATriangleBorder3D raTriangleBorder, RATriangleShape3D raTriangle,
        PlaneSliderCircleBorder3D circleBorder, CircleShape3D circle, int[] shapeIndices)
    {
        Gizmo = slider.GetGizmo();
        Slider = slider;
        Handle = handle;
        QuadBorder = quadBorder;
        Quad = quad;
        RATriangleBorder = raTriangleBorder;
        RATriangle = raTriangle;
        CircleBorder = circleBorder;
        Circle = circle;
        ShapeIndices = shapeIndices;
        Borders = [quadBorder, raTriangleBorder, circleBorder];
    }

    public Gizmo Gizmo { get; }
    public GizmoPlaneSlider3D Slider { get; }
    public GizmoHandle Handle { get; }
    public PlaneSliderQuadBorder3D QuadBorder { get; }
    public QuadShape3D Quad { get; }
    public PlaneSliderRATriangleBorder3D RATriangleBorder { get; }
    public RATriangleShape3D RATriangle { get; }
    public PlaneSliderCircleBorder3D CircleBorder { get; }
    public CircleShape3D Circle { get; }

    /// <summary>The handle index of each plane shape, indexed by <see cref="GizmoPlane3DType"/>.</summary>
    public IReadOnlyList<int> ShapeIndices { get; }

    /// <summary>The border of each plane shape, indexed by <see cref="GizmoPlane3DType"/>.</summary>
    public IReadOnlyList<PlaneSliderBorder3D> Borders { get; }
}
