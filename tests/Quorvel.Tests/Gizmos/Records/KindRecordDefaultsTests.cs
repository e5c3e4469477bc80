/*
 * Pins the values that newly created settings, look, hotkey and config records hold. The tables
 * Values, Colors and HotkeyDefaults list a record type, a property name and the expected value,
 * and RecordProbe.ReadNew reads that property from a new record. The remaining tests go through
 * factories in LookGroups and SettingsGroups, or create a rotation record directly, to check that
 * those defaults also reach the nested slider, cap, ring and plane objects. A deliberate change of
 * a default therefore often needs an edit both in a table and in a nested check.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.GizmoEngine.Records;

namespace Quorvel.Tests.Gizmos.Records;

public class KindRecordDefaultsTests
{
    /// <summary>
    /// Short names for the record types, so that a table row fits its type, property and value into
    /// little space.
    /// </summary>
    private static readonly Type MS3 = typeof(MoveGizmoSettings3D), MS2 = typeof(MoveGizmoSettings2D);
    private static readonly Type ML3 = typeof(MoveGizmoLookAndFeel3D), ML2 = typeof(MoveGizmoLookAndFeel2D);
    private static readonly Type RS3 = typeof(RotationGizmoSettings3D), RL3 = typeof(RotationGizmoLookAndFeel3D);
    private static readonly Type SS3 = typeof(ScaleGizmoSettings3D), SL3 = typeof(ScaleGizmoLookAndFeel3D);
    private static readonly Type Guide = typeof(GizmoScaleGuideLookAndFeel);
    private static readonly Type US3 = typeof(UniversalGizmoSettings3D), US2 = typeof(UniversalGizmoSettings2D);
    private static readonly Type UL3 = typeof(UniversalGizmoLookAndFeel3D), UL2 = typeof(UniversalGizmoLookAndFeel2D);
    private static readonly Type Config = typeof(UniversalGizmoConfig), Snap = typeof(GizmoObjectVertexSnapSettings);
    private static readonly Type KeyRotation = typeof(ObjectKeyRotationSettings), ObjectSettings = typeof(ObjectTransformGizmoSettings);

    private const UniversalGizmoSettingsCategory Move = UniversalGizmoSettingsCategory.Move;

    /// <summary>
    /// Property names are plain strings, so renaming a property still compiles and shows up only
    /// when its row runs. Where a universal record lists the counterpart of a single-kind property,
    /// the two values agree: RtRadius and Radius are both 6.5, ScDblSliderSize and DblSliderSize of
    /// the scale look both 1.9. Change such pairs together. The kinds do differ among themselves,
    /// for example 1.5 for the move look's DblSliderSize and drag sensitivities of 1, 0.45 and 0.6.
    /// A layer mask of -1 has all its bits set, so it leaves out no layer.
    /// </summary>
    public static TheoryData<Type, string, object> Values => new()
    {
        { MS3, "XSnapStep", 1f }, { MS3, "YSnapStep", 1f }, { MS3, "ZSnapStep", 1f }, { MS3, "DragSensitivity", 1f },
        { MS3, "LineSliderHoverEps", 0.7f }, { MS3, "BoxSliderHoverEps", 0.5f }, { MS3, "CylinderSliderHoverEps", 0.5f },
        { Snap, "SnapDestinationLayers", -1 }, { Snap, "CanSnapToGrid", true }, { Snap, "CanSnapToObjectVerts", true },
        { MS2, "DragSensitivity", 1f }, { MS2, "XSnapStep", 1f }, { MS2, "YSnapStep", 1f },
        { MS2, "LineSliderHoverEps", 10f }, { MS2, "BoxSliderHoverEps", 10f },

        { ML3, "IsMidCapVisible", false }, { ML3, "SliderLength", 5.5f }, { ML3, "SliderCapType", GizmoCap3DType.Cone },
        { ML3, "DblSliderSize", 1.5f }, { ML3, "DblSliderFillAlpha", 0.3f }, { ML3, "DblSliderBorderType", GizmoQuad3DBorderType.Thin },
        { ML3, "MidCapType", GizmoCap3DType.Box }, { ML3, "MidCapSphereRadius", 0.67f }, { ML3, "Scale", 1f }, { ML3, "UseZoomFactor", true },
        { ML3, "VertSnapCapType", GizmoCap2DType.Quad }, { ML3, "VertSnapCapFillMode", GizmoFillMode2D.Border },
        { ML2, "IsDblSliderVisible", true }, { ML2, "SliderCapType", GizmoCap2DType.Arrow }, { ML2, "SliderCapFillMode", GizmoFillMode2D.Filled },
        { ML2, "SliderFillMode", GizmoFillMode2D.Filled }, { ML2, "DblSliderFillMode", GizmoFillMode2D.Border },
        { ML2, "DblSliderPlaneType", GizmoPlane2DType.Quad }, { ML2, "SliderLength", 50f },

        { RS3, "CamRightSnapStep", 15f }, { RS3, "CamUpSnapStep", 15f }, { RS3, "XSnapStep", 15f }, { RS3, "SnapMode", GizmoSnapMode.Relative },
        { RS3, "DragSensitivity", 0.45f }, { RS3, "CanHoverCulledPixels", false }, { RS3, "AxisTorusHoverEps", 0.4f },
        { RS3, "AxisLineHoverEps", 0.7f }, { RS3, "CamLookSnapStep", 15f }, { RS3, "CamLookLineHoverEps", 7f }, { RS3, "CamLookThickHoverEps", 7f },
        { RL3, "IsMidCapVisible", true }, { RL3, "Radius", 6.5f }, { RL3, "IsMidCapBorderVisible", true }, { RL3, "ShadeMode", GizmoShadeMode.Lit },
        { RL3, "IsCamLookSliderVisible", true }, { RL3, "CamLookSliderRadiusOffset", 0.65f }, { RL3, "NumAxisTorusWireAxialSlices", 2 },
        { RL3, "CamLookSliderPolyBorderThickness", 4f }, { RL3, "CamLookSliderPolyBorderType", GizmoPolygon2DBorderType.Thin },
        { RL3, "AxisBorderType", GizmoCircle3DBorderType.Thin }, { RL3, "UseShortestRotationArc", true },

        { SS3, "UniformSnapStep", 0.1f }, { SS3, "DragSensitivity", 0.6f }, { SS3, "XSnapStep", 0.1f }, { SS3, "ZXSnapStep", 0.1f },
        { SS3, "LineSliderHoverEps", 0.7f },
        { SL3, "SliderCapType", GizmoCap3DType.Box }, { SL3, "SliderLength", 5.5f }, { SL3, "DblSliderSize", 1.9f }, { SL3, "DblSliderFillAlpha", 0.3f },
        { SL3, "MidCapType", GizmoCap3DType.Box }, { SL3, "MidCapBoxWidth", 0.9f }, { SL3, "MidCapBoxHeight", 0.9f }, { SL3, "MidCapBoxDepth", 0.9f },
        { SL3, "MidCapSphereRadius", 0.65f }, { SL3, "IsScaleGuideVisible", true }, { SL3, "ScaleGuideAxisLength", 2f },
        { Guide, "UseZoomFactor", true }, { Guide, "AxisLength", 2f },

        { US3, "DisplayCategory", Move }, { US3, "MvDragSensitivity", 1f }, { US3, "MvLineSliderHoverEps", 0.7f },
        { US3, "RtCanHoverCulledPixels", false }, { US3, "RtAxisTorusHoverEps", 0.4f }, { US3, "RtCamUpSnapStep", 15f }, { US3, "RtCamRightSnapStep", 15f },
        { US3, "RtDragSensitivity", 0.45f }, { US3, "RtSnapMode", GizmoSnapMode.Relative }, { US3, "RtCamLookLineHoverEps", 7f },
        { US3, "ScUniformSnapStep", 0.1f }, { US3, "ScDragSensitivity", 0.6f }, { US3, "ScXYSnapStep", 0.1f },
        { US2, "DisplayCategory", Move }, { US2, "MvXSnapStep", 1f }, { US2, "MvLineSliderHoverEps", 10f }, { US2, "MvDragSensitivity", 1f },
        { UL3, "DisplayCategory", Move }, { UL3, "MvSliderLength", 5.5f }, { UL3, "MvDblSliderSize", 1.5f }, { UL3, "MvDblSliderFillAlpha", 0.3f },
        { UL3, "MvSliderCapType", GizmoCap3DType.Cone }, { UL3, "MvScale", 1f }, { UL3, "MvUseZoomFactor", true },
        { UL3, "MvVertSnapCapFillMode", GizmoFillMode2D.Border },
        { UL3, "IsRtMidCapVisible", true }, { UL3, "IsRtCamLookSliderVisible", true }, { UL3, "RtCamLookSliderRadiusOffset", 0.65f },
        { UL3, "RtRadius", 6.5f }, { UL3, "RtNumAxisTorusWireAxialSlices", 2 }, { UL3, "IsRtMidCapBorderVisible", true },
        { UL3, "IsScMidCapVisible", true }, { UL3, "IsScScaleGuideVisible", true }, { UL3, "ScMidCapBoxWidth", 0.9f },
        { UL3, "ScMidCapSphereRadius", 0.65f }, { UL3, "ScDblSliderSize", 1.9f }, { UL3, "ScDblSliderFillAlpha", 0.3f },
        { UL3, "ScSliderCapType", GizmoCap3DType.Box }, { UL3, "ScSliderLength", 5.5f }, { UL3, "ScScaleGuideAxisLength", 2f },
        { UL2, "DisplayCategory", Move }, { UL2, "IsMvDblSliderVisible", true }, { UL2, "MvSliderCapType", GizmoCap2DType.Arrow },
        { UL2, "MvSliderCapFillMode", GizmoFillMode2D.Filled }, { UL2, "MvSliderFillMode", GizmoFillMode2D.Filled },
        { UL2, "MvDblSliderFillMode", GizmoFillMode2D.Border },

        { Config, "InheritCategory", Move }, { Config, "InheritType", UniversalGizmoSettingsType.LookAndFeel3D }, { Config, "DisplayCategory", Move },
        { KeyRotation, "XRotationStep", 90f }, { KeyRotation, "YRotationStep", 90f }, { KeyRotation, "ZRotationStep", 90f },
        { ObjectSettings, "TransformableLayers", -1 },
    };

    /// <summary>
    /// Runs once per row, so one wrong default fails alone and the report names its record and
    /// property.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void A_new_record_holds_its_default(Type record, string property, object expected) =>
        Assert.Equal(expected, RecordProbe.ReadNew(record, property));

    /// <summary>
    /// Two patterns help when adding rows. See-through fills such as White03 go with an opaque
    /// White border, and their hovered forms Hovered03 and Hovered follow the same split. The
    /// rotation mid cap is the exception on hover: its normal and hovered colours are both
    /// SeeThroughGrey, so hovering does not recolour it. Axis colours are the same for positive and
    /// negative sliders, as MvPXColor and MvNXColor show.
    /// </summary>
    public static TheoryData<Type, string, float[]> Colors => new()
    {
        { ML3, "XColor", Rgba.X }, { ML3, "YColor", Rgba.Y }, { ML3, "ZColor", Rgba.Z }, { ML3, "HoveredColor", Rgba.Hovered },
        { ML3, "MidCapColor", Rgba.CenterCap }, { ML3, "VertSnapCapColor", Rgba.White03 }, { ML3, "VertSnapCapBorderColor", Rgba.White },
        { ML3, "VertSnapCapHoveredColor", Rgba.Hovered03 }, { ML3, "VertSnapCapHoveredBorderColor", Rgba.Hovered },
        { ML2, "XColor", Rgba.X }, { ML2, "YColor", Rgba.Y }, { ML2, "XBorderColor", Rgba.X }, { ML2, "YBorderColor", Rgba.Y },
        { ML2, "SliderHoveredColor", Rgba.Hovered }, { ML2, "SliderHoveredBorderColor", Rgba.Hovered },
        { ML2, "DblSliderColor", Rgba.White03 }, { ML2, "DblSliderBorderColor", Rgba.White },
        { ML2, "DblSliderHoveredColor", Rgba.Hovered03 }, { ML2, "DblSliderHoveredBorderColor", Rgba.Hovered },
        { RL3, "MidCapColor", Rgba.SeeThroughGrey }, { RL3, "HoveredMidCapColor", Rgba.SeeThroughGrey }, { RL3, "MidCapBorderColor", Rgba.White },
        { RL3, "HoveredColor", Rgba.Hovered }, { RL3, "XBorderColor", Rgba.X }, { RL3, "YBorderColor", Rgba.Y }, { RL3, "ZBorderColor", Rgba.Z },
        { RL3, "CamLookSliderBorderColor", Rgba.White }, { RL3, "CamLookSliderHoveredBorderColor", Rgba.Hovered },
        { SL3, "XColor", Rgba.X }, { SL3, "YColor", Rgba.Y }, { SL3, "ZColor", Rgba.Z }, { SL3, "HoveredColor", Rgba.Hovered },
        { SL3, "MidCapColor", Rgba.CenterCap },
        { Guide, "XAxisColor", Rgba.X }, { Guide, "YAxisColor", Rgba.Y }, { Guide, "ZAxisColor", Rgba.Z },
        { UL3, "MvPXColor", Rgba.X }, { UL3, "MvNXColor", Rgba.X }, { UL3, "MvPYColor", Rgba.Y }, { UL3, "MvNZColor", Rgba.Z },
        { UL3, "MvHoveredColor", Rgba.Hovered }, { UL3, "MvVertSnapCapColor", Rgba.White03 }, { UL3, "MvVertSnapCapHoveredColor", Rgba.Hovered03 },
        { UL3, "RtMidCapColor", Rgba.SeeThroughGrey }, { UL3, "RtHoveredMidCapColor", Rgba.SeeThroughGrey },
        { UL3, "RtXBorderColor", Rgba.X }, { UL3, "RtZBorderColor", Rgba.Z }, { UL3, "RtHoveredColor", Rgba.Hovered },
        { UL3, "RtCamLookSliderBorderColor", Rgba.White }, { UL3, "RtCamLookSliderHoveredBorderColor", Rgba.Hovered },
        { UL3, "ScMidCapColor", Rgba.CenterCap }, { UL3, "ScPZColor", Rgba.Z }, { UL3, "ScNYColor", Rgba.Y }, { UL3, "ScHoveredColor", Rgba.Hovered },
        { UL2, "MvXColor", Rgba.X }, { UL2, "MvYBorderColor", Rgba.Y }, { UL2, "MvSliderHoveredColor", Rgba.Hovered },
        { UL2, "MvDblSliderColor", Rgba.White03 }, { UL2, "MvDblSliderHoveredColor", Rgba.Hovered03 },
    };

    /// <summary>
    /// Kept apart from Values because a colour is compared through Rgba with a float array. A row
    /// that names a property of another type ends in a cast exception, not in a failed comparison.
    /// </summary>
    [Theory]
    [MemberData(nameof(Colors))]
    public void A_new_record_holds_its_default_colour(Type record, string property, float[] rgba) =>
        Rgba.AssertEqual(rgba, (Color)RecordProbe.ReadNew(record, property)!);

    /// <summary>
    /// Key.None marks a combination made of a modifier alone. In these rows the strict check is on
    /// for exactly those combinations and off for the V key of vertex snapping. Enable2DMode and
    /// ChangeMultiAxisMode both use left Shift, but no record listed here holds the two together.
    /// </summary>
    public static TheoryData<Type, string, Key, bool, bool, bool> HotkeyDefaults => new()
    {
        // record, property, key, left Ctrl, left Shift, strict modifier check
        { typeof(MoveGizmoHotkeys), "Enable2DMode", Key.None, false, true, true },
        { typeof(MoveGizmoHotkeys), "EnableSnapping", Key.None, true, false, true },
        { typeof(MoveGizmoHotkeys), "EnableVertexSnapping", Key.V, false, false, false },
        { typeof(UniversalGizmoHotkeys), "Enable2DMode", Key.None, false, true, true },
        { typeof(UniversalGizmoHotkeys), "EnableSnapping", Key.None, true, false, true },
        { typeof(UniversalGizmoHotkeys), "EnableVertexSnapping", Key.V, false, false, false },
        { typeof(RotationGizmoHotkeys), "EnableSnapping", Key.None, true, false, true },
        { typeof(ScaleGizmoHotkeys), "EnableSnapping", Key.None, true, false, true },
        { typeof(ScaleGizmoHotkeys), "ChangeMultiAxisMode", Key.None, false, true, true },
    };

    [Theory]
    [MemberData(nameof(HotkeyDefaults))]
    public void A_hotkey_starts_enabled_without_mouse_buttons_on_its_combination(
        Type record, string property, Key key, bool lCtrl, bool lShift, bool strict)
    {
        var hotkey = (Hotkeys)RecordProbe.ReadNew(record, property)!;
        // One tuple comparison shows all differing parts of a combination at once. Left Alt and
        // left Cmd are fixed to false because no row uses them; a default with either would need a
        // new column in the table.
        Assert.Equal((key, lCtrl, lShift, false, false, strict), (hotkey.Key, hotkey.LCtrl, hotkey.LShift, hotkey.LAlt, hotkey.LCmd, hotkey.UseStrictModifierCheck));
        Assert.True(hotkey.IsEnabled);
        // Mouse buttons are ruled out twice: the static data must not permit them, and the list of
        // a new hotkey must be empty.
        Assert.False(hotkey.StaticData.CanHaveMouseButtons);
        Assert.Empty(hotkey.GetMouseButtons());
        Assert.False(string.IsNullOrWhiteSpace(hotkey.Name));
    }

    /// <summary>
    /// Passes the group's name and not its factory: xUnit can serialise a string, so each group is
    /// listed as a test of its own, and the test then creates its own look from the name.
    /// </summary>
    public static TheoryData<string> ThreeAxisLooks => new(LookGroups.Axis3D.Keys);

    [Theory]
    [MemberData(nameof(ThreeAxisLooks))]
    public void A_new_3D_look_shows_the_positive_sliders_with_caps_and_every_plane(string group)
    {
        var look = LookGroups.Axis3D[group]();
        for (int axis = 0; axis < 3; axis++)
        {
            // Slider and cap visibility are separate switches, so both are checked: a visible
            // slider needs its cap shown, and on the negative side neither may be on.
            Assert.True(look.IsPositiveSliderVisible(axis) && look.IsPositiveSliderCapVisible(axis));
            Assert.False(look.IsNegativeSliderVisible(axis) || look.IsNegativeSliderCapVisible(axis));
            // The cast only counts through the three planes; it does not pair a plane with the
            // axis of the same number.
            Assert.True(look.IsPlaneSliderVisible((PlaneId)axis));
        }
    }

    public static TheoryData<string> TwoAxisLooks => new(LookGroups.Axis2D.Keys);

    [Theory]
    [MemberData(nameof(TwoAxisLooks))]
    public void A_new_2D_look_shows_the_positive_arrow_sliders_in_the_axis_colours(string group)
    {
        var look = LookGroups.Axis2D[group]();
        for (int axis = 0; axis < 2; axis++)
        {
            Assert.True(look.IsPositiveSliderVisible(axis) && look.IsPositiveSliderCapVisible(axis));
            Assert.False(look.IsNegativeSliderVisible(axis) || look.IsNegativeSliderCapVisible(axis));
            // Negative sliders are hidden by default but are still checked for style and colour,
            // so that one made visible later matches its positive partner.
            foreach (var sign in new[] { AxisSign.Positive, AxisSign.Negative })
            {
                var slider = look.Slider(axis, sign);
                var cap = slider.CapLookAndFeel;
                Assert.Equal((GizmoCap2DType.Arrow, GizmoFillMode2D.Filled, GizmoFillMode2D.Filled), (cap.CapType, cap.FillMode, slider.FillMode));
                // Slider and cap each hold a fill and a border colour, and all four must carry the
                // axis colour. The next loop does the same for the four hovered colours.
                foreach (var color in new[] { slider.Color, slider.BorderColor, cap.Color, cap.BorderColor })
                    Rgba.AssertEqual(Rgba.Axis(axis), color);
                foreach (var color in new[] { slider.HoveredColor, slider.HoveredBorderColor, cap.HoveredColor, cap.HoveredBorderColor })
                    Rgba.AssertEqual(Rgba.Hovered, color);
            }
        }
    }

    [Fact]
    public void A_new_rotation_look_shows_three_circle_rings_of_the_mid_caps_radius()
    {
        var look = new RotationGizmoLookAndFeel3D();
        for (int axis = 0; axis < 3; axis++)
        {
            var ring = look.GetRingLookAndFeel(axis);
            Assert.True(look.IsAxisVisible(axis));
            // 6.5 and 2 are the defaults of Radius and NumAxisTorusWireAxialSlices from the Values
            // table, read here on each ring. This catches a default that is held by the look but
            // not passed on to its rings; change both places together.
            Assert.Equal((GizmoPlane3DType.Circle, 6.5f, 2), (ring.PlaneType, ring.CircleRadius, ring.NumBorderTorusWireAxialSlices));
            Rgba.AssertEqual(Rgba.Axis(axis), ring.BorderColor);
            Rgba.AssertEqual(Rgba.Hovered, ring.HoveredColor);
            Rgba.AssertEqual(Rgba.Hovered, ring.HoveredBorderColor);
        }
        // The cap around which the rings lie must be a sphere, and the slider that faces the
        // camera a polygon, since its border thickness and type in Values are polygon properties.
        Assert.Equal(GizmoCap3DType.Sphere, look.MidCapLookAndFeel.CapType);
        Assert.Equal(GizmoPlane2DType.Polygon, look.CamLookSliderLookAndFeel.PlaneType);
    }

    public static TheoryData<string> PlaneSettings => new(SettingsGroups.Planes.Keys);

    /// <summary>So that a plane slider never takes the pointer from the axis sliders along its rim.</summary>
    [Theory]
    [MemberData(nameof(PlaneSettings))]
    public void Move_and_scale_plane_sliders_hover_only_inside_their_area(string group)
    {
        // The factory is called once and returns a lookup from plane to settings, so all three
        // planes are read from the same new record.
        var planeOf = SettingsGroups.Planes[group]();
        for (int plane = 0; plane < 3; plane++)
        {
            var settings = planeOf((PlaneId)plane);
            // A tolerance above zero would let a plane react to a pointer just outside its edge,
            // where the axis sliders run. All three are checked because the area, a line border
            // and a box border each have their own.
            Assert.Equal((0f, 0f, 0f), (settings.AreaHoverEps, settings.BorderLineHoverEps, settings.BorderBoxHoverEps));
            Assert.Equal(GizmoPlaneScaleMode.Proportional, settings.ScaleMode);
        }
    }

    [Fact]
    public void Rotation_rings_cull_their_far_half_and_widen_their_torus_tolerance()
    {
        var settings = new RotationGizmoSettings3D();
        for (int axis = 0; axis < 3; axis++)
        {
            // Values states the same rules on the outer record: CanHoverCulledPixels is false,
            // AxisTorusHoverEps is 0.4 and CamLookLineHoverEps is 7. Here they are read from the
            // nested slider settings, which shows that the defaults were passed on to each ring
            // and to the camera-facing slider.
            Assert.True(settings.GetRingSettings(axis).IsCircleHoverCullEnabled);
            Assert.Equal(0.4f, settings.GetRingSettings(axis).BorderTorusHoverEps);
        }
        Assert.Equal(7f, settings.CamLookSliderSettings.BorderLineHoverEps);
    }
}
