/*
 * Constants that identify handles within one gizmo. Ids must differ inside a gizmo, since
 * GizmoHandleCollection keys handles by id and ignores a second one with the same id, and
 * GizmoHandlePart throws when its id is taken. Being const, the values are compiled into calling
 * assemblies, which need a rebuild after a change.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The fixed handle ids of the framework's gizmo kinds; 0 stands for no handle.</summary>
public static class GizmoHandleIds
{
    /// <summary>
    /// Has to equal the default int, because GizmoHoverInfo.Reset is the default record and so
    /// carries HandleId 0.
    /// </summary>
    public const int None = 0;

    public const int SceneGizmoCenter = 1;
    public const int SceneGizmoPositiveX = 2;
    public const int SceneGizmoPositiveY = 3;
    public const int SceneGizmoPositiveZ = 4;
    public const int SceneGizmoNegativeX = 5;
    public const int SceneGizmoNegativeY = 6;
    public const int SceneGizmoNegativeZ = 7;
    public const int SceneGizmoProjectionLabel = 8;

    public const int PositiveXSlider = 20;
    public const int PositiveYSlider = 21;
    public const int PositiveZSlider = 22;
    public const int NegativeXSlider = 23;
    public const int NegativeYSlider = 24;
    public const int NegativeZSlider = 25;

    /// <summary>
    /// Each cap's id is its slider's plus 6, in the same axis order: slider 20 pairs with cap 26,
    /// slider 25 with cap 31.
    /// </summary>
    public const int PositiveXSliderCap = 26;
    public const int PositiveYSliderCap = 27;
    public const int PositiveZSliderCap = 28;
    public const int NegativeXSliderCap = 29;
    public const int NegativeYSliderCap = 30;
    public const int NegativeZSliderCap = 31;

    public const int XRotationSlider = 32;
    public const int YRotationSlider = 33;
    public const int ZRotationSlider = 34;

    public const int XYSlider = 35;
    public const int YZSlider = 36;
    public const int ZXSlider = 37;

    public const int PositiveXSlider2D = 38;
    public const int PositiveYSlider2D = 39;
    public const int NegativeXSlider2D = 40;
    public const int NegativeYSlider2D = 41;

    /// <summary>
    /// Here the step from slider to cap is 4: 38 pairs with 42, 41 with 45.
    /// </summary>
    public const int PositiveXSlider2DCap = 42;
    public const int PositiveYSlider2DCap = 43;
    public const int NegativeXSlider2DCap = 44;
    public const int NegativeYSlider2DCap = 45;

    public const int PlaneSlider2D = 46;

    public const int RotationCenterCap = 47;
    public const int CameraLookRotationRing = 48;

    public const int VertexSnapCap = 200;
    public const int ScaleCenterCap = 201;
    public const int MoveCenterCap = 202;
}
