/*
 * Turns one number, the screen size, into the sizes of the scene gizmo's caps. It owns one look
 * record for the centre cap and one per axis and sign, and the Connect methods hand those records
 * to the caps by reference. Setting the screen size recomputes the derived sizes and writes them
 * into the records. The viewport updater reads the size, corner, offset and label settings from
 * here to place the view.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// How the scene orientation gizmo looks: its cap looks, the screen corner and size of its view, and its
/// labels. Cap sizes follow the screen size, so the gizmo keeps its proportions at any size.
/// </summary>
public sealed class SceneGizmoLookAndFeel : Settings
{
    /// <summary>
    /// The size at which the scale factor is 1. At 90 pixels a cone has about its default height,
    /// and at 180 twice that.
    /// </summary>
    private const float BaseScreenSize = 90f;
    private const float InvBaseScreenSize = 1f / BaseScreenSize;
    private const float MinScreenSize = 2f;

    /// <summary>
    /// One record per axis and sign, reached through GizmoRecordIndex.Axis3D so that writers and
    /// readers agree on the order.
    /// </summary>
    private readonly GizmoCap3DLookAndFeel[] _axesCapsLookAndFeel = GizmoRecordIndex.NewRecords<GizmoCap3DLookAndFeel>(2 * GizmoRecordIndex.NumAxes3D);
    private float _screenSize = BaseScreenSize;
    /// <summary>
    /// Set at the first warning and kept, because the label size is asked for again on each
    /// viewport update and would otherwise fill the log.
    /// </summary>
    private bool _hasReportedMissingLabel;

    public SceneGizmoLookAndFeel()
    {
        // Only the positive caps carry their axis colour; the negative ones share the centre cap's
        // colour, which tells the two ends of an axis apart.
        for (int axis = 0; axis < GizmoRecordIndex.NumAxes3D; axis++)
        {
            _axesCapsLookAndFeel[GizmoRecordIndex.Axis3D(axis, AxisSign.Positive)].Color = GizmoRecordDefaults.AxisColor(axis);
            _axesCapsLookAndFeel[GizmoRecordIndex.Axis3D(axis, AxisSign.Negative)].Color = DefaultGizmoColors.CenterCapColor;
        }
        SetAxesCapType(GizmoCap3DType.Cone);
        // The field initialiser of the screen size bypasses the property setter, so the records
        // get their first sizes here.
        ApplyScreenSize();
    }

    public GizmoCap3DLookAndFeel MidCapLookAndFeel { get; } = new() { Color = DefaultGizmoColors.CenterCapColor, CapType = GizmoCap3DType.Box };

    public SceneGizmoScreenCorner ScreenCorner { get; set; } = SceneGizmoScreenCorner.TopRight;

    /// <summary>Pixels the view stands off its corner.</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>Width and height of the gizmo's view in pixels, at least 2; the caps follow it.</summary>
    public float ScreenSize
    {
        get => _screenSize;
        set
        {
            // A value of 0 or -5 becomes 2, so the view keeps a positive size. The clamp comes
            // first because the cap sizes are computed from the stored field.
            _screenSize = MathF.Max(value, MinScreenSize);
            ApplyScreenSize();
        }
    }

    public Color AxesLabelTint { get; set; } = Color.White;
    public Color CamPrjSwitchLabelTint { get; set; } = new(1f, 1f, 1f, 0.7f);
    public bool IsCamPrjSwitchLabelVisible { get; set; } = true;

    /// <summary>
    /// About 1.01 at 90 pixels and 2.02 at 180; the same value serves width, height and depth, so
    /// the box stays a cube.
    /// </summary>
    public float MidCapBoxSize => _screenSize * 1.01f * InvBaseScreenSize;
    public float MidCapSphereRadius => _screenSize * 0.73f * InvBaseScreenSize;
    public float AxisConeHeight => GizmoCap3DLookAndFeel.DefaultConeHeight * _screenSize * InvBaseScreenSize;
    public float AxisConeRadius => GizmoCap3DLookAndFeel.DefaultConeRadius * _screenSize * InvBaseScreenSize;
    public float AxisPyramidWidth => GizmoCap3DLookAndFeel.DefaultPyramidWidth * _screenSize * InvBaseScreenSize;
    public float AxisPyramidHeight => GizmoCap3DLookAndFeel.DefaultPyramidHeight * _screenSize * InvBaseScreenSize;
    public float AxisPyramidDepth => GizmoCap3DLookAndFeel.DefaultPyramidDepth * _screenSize * InvBaseScreenSize;

    /// <summary>The axis labels' size in pixels.</summary>
    public float AxisLabelScreenSize => _screenSize * 10f * InvBaseScreenSize;

    /// <summary>How closely an axis must line up with the view before its cap fades out.</summary>
    public float AxisCamAlignFadeOutThreshold => 0.91f;
    public float AxisCamAlignFadeOutDuration => 0.2f;
    public float AxisCamAlignFadeOutAlpha => 0f;

    public Color HoveredColor => _axesCapsLookAndFeel[0].HoveredColor;
    /// <summary>
    /// Reads the first record on behalf of all. SetAxesCapType keeps them equal, but a type set on
    /// a single record from GetAxisCapLookAndFeel would not show here unless it is the first.
    /// </summary>
    public GizmoCap3DType AxesCapType => _axesCapsLookAndFeel[0].CapType;
    public GizmoCap3DType MidCapType => MidCapLookAndFeel.CapType;

    public Texture2D? CamOrthoModeLabelTexture => TexturePool.Get.GetOrthoLabelTexture();
    public Texture2D? CamPerspModeLabelTexture => TexturePool.Get.GetPerspLabelTexture();

    public void SetAxesCapType(GizmoCap3DType capType)
    {
        foreach (var look in _axesCapsLookAndFeel) look.CapType = capType;
    }

    /// <summary>
    /// Returns the live record and not a copy, so SetAxisCapColor works by writing through it.
    /// </summary>
    public GizmoCap3DLookAndFeel GetAxisCapLookAndFeel(int axisIndex, AxisSign sign) =>
        _axesCapsLookAndFeel[GizmoRecordIndex.Axis3D(axisIndex, sign)];

    public Color GetAxisCapColor(int axisIndex, AxisSign sign) => GetAxisCapLookAndFeel(axisIndex, sign).Color;

    public void SetAxisCapColor(int axisIndex, AxisSign sign, Color color) => GetAxisCapLookAndFeel(axisIndex, sign).Color = color;

    public void ConnectAxisCapLookAndFeel(GizmoCap3D cap, int axisIndex, AxisSign sign) =>
        cap.SharedLookAndFeel = GetAxisCapLookAndFeel(axisIndex, sign);

    public void ConnectMidCapLookAndFeel(GizmoCap3D cap) => cap.SharedLookAndFeel = MidCapLookAndFeel;

    /// <summary>
    /// The larger width and the larger height of the two projection labels. A missing label counts as zero,
    /// reported once.
    /// </summary>
    public Vector2 GetMaxPrjSwitchLabelSize()
    {
        Texture2D? ortho = CamOrthoModeLabelTexture;
        Texture2D? persp = CamPerspModeLabelTexture;
        // Both textures missing still gives one warning, since they share the flag.
        if ((ortho is null || persp is null) && !_hasReportedMissingLabel)
        {
            _hasReportedMissingLabel = true;
            Log.Warning("A projection label texture of the scene gizmo is missing: the label takes no room and is not drawn.");
        }
        // The maximum is taken per component: labels of 40 x 12 and 30 x 16 give 40 x 16, room
        // enough for either, so the view does not shift when the projection switches.
        return Vector2.Max(LabelSize(ortho), LabelSize(persp));
    }

    private static Vector2 LabelSize(Texture2D? texture) => texture is null ? Vector2.Zero : new Vector2(texture.Width, texture.Height);

    /// <summary>
    /// Has to run after each change of the screen size. It overwrites box, sphere and cone sizes
    /// that were set on the records directly.
    /// </summary>
    private void ApplyScreenSize()
    {
        MidCapLookAndFeel.BoxWidth = MidCapBoxSize;
        MidCapLookAndFeel.BoxHeight = MidCapBoxSize;
        MidCapLookAndFeel.BoxDepth = MidCapBoxSize;
        MidCapLookAndFeel.SphereRadius = MidCapSphereRadius;
        foreach (var look in _axesCapsLookAndFeel)
        {
            look.ConeHeight = AxisConeHeight;
            look.ConeRadius = AxisConeRadius;
        }
    }
}
