using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a circle border's controllers share: the border, the slider's circle and the border's own shapes with their handle indices.</summary>
public sealed class CircleBorder3DControllerData
{
    internal CircleBorder3DControllerData(PlaneSliderCircleBorder3D border, GizmoHandle handle, CircleShape3D targetCircle,
        CircleShape3D borderCircle, TorusShape3D torus, CylindricalTorusShape3D cylTorus, int[] shapeIndices)
    {
        Gizmo = border.Slider.GetGizmo();
        Slider = border.Slider;
        Border = border;
        Handle = handle;
        TargetCircle = targetCircle;
        BorderCircle = borderCircle;
        Torus = torus;
        CylTorus = cylTorus;
        ShapeIndices = shapeIndices;
    }

    public Gizmo Gizmo { get; }
    public GizmoPlaneSlider3D Slider { get; }
    public PlaneSliderCircleBorder3D Border { get; }
    public GizmoHandle Handle { get; }
    public CircleShape3D TargetCircle { get; }
    public CircleShape3D BorderCircle { get; }
    public TorusShape3D Torus { get; }
    public CylindricalTorusShape3D CylTorus { get; }

    /// <summary>The handle indices of the border circle, the torus and the cylindrical torus, indexed by <see cref="GizmoCircle3DBorderType"/>.</summary>
    public IReadOnlyList<int> ShapeIndices { get; }
}
