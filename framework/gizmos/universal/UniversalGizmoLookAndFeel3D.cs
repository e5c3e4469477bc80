/*
 * Gathers a move, a rotation and a scale gizmo look in one record and forwards to them by prefix;
 * only DisplayCategory and IsScMidCapVisible hold their values here. Many getters report one
 * representative part while the matching Set methods write to a whole group, so a value read back
 * does not describe parts styled one by one. The ApplyTo methods fetch a look object and give it
 * to a handle as its shared look. CreateUniversalGizmo assigns the engine's single record to each
 * new gizmo, so those gizmos read the same values.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// How the universal gizmo looks in 3D. Its move, rotation and scale groups are the looks of the move, rotation
/// and scale gizmos, with their defaults; properties prefixed Mv, Rt and Sc read them, per-axis ones the +X slider,
/// ring X or the XY plane unless they name another. The gizmo has no scale sliders: their looks are kept here only.
/// </summary>
public sealed class UniversalGizmoLookAndFeel3D : Settings
{
    /// <summary>
    /// The three looks are separate objects, so a write to one group never changes another: setting
    /// MvSliderLength leaves ScSliderLength alone. They are readonly, which keeps Move and the
    /// forwarding members on the same objects for the record's life.
    /// </summary>
    private readonly MoveGizmoLookAndFeel3D _move = new();
    private readonly RotationGizmoLookAndFeel3D _rotation = new();
    private readonly ScaleGizmoLookAndFeel3D _scale = new();

    /// <summary>The move gizmo's 3D look that the move group reads through, for the handle walks the two gizmos share.</summary>
    internal MoveGizmoLookAndFeel3D Move => _move;

    /// <summary>
    /// No other member of this class reads it, so it selects nothing here: the Mv, Rt and Sc
    /// members answer the same whichever category is set.
    /// </summary>
    public UniversalGizmoSettingsCategory DisplayCategory { get; set; } = UniversalGizmoSettingsCategory.Move;

    /// <summary>
    /// The Get methods return look objects, not single values, and the ApplyTo methods share these
    /// same results with the handles. Use them to reach one slider, plane or ring; the Set methods
    /// further down address whole groups.
    /// </summary>
    public GizmoLineSlider3DLookAndFeel GetMvSliderLookAndFeel(int axis, AxisSign sign) => _move.GetSliderLookAndFeel(axis, sign);
    public GizmoPlaneSlider3DLookAndFeel GetMvPlaneSliderLookAndFeel(PlaneId plane) => _move.GetPlaneSliderLookAndFeel(plane);
    public GizmoCap2DLookAndFeel MvVertSnapCapLookAndFeel => _move.VertSnapCapLookAndFeel;
    /// <summary>
    /// Rings are looked up by axis alone, with no sign, because one ring serves both directions of
    /// turning about its axis.
    /// </summary>
    public GizmoPlaneSlider3DLookAndFeel GetRtRingLookAndFeel(int axis) => _rotation.GetRingLookAndFeel(axis);
    public GizmoCap3DLookAndFeel RtMidCapLookAndFeel => _rotation.MidCapLookAndFeel;
    public GizmoPlaneSlider2DLookAndFeel RtCamLookSliderLookAndFeel => _rotation.CamLookSliderLookAndFeel;
    /// <summary>
    /// A look can be fetched and edited here although no ApplyTo method passes a scale slider's
    /// look to a handle.
    /// </summary>
    public GizmoLineSlider3DLookAndFeel GetScSliderLookAndFeel(int axis, AxisSign sign) => _scale.GetSliderLookAndFeel(axis, sign);
    public GizmoPlaneSlider3DLookAndFeel GetScPlaneSliderLookAndFeel(PlaneId plane) => _scale.GetPlaneSliderLookAndFeel(plane);
    public GizmoCap3DLookAndFeel ScMidCapLookAndFeel => _scale.MidCapLookAndFeel;
    public GizmoScaleGuideLookAndFeel ScScaleGuideLookAndFeel => _scale.ScaleGuideLookAndFeel;

    /// <summary>The slider shares the move look of its axis and sign; its cap the cap look inside it.</summary>
    public void ApplyToMoveSlider(GizmoLineSlider3D slider, int axis, AxisSign sign) => slider.SetSharedLookAndFeel(GetMvSliderLookAndFeel(axis, sign));

    /// <summary>
    /// Planes are keyed by PlaneId and not by axis and sign, so a caller picks the same plane here
    /// as in the settings record's method of the same name to keep a handle's look and behaviour
    /// matched.
    /// </summary>
    public void ApplyToMovePlaneSlider(GizmoPlaneSlider3D slider, PlaneId plane) => slider.SetSharedLookAndFeel(GetMvPlaneSliderLookAndFeel(plane));

    /// <summary>
    /// The ring is a plane slider, the same handle type as a move plane, so passing a ring to the
    /// move method would compile and give it a move plane's look.
    /// </summary>
    public void ApplyToRotationRing(GizmoPlaneSlider3D ring, int axis) => ring.SetSharedLookAndFeel(GetRtRingLookAndFeel(axis));

    /// <summary>
    /// Axis indices run 0, 1, 2 for X, Y, Z, as the colour properties below show. Slider and cap
    /// have separate answers for each sign, so a caller that needs the state of a whole arm has to
    /// ask both.
    /// </summary>
    public bool IsMvPositiveSliderVisible(int axis) => _move.IsPositiveSliderVisible(axis);
    public bool IsMvPositiveSliderCapVisible(int axis) => _move.IsPositiveSliderCapVisible(axis);
    public bool IsMvNegativeSliderVisible(int axis) => _move.IsNegativeSliderVisible(axis);
    public bool IsMvNegativeSliderCapVisible(int axis) => _move.IsNegativeSliderCapVisible(axis);
    public bool IsMvPlaneSliderVisible(PlaneId plane) => _move.IsPlaneSliderVisible(plane);
    /// <summary>
    /// One answer covers the whole ring of the axis, where the move and scale groups need a sign as
    /// well.
    /// </summary>
    public bool IsRtAxisVisible(int axis) => _rotation.IsAxisVisible(axis);
    public bool IsScPositiveSliderVisible(int axis) => _scale.IsPositiveSliderVisible(axis);
    public bool IsScPositiveSliderCapVisible(int axis) => _scale.IsPositiveSliderCapVisible(axis);
    public bool IsScNegativeSliderVisible(int axis) => _scale.IsNegativeSliderVisible(axis);
    public bool IsScNegativeSliderCapVisible(int axis) => _scale.IsNegativeSliderCapVisible(axis);
    public bool IsScPlaneSliderVisible(PlaneId plane) => _scale.IsPlaneSliderVisible(plane);

    /// <summary>
    /// These flags each concern a single part, so they are written straight to the rotation look
    /// and need no Set method to spread the value.
    /// </summary>
    public bool IsRtMidCapVisible { get => _rotation.IsMidCapVisible; set => _rotation.IsMidCapVisible = value; }
    public bool IsRtCamLookSliderVisible { get => _rotation.IsCamLookSliderVisible; set => _rotation.IsCamLookSliderVisible = value; }
    public float RtCamLookSliderRadiusOffset { get => _rotation.CamLookSliderRadiusOffset; set => _rotation.CamLookSliderRadiusOffset = value; }
    /// <summary>
    /// Kept in this record and not forwarded like the flags around it: it starts true, and writing
    /// it does not touch the scale look.
    /// </summary>
    public bool IsScMidCapVisible { get; set; } = true;
    /// <summary>
    /// Forwarded in both directions, so the scale look holds the value and this record keeps no
    /// copy that could drift from it.
    /// </summary>
    public bool IsScScaleGuideVisible { get => _scale.IsScaleGuideVisible; set => _scale.IsScaleGuideVisible = value; }

    /// <summary>Both move sliders of the axis and their caps, and the move plane perpendicular to it with its own alpha.</summary>
    public void SetMvAxisColor(int axis, Color color) => _move.SetAxisColor(axis, color);

    /// <summary>As <see cref="SetMvAxisColor"/> on the scale group, and the guide's line for that axis.</summary>
    public void SetScAxisColor(int axis, Color color) => _scale.SetAxisColor(axis, color);

    /// <summary>
    /// Writes the ring's border colour, where the move and scale versions set slider colours; the
    /// values to read for it are RtXBorderColor, RtYBorderColor and RtZBorderColor.
    /// </summary>
    public void SetRtAxisColor(int axis, Color color) => _rotation.SetAxisBorderColor(axis, color);

    // The move group, from the +X slider's look and its cap look.
    public float MvScale => MvFirstSlider.Scale;
    /// <summary>
    /// Read from the same +X look as MvScale, so the two describe one slider and belong together
    /// when a caller works out a size.
    /// </summary>
    public bool MvUseZoomFactor => MvFirstSlider.UseZoomFactor;
    /// <summary>
    /// Reading gives the +X length only, while writing goes through SetSliderLength. To give a
    /// single slider its own length, edit the look that GetMvSliderLookAndFeel returns; this getter
    /// then reflects it only for axis 0, positive.
    /// </summary>
    public float MvSliderLength { get => _move.SliderLength; set => _move.SetSliderLength(value); }
    public GizmoLine3DType MvSliderLineType => _move.SliderLineType;
    public GizmoFillMode3D MvSliderFillMode => _move.SliderFillMode;
    public GizmoShadeMode MvSliderShadeMode => _move.SliderShadeMode;
    public float MvBoxSliderHeight => _move.BoxSliderHeight;
    public float MvBoxSliderDepth => _move.BoxSliderDepth;
    public float MvCylinderSliderRadius => _move.CylinderSliderRadius;

    /// <summary>Writing colours every move slider and cap; the move planes with their own fill alpha.</summary>
    public Color MvHoveredColor { get => _move.HoveredColor; set => _move.SetHoveredColor(value); }

    /// <summary>
    /// Cap values sit beside the sizes of each cap shape, and the size properties do not check the
    /// type: the cone height can be read while the cap is a box. Test MvSliderCapType first to know
    /// which sizes apply.
    /// </summary>
    public GizmoCap3DType MvSliderCapType => _move.SliderCapType;
    public GizmoFillMode3D MvSliderCapFillMode => _move.SliderCapFillMode;
    public GizmoShadeMode MvSliderCapShadeMode => _move.SliderCapShadeMode;
    public float MvSliderConeCapHeight => _move.SliderConeCapHeight;
    public float MvSliderConeCapBaseRadius => _move.SliderConeCapBaseRadius;
    public float MvSliderPyramidCapWidth => _move.SliderPyramidCapWidth;
    public float MvSliderPyramidCapHeight => _move.SliderPyramidCapHeight;
    public float MvSliderPyramidCapDepth => _move.SliderPyramidCapDepth;
    public float MvSliderBoxCapWidth => _move.SliderBoxCapWidth;
    public float MvSliderBoxCapHeight => _move.SliderBoxCapHeight;
    public float MvSliderBoxCapDepth => _move.SliderBoxCapDepth;
    public float MvSliderSphereCapRadius => _move.SliderSphereCapRadius;
    public float MvSliderTriPrismCapWidth => _move.SliderTriPrismCapWidth;
    public float MvSliderTriPrismCapHeight => _move.SliderTriPrismCapHeight;
    public float MvSliderTriPrismCapDepth => _move.SliderTriPrismCapDepth;

    /// <summary>
    /// Each of these asks for its own slider, so unlike the group properties they can show six
    /// different colours. MvNYColor, for instance, reads axis 1 with the negative sign. After
    /// SetMvAxisColor(1, c), both MvPYColor and MvNYColor give c, since that call colours both
    /// sliders of the axis.
    /// </summary>
    public Color MvPXColor => _move.GetSliderLookAndFeel(0, AxisSign.Positive).Color;
    public Color MvPYColor => _move.GetSliderLookAndFeel(1, AxisSign.Positive).Color;
    public Color MvPZColor => _move.GetSliderLookAndFeel(2, AxisSign.Positive).Color;
    public Color MvNXColor => _move.GetSliderLookAndFeel(0, AxisSign.Negative).Color;
    public Color MvNYColor => _move.GetSliderLookAndFeel(1, AxisSign.Negative).Color;
    public Color MvNZColor => _move.GetSliderLookAndFeel(2, AxisSign.Negative).Color;

    /// <summary>The side of the square move planes.</summary>
    public float MvDblSliderSize { get => _move.DblSliderSize; set => _move.SetPlaneSliderSize(value); }

    /// <summary>Kept within 0 and 1; the alpha of every move plane's fill and hovered fill.</summary>
    public float MvDblSliderFillAlpha { get => _move.DblSliderFillAlpha; set => _move.SetPlaneSliderFillAlpha(value); }

    /// <summary>
    /// The border has its own type, fill and shade modes, apart from the fill alpha above, so
    /// fading the plane's fill through MvDblSliderFillAlpha is not a way to change these.
    /// </summary>
    public GizmoQuad3DBorderType MvDblSliderBorderType => _move.DblSliderBorderType;
    public GizmoFillMode3D MvDblSliderBorderFillMode => _move.DblSliderBorderFillMode;
    public GizmoShadeMode MvDblSliderBorderShadeMode => _move.DblSliderBorderShadeMode;
    public float MvDblSliderBorderBoxHeight => _move.DblSliderBorderBoxHeight;
    public float MvDblSliderBorderBoxDepth => _move.DblSliderBorderBoxDepth;

    /// <summary>
    /// This cap is a 2D look inside the 3D record, hence the 2D type and fill mode. The circle
    /// radius and the quad sizes are separate values, and MvVertSnapCapType tells which shape is in
    /// use.
    /// </summary>
    public GizmoCap2DType MvVertSnapCapType => _move.VertSnapCapType;
    public GizmoFillMode2D MvVertSnapCapFillMode => _move.VertSnapCapFillMode;
    public float MvVertSnapCapCircleRadius => _move.VertSnapCapCircleRadius;
    public float MvVertSnapCapQuadWidth => _move.VertSnapCapQuadWidth;
    public float MvVertSnapCapQuadHeight => _move.VertSnapCapQuadHeight;
    public Color MvVertSnapCapColor => _move.VertSnapCapColor;
    public Color MvVertSnapCapBorderColor => _move.VertSnapCapBorderColor;
    public Color MvVertSnapCapHoveredColor => _move.VertSnapCapHoveredColor;
    public Color MvVertSnapCapHoveredBorderColor => _move.VertSnapCapHoveredBorderColor;

    /// <summary>The mid cap's sphere radius; writing sets it and the radius of the three rings.</summary>
    public float RtRadius { get => _rotation.Radius; set => _rotation.SetRadius(value); }

    /// <summary>
    /// Scale and zoom use are read from the rotation look, not from the move group, so MvScale and
    /// RtScale can differ and a caller must take the pair that belongs to the handle being sized.
    /// </summary>
    public float RtScale => _rotation.Scale;
    public GizmoShadeMode RtShadeMode => _rotation.ShadeMode;
    public bool RtUseZoomFactor => _rotation.UseZoomFactor;
    public Color RtMidCapColor => _rotation.MidCapColor;
    public Color RtHoveredMidCapColor => _rotation.HoveredMidCapColor;
    public bool IsRtMidCapBorderVisible => _rotation.IsMidCapBorderVisible;

    /// <summary>
    /// Thickness belongs to the torus border and width and height to the cylindrical torus, so
    /// RtAxisBorderType has to be read before choosing among them.
    /// </summary>
    public GizmoCircle3DBorderType RtAxisBorderType => _rotation.AxisBorderType;
    public GizmoFillMode3D RtAxisBorderFillMode => _rotation.AxisBorderFillMode;
    public float RtAxisTorusThickness => _rotation.AxisTorusThickness;
    public float RtAxisCylTorusWidth => _rotation.AxisCylTorusWidth;
    public float RtAxisCylTorusHeight => _rotation.AxisCylTorusHeight;

    public int RtNumAxisTorusWireAxialSlices
    {
        // Reads one count, but writes through a Set method of the rotation look; it is the only
        // one of the RtAxis border values in this run that can be written here.
        get => _rotation.NumAxisTorusWireAxialSlices;
        set => _rotation.SetNumAxisTorusWireAxialSlices(value);
    }

    public float RtAxisCullAlphaScale => _rotation.AxisCullAlphaScale;

    /// <summary>Writing sets the hovered fill and border of the three rings.</summary>
    public Color RtHoveredColor { get => _rotation.HoveredColor; set => _rotation.SetHoveredColor(value); }

    /// <summary>
    /// The arc's visibility, its colours and the shortest-arc choice are read-only here, and are
    /// values of the rotation look as a whole, so they take no axis.
    /// </summary>
    public bool IsRtRotationArcVisible => _rotation.IsRotationArcVisible;
    public Color RtRotationArcColor => _rotation.RotationArcColor;
    public Color RtRotationArcBorderColor => _rotation.RotationArcBorderColor;
    public bool RtUseShortestRotationArc => _rotation.UseShortestRotationArc;
    /// <summary>
    /// One border colour per ring, in place of the positive and negative pairs of the move and
    /// scale groups.
    /// </summary>
    public Color RtXBorderColor => _rotation.XBorderColor;
    public Color RtYBorderColor => _rotation.YBorderColor;
    public Color RtZBorderColor => _rotation.ZBorderColor;

    /// <summary>
    /// The camera-look ring is a 2D plane slider, so its border is a polygon border and its values
    /// are separate from those of the three 3D rings: neither RtHoveredColor nor SetRtAxisColor is
    /// documented to reach it.
    /// </summary>
    public Color RtCamLookSliderBorderColor => _rotation.CamLookSliderBorderColor;
    public Color RtCamLookSliderHoveredBorderColor => _rotation.CamLookSliderHoveredBorderColor;
    public GizmoPolygon2DBorderType RtCamLookSliderPolyBorderType => _rotation.CamLookSliderPolyBorderType;
    public float RtCamLookSliderPolyBorderThickness => _rotation.CamLookSliderPolyBorderThickness;

    /// <summary>
    /// The mid cap has its own type, modes, colour and sizes, separate from the slider caps further
    /// down. The box sizes and the sphere radius are each readable whatever ScMidCapType says.
    /// </summary>
    public GizmoCap3DType ScMidCapType => _scale.MidCapType;
    public GizmoFillMode3D ScMidCapFillMode => _scale.MidCapFillMode;
    public GizmoShadeMode ScMidCapShadeMode => _scale.MidCapShadeMode;
    public Color ScMidCapColor => _scale.MidCapColor;
    public float ScMidCapBoxWidth => _scale.MidCapBoxWidth;
    public float ScMidCapBoxHeight => _scale.MidCapBoxHeight;
    public float ScMidCapBoxDepth => _scale.MidCapBoxDepth;
    public float ScMidCapSphereRadius => _scale.MidCapSphereRadius;
    public float ScScale => _scale.Scale;
    public bool ScUseZoomFactor => _scale.UseZoomFactor;

    // The scale group, from the +X slider's look and its cap look.
    public float ScSliderLength { get => _scale.SliderLength; set => _scale.SetSliderLength(value); }
    /// <summary>
    /// These repeat the move group's line values on the scale look, so equal names after the prefix
    /// mean the same kind of value from a different object, and the two may hold different numbers.
    /// </summary>
    public GizmoLine3DType ScSliderLineType => _scale.SliderLineType;
    public GizmoFillMode3D ScSliderFillMode => _scale.SliderFillMode;
    public GizmoShadeMode ScSliderShadeMode => _scale.SliderShadeMode;
    public float ScBoxSliderHeight => _scale.BoxSliderHeight;
    public float ScBoxSliderDepth => _scale.BoxSliderDepth;
    public float ScCylinderSliderRadius => _scale.CylinderSliderRadius;

    /// <summary>Writing colours every scale slider, cap and plane as <see cref="MvHoveredColor"/> does, and the scale mid cap.</summary>
    public Color ScHoveredColor { get => _scale.HoveredColor; set => _scale.SetHoveredColor(value); }

    /// <summary>
    /// Writable, unlike MvSliderCapType, and written through SetSliderCapType. The size properties
    /// below stay as separate values, so choosing a new type brings a different one of them into
    /// play.
    /// </summary>
    public GizmoCap3DType ScSliderCapType { get => _scale.SliderCapType; set => _scale.SetSliderCapType(value); }
    public GizmoFillMode3D ScSliderCapFillMode => _scale.SliderCapFillMode;
    public GizmoShadeMode ScSliderCapShadeMode => _scale.SliderCapShadeMode;
    public float ScSliderConeCapHeight => _scale.SliderConeCapHeight;
    public float ScSliderConeCapBaseRadius => _scale.SliderConeCapBaseRadius;
    public float ScSliderPyramidCapWidth => _scale.SliderPyramidCapWidth;
    public float ScSliderPyramidCapHeight => _scale.SliderPyramidCapHeight;
    public float ScSliderPyramidCapDepth => _scale.SliderPyramidCapDepth;
    public float ScSliderBoxCapWidth => _scale.SliderBoxCapWidth;
    public float ScSliderBoxCapHeight => _scale.SliderBoxCapHeight;
    public float ScSliderBoxCapDepth => _scale.SliderBoxCapDepth;
    public float ScSliderSphereCapRadius => _scale.SliderSphereCapRadius;
    public float ScSliderTriPrismCapWidth => _scale.SliderTriPrismCapWidth;
    public float ScSliderTriPrismCapHeight => _scale.SliderTriPrismCapHeight;
    public float ScSliderTriPrismCapDepth => _scale.SliderTriPrismCapDepth;

    /// <summary>
    /// As in the move group, each property reads its own slider: ScNZColor asks for axis 2 with the
    /// negative sign. SetScAxisColor(2, c) therefore shows in both ScPZColor and ScNZColor.
    /// </summary>
    public Color ScPXColor => _scale.GetSliderLookAndFeel(0, AxisSign.Positive).Color;
    public Color ScPYColor => _scale.GetSliderLookAndFeel(1, AxisSign.Positive).Color;
    public Color ScPZColor => _scale.GetSliderLookAndFeel(2, AxisSign.Positive).Color;
    public Color ScNXColor => _scale.GetSliderLookAndFeel(0, AxisSign.Negative).Color;
    public Color ScNYColor => _scale.GetSliderLookAndFeel(1, AxisSign.Negative).Color;
    public Color ScNZColor => _scale.GetSliderLookAndFeel(2, AxisSign.Negative).Color;

    /// <summary>Both legs of the scale planes' triangles.</summary>
    public float ScDblSliderSize { get => _scale.DblSliderSize; set => _scale.SetPlaneSliderSize(value); }

    /// <summary>Kept within 0 and 1; the alpha of every scale plane's fill and hovered fill.</summary>
    public float ScDblSliderFillAlpha { get => _scale.DblSliderFillAlpha; set => _scale.SetPlaneSliderFillAlpha(value); }

    /// <summary>
    /// One length serves the whole guide, although SetScAxisColor colours its line for each axis
    /// separately.
    /// </summary>
    public float ScScaleGuideAxisLength => _scale.ScaleGuideAxisLength;

    /// <summary>
    /// Looked up again on each read and not cached, so MvScale and MvUseZoomFactor follow the
    /// current +X look.
    /// </summary>
    private GizmoLineSlider3DLookAndFeel MvFirstSlider => _move.GetSliderLookAndFeel(0, AxisSign.Positive);
}
