using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a 3D line slider's controllers share: the slider, its handle and its three line shapes with their handle indices.</summary>
public sealed class LineSlider3DControllerData
{
    internal LineSlider3DControllerData(GizmoLineSlider3D slider, GizmoHandle handle, SegmentShape3D segment, BoxShape3D box,
        CylinderShape3D cylinder, int[] shapeIndices)
    {
        Gizmo = slider.GetGizmo();
        Slider = slider;
        Handle = handle;
        Segment = segment;
        Box = box;
        Cylinder = cylinder;
        ShapeIndices = shapeIndices;
    }

    public Gizmo Gizmo { get; }
    public GizmoLineSlider3D Slider { get; }
    public GizmoHandle Handle { get; }
    public SegmentShape3D Segment { get; }
    public BoxShape3D Box { get; }
    public CylinderShape3D Cylinder { get; }

    /// <summary>The handle index of each shape, indexed by <see cref="GizmoLine3DType"/>.</summary>
    public IReadOnlyList<int> ShapeIndices { get; }
}
