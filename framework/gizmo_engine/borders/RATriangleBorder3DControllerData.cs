using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a triangle border's controllers share: the border, the slider's triangle and the border's own triangle with its handle index.</summary>
public sealed class RATriangleBorder3DControllerData
{
    internal RATriangleBorder3DControllerData(PlaneSliderRATriangleBorder3D border, GizmoHandle handle, RATriangleShape3D targetTriangle,
        RATriangleShape3D borderTriangle, int borderTriangleIndex)
    {
        Gizmo = border.Slider.GetGizmo();
        Slider = border.Slider;
        Border = border;
        Handle = handle;
        TargetTriangle = targetTriangle;
        BorderTriangle = borderTriangle;
        BorderTriangleIndex = borderTriangleIndex;
        ShapeIndices = [borderTriangleIndex];
    }

    public Gizmo Gizmo { get; }
    public GizmoPlaneSlider3D Slider { get; }
    public PlaneSliderRATriangleBorder3D Border { get; }
    public GizmoHandle Handle { get; }
    public RATriangleShape3D TargetTriangle { get; }
    public RATriangleShape3D BorderTriangle { get; }
    public int BorderTriangleIndex { get; }

    /// <summary>The handle indices of all the border's shapes.</summary>
    public IReadOnlyList<int> ShapeIndices { get; }
}
