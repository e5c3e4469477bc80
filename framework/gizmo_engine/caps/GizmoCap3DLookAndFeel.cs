using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// How a 3D cap looks: its shape, how it is drawn, and its sizes in scene units before <see cref="Scale"/>
/// and, when <see cref="UseZoomFactor"/> is set, the camera's zoom factor.
/// </summary>
public sealed class GizmoCap3DLookAndFeel
{
    // The cone and pyramid defaults, which other records derive their sizes from.
    public static float DefaultConeHeight => 1.65f;
    public static float DefaultConeRadius => 0.5f;
    public static float DefaultPyramidWidth => 0.8f;
    public static float DefaultPyramidHeight => 1.65f;
    public static float DefaultPyramidDepth => 0.8f;

    public GizmoCap3DType CapType { get; set; } = GizmoCap3DType.Cone;
    public GizmoFillMode3D FillMode { get; set; } = GizmoFillMode3D.Filled;
    public GizmoShadeMode ShadeMode { get; set; } = GizmoShadeMode.Lit;
    public float Scale { get; set => field = HandleRecordClamp.NonNegative(value); } = 1f;
    public bool UseZoomFactor { get; set; } = true;

    public float ConeHeight { get; set => field = HandleRecordClamp.CapSize(value); } = DefaultConeHeight;
    public float ConeRadius { get; set => field = HandleRecordClamp.CapSize(value); } = DefaultConeRadius;
    public float PyramidHeight { get; set => field = HandleRecordClamp.CapSize(value); } = DefaultPyramidHeight;
    public float PyramidWidth { get; set => field = HandleRecordClamp.CapSize(value); } = DefaultPyramidWidth;
    public float PyramidDepth { get; set => field = HandleRecordClamp.CapSize(value); } = DefaultPyramidDepth;
    public float BoxWidth { get; set => field = HandleRecordClamp.CapSize(value); } = 0.7f;
    public float BoxHeight { get; set => field = HandleRecordClamp.CapSize(value); } = 0.7f;
    public float BoxDepth { get; set => field = HandleRecordClamp.CapSize(value); } = 0.7f;
    public float SphereRadius { get; set => field = HandleRecordClamp.CapSize(value); } = 0.45f;
    public float TrPrismWidth { get; set => field = HandleRecordClamp.CapSize(value); } = 1f;
    public float TrPrismHeight { get; set => field = HandleRecordClamp.CapSize(value); } = 1f;
    public float TrPrismDepth { get; set => field = HandleRecordClamp.CapSize(value); } = 1f;

    /// <summary>Whether a sphere cap gets an outline circle as seen from the camera.</summary>
    public bool IsSphereBorderVisible { get; set; }
    public Color SphereBorderColor { get; set; } = Color.White;
    public int NumSphereBorderPoints { get; set => field = Math.Max(value, HandleRecordClamp.MinPointCount); } = 100;

    public Color Color { get; set; } = DefaultGizmoColors.XAxisColor;
    public Color HoveredColor { get; set; } = DefaultGizmoColors.HoveredColor;
}
