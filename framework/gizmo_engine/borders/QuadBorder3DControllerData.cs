using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a quad border's controllers share: the border, the slider's quad and the border's own shapes with their handle indices.</summary>
public sealed class QuadBorder3DControllerData
{
    internal QuadBorder3DControllerData(PlaneSliderQuadBorder3D border, GizmoHandle handle, QuadShape3D targetQuad,
        QuadShape3D borderQuad, int borderQuadIndex, BoxShape3D[] boxes, int[] boxIndices)
    {
        Gizmo = border.Slider.GetGizmo();
        Slider = border.Slider;
        Border = border;
        Handle = handle;
        TargetQuad = targetQuad;
        BorderQuad = borderQuad;
        BorderQuadIndex = borderQuadIndex;
        Boxes = boxes;
        BoxIndices = boxIndices;
        ShapeIndices = [borderQuadIndex, .. boxIndices];
    }

    public Gizmo Gizmo { get; }
    public GizmoPlaneSlider3D Slider { get; }
    public PlaneSliderQuadBorder3D Border { get; }
    public GizmoHandle Handle { get; }
    public QuadShape3D TargetQuad { get; }
    public QuadShape3D BorderQuad { get; }
    public int BorderQuadIndex { get; }

    /// <summary>Boxes 1 to 8: the top, right, bottom and left edges, then the corners top left, top right, bottom right, bottom left.</summary>
    public IReadOnlyList<BoxShape3D> Boxes { get; }
    public IReadOnlyList<int> BoxIndices { get; }

    /// <summary>The handle indices of all the border's shapes.</summary>
    public IReadOnlyList<int> ShapeIndices { get; }
}
