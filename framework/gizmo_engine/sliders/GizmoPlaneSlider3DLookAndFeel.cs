using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// How a 3D plane slider looks: which shape it is, the sizes of the shapes and their borders in scene units
/// before <see cref="Scale"/> and the zoom factor, shading, colours, border types and the rotation arc.
/// </summary>
public sealed class GizmoPlaneSlider3DLookAndFeel
{
    /// <summary>Fewest axial slices of a torus border drawn as wire.</summary>
    private const int MinTorusWireAxialSlices = 2;

    public GizmoPlane3DType PlaneType { get; set; } = GizmoPlane3DType.Quad;
    public float Scale { get; set => field = HandleRecordClamp.NonNegative(value); } = 1f;
    public bool UseZoomFactor { get; set; } = true;
    public float QuadWidth { get; set => field = HandleRecordClamp.NonNegative(value); } = 1f;
    public float QuadHeight { get; set => field = HandleRecordClamp.NonNegative(value); } = 1f;
    public float RATriangleXLength { get; set => field = HandleRecordClamp.NonNegative(value); } = 1f;
    public float RATriangleYLength { get; set => field = HandleRecordClamp.NonNegative(value); } = 1f;
    public float CircleRadius { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.5f;

    /// <summary>Height along the slider's normal of the boxes of a box quad border.</summary>
    public float BorderBoxHeight { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.18f;

    /// <summary>Width across the quad's rim of the boxes of a box quad border.</summary>
    public float BorderBoxDepth { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.18f;

    /// <summary>Tube diameter of a torus circle border.</summary>
    public float BorderTorusThickness { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.18f;
    public int NumBorderTorusWireAxialSlices { get; set => field = Math.Max(value, MinTorusWireAxialSlices); } = 5;
    public float BorderCylTorusWidth { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.18f;
    public float BorderCylTorusHeight { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.18f;

    public GizmoShadeMode ShadeMode { get; set; } = GizmoShadeMode.Flat;
    public Color Color { get; set; } = Color.White;
    public Color HoveredColor { get; set; } = DefaultGizmoColors.HoveredColor;
    public Color BorderColor { get; set; } = Color.White;
    public Color HoveredBorderColor { get; set; } = DefaultGizmoColors.HoveredColor;

    /// <summary>How far the ring material fades the far half of every circle border, 0 to 1.</summary>
    public float BorderCircleCullAlphaScale { get; set => field = HandleRecordClamp.UnitInterval(value); }

    /// <summary>Lighting of box quad borders and of torus and cylindrical-torus circle borders.</summary>
    public GizmoShadeMode BorderShadeMode { get; set; } = GizmoShadeMode.Lit;

    /// <summary>Those same borders drawn solid or as wire.</summary>
    public GizmoFillMode3D BorderFillMode { get; set; } = GizmoFillMode3D.Filled;

    public GizmoQuad3DBorderType QuadBorderType { get; set; } = GizmoQuad3DBorderType.Thin;
    public GizmoRATriangle3DBorderType RATriangleBorderType { get; set; } = GizmoRATriangle3DBorderType.Thin;
    public GizmoCircle3DBorderType CircleBorderType { get; set; } = GizmoCircle3DBorderType.Thin;

    /// <summary>Whether a circle slider shows the rotation arc while its rotation drag runs.</summary>
    public bool IsRotationArcVisible { get; set; } = true;
    public GizmoRotationArc3DLookAndFeel RotationArcLookAndFeel { get; } = new();
}
