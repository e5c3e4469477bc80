/*
 * Checks how far a single colour or alpha setter reaches inside the move, rotation, scale and
 * universal looks. The tests create a fresh look, through a factory in LookGroups or directly,
 * call one or more setters, then read the nested slider, cap, plane, ring and guide looks. They
 * also read neighbours that must keep their defaults, so a setter that spreads too far fails as
 * well. Universal looks are held to the same rules as the looks of a single kind.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Tests.Gizmos.Records;

public class KindRecordColourRuleTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// The same red as above in the form Rgba.AssertEqual takes for its expected value; the two
    /// must be changed together.
    /// </summary>
    private static readonly float[] RedRgba = [1f, 0f, 0f, 1f];

    /// <summary>Each look group with each axis and the plane perpendicular to that axis.</summary>
    public static TheoryData<string, int, PlaneId> AxesAndPlanes()
    {
        var rows = new TheoryData<string, int, PlaneId>();
        foreach (string group in LookGroups.Axis3D.Keys)
        {
            // The pairing is written out because a plane is named by the two axes it contains:
            // axis 0 (X) is missing from YZ, axis 1 from ZX and axis 2 from XY.
            rows.Add(group, 0, PlaneId.YZ);
            rows.Add(group, 1, PlaneId.ZX);
            rows.Add(group, 2, PlaneId.XY);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(AxesAndPlanes))]
    public void A_new_look_draws_the_axis_and_its_perpendicular_plane_in_the_axis_colour(string group, int axis, PlaneId plane)
    {
        var look = LookGroups.Axis3D[group]();
        foreach (var sign in new[] { AxisSign.Positive, AxisSign.Negative })
        {
            var slider = look.Slider(axis, sign);
            Rgba.AssertEqual(Rgba.Axis(axis), slider.Color);
            Rgba.AssertEqual(Rgba.Axis(axis), slider.CapLookAndFeel.Color);
            Rgba.AssertEqual(Rgba.Hovered, slider.HoveredColor);
            Rgba.AssertEqual(Rgba.Hovered, slider.CapLookAndFeel.HoveredColor);
        }
        var planeLook = look.Plane(plane);
        // Only the fill is see-through, at alpha 0.3; the border keeps the axis colour unchanged.
        // The hovered pair follows the same split.
        Rgba.AssertEqual(Rgba.WithAlpha(Rgba.Axis(axis), 0.3f), planeLook.Color);
        Rgba.AssertEqual(Rgba.Axis(axis), planeLook.BorderColor);
        Rgba.AssertEqual(Rgba.Hovered03, planeLook.HoveredColor);
        Rgba.AssertEqual(Rgba.Hovered, planeLook.HoveredBorderColor);
    }

    [Theory]
    [MemberData(nameof(AxesAndPlanes))]
    public void An_axis_colour_set_after_the_fill_alpha_keeps_that_alpha_on_its_plane_and_leaves_the_rest(string group, int axis, PlaneId plane)
    {
        var look = LookGroups.Axis3D[group]();
        // The order matters: Red has alpha 1, so if SetAxisColor copied it whole, the fill would
        // end at alpha 1 instead of the 0.5 set just before. The border has no such alpha of its
        // own and takes Red as it is.
        look.SetPlaneSliderFillAlpha(0.5f);
        look.SetAxisColor(axis, Red);

        foreach (var sign in new[] { AxisSign.Positive, AxisSign.Negative })
        {
            Rgba.AssertEqual(RedRgba, look.Slider(axis, sign).Color);
            Rgba.AssertEqual(RedRgba, look.Slider(axis, sign).CapLookAndFeel.Color);
        }
        Rgba.AssertEqual([1f, 0f, 0f, 0.5f], look.Plane(plane).Color);
        Rgba.AssertEqual(RedRgba, look.Plane(plane).BorderColor);
        Rgba.AssertEqual(Rgba.WithAlpha(Rgba.Hovered, 0.5f), look.Plane(plane).HoveredColor);

        // Picks the next axis and wraps round, so axis 2 is checked against axis 0.
        int other = (axis + 1) % 3;
        Rgba.AssertEqual(Rgba.Axis(other), look.Slider(other, AxisSign.Negative).Color);
        // The test for an untouched plane is a border whose red part is not 1. That holds only
        // while no default axis colour has a red part of exactly 1.
        for (var p = PlaneId.XY; p <= PlaneId.ZX; p++)
            if (p != plane) Assert.NotEqual(1f, look.Plane(p).BorderColor.R);
    }

    public static TheoryData<string> Groups => new(LookGroups.Axis3D.Keys);

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_hovered_colour_reaches_every_slider_and_cap_and_each_plane_with_its_fill_alpha(string group)
    {
        var look = LookGroups.Axis3D[group]();
        look.SetPlaneSliderFillAlpha(0.6f);
        look.SetHoveredColor(Red);
        for (int axis = 0; axis < 3; axis++)
        {
            foreach (var sign in new[] { AxisSign.Positive, AxisSign.Negative })
            {
                Rgba.AssertEqual(RedRgba, look.Slider(axis, sign).HoveredColor);
                Rgba.AssertEqual(RedRgba, look.Slider(axis, sign).CapLookAndFeel.HoveredColor);
            }
            // The cast merely visits all three planes; here the plane need not be perpendicular to
            // the axis of the same number.
            Rgba.AssertEqual([1f, 0f, 0f, 0.6f], look.Plane((PlaneId)axis).HoveredColor);
            Rgba.AssertEqual(RedRgba, look.Plane((PlaneId)axis).HoveredBorderColor);
        }
    }

    public static TheoryData<string, float, float> FillAlphas()
    {
        var rows = new TheoryData<string, float, float>();
        // Covers both ends, a value in range and NaN. The NaN row needs care in the setter, since
        // Math.Clamp hands NaN back and the stored alpha must be 0.
        foreach (string group in LookGroups.Axis3D.Keys)
            foreach (var (written, stored) in new[] { (1.5f, 1f), (-1f, 0f), (-0.2f, 0f), (float.NaN, 0f), (0.45f, 0.45f) })
                rows.Add(group, written, stored);
        return rows;
    }

    [Theory]
    [MemberData(nameof(FillAlphas))]
    public void The_plane_fill_alpha_stays_within_0_and_1_on_fill_and_hovered_fill(string group, float written, float stored)
    {
        var look = LookGroups.Axis3D[group]();
        look.SetPlaneSliderFillAlpha(written);
        Assert.Equal(stored, look.PlaneSliderFillAlpha());
        for (var plane = PlaneId.XY; plane <= PlaneId.ZX; plane++)
            Assert.Equal((stored, stored), (look.Plane(plane).Color.A, look.Plane(plane).HoveredColor.A));
    }

    [Fact]
    public void The_scale_looks_axis_colour_also_colours_its_guide_and_its_hovered_colour_its_mid_cap()
    {
        var scale = new ScaleGizmoLookAndFeel3D();
        var universal = new UniversalGizmoLookAndFeel3D();
        // Different axes are set on the two looks, Y on one and Z on the other, and X is read back
        // unchanged, so a setter that recolours the whole guide would fail.
        scale.SetAxisColor(1, Red);
        universal.SetScAxisColor(2, Red);
        scale.SetHoveredColor(Red);
        universal.ScHoveredColor = Red;

        Rgba.AssertEqual(RedRgba, scale.ScaleGuideLookAndFeel.YAxisColor);
        Rgba.AssertEqual(Rgba.X, scale.ScaleGuideLookAndFeel.XAxisColor);
        Rgba.AssertEqual(RedRgba, universal.ScScaleGuideLookAndFeel.ZAxisColor);
        Rgba.AssertEqual(RedRgba, scale.MidCapLookAndFeel.HoveredColor);
        Rgba.AssertEqual(RedRgba, universal.ScMidCapLookAndFeel.HoveredColor);
    }

    /// <summary>
    /// Unlike the scale looks, the move look's mid cap keeps both its own colour and its own
    /// hovered colour when these setters run.
    /// </summary>
    [Fact]
    public void The_move_looks_hovered_colour_and_axis_colours_leave_the_mid_cap()
    {
        var move = new MoveGizmoLookAndFeel3D();
        move.SetHoveredColor(Red);
        move.SetAxisColor(0, Red);
        Rgba.AssertEqual(Rgba.Hovered, move.MidCapLookAndFeel.HoveredColor);
        Rgba.AssertEqual(Rgba.CenterCap, move.MidCapColor);
    }

    [Fact]
    public void Ring_colours_set_one_ring_border_or_all_rings_hover()
    {
        var rotation = new RotationGizmoLookAndFeel3D();
        var universal = new UniversalGizmoLookAndFeel3D();
        rotation.SetAxisBorderColor(1, Red);
        universal.SetRtAxisColor(1, Red);
        rotation.SetHoveredColor(Red);
        universal.RtHoveredColor = Red;
        // Wraps both ring getters as delegates so the same checks run on both looks. Ring 0 keeps
        // its default border because the border setters take one axis, while the hovered colour
        // reaches fill and border of all three rings.
        foreach (var ringOf in new Func<int, GizmoPlaneSlider3DLookAndFeel>[] { rotation.GetRingLookAndFeel, universal.GetRtRingLookAndFeel })
        {
            Rgba.AssertEqual(Rgba.X, ringOf(0).BorderColor);
            Rgba.AssertEqual(RedRgba, ringOf(1).BorderColor);
            for (int axis = 0; axis < 3; axis++)
            {
                Rgba.AssertEqual(RedRgba, ringOf(axis).HoveredColor);
                Rgba.AssertEqual(RedRgba, ringOf(axis).HoveredBorderColor);
            }
        }
    }

    [Fact]
    public void The_2D_axis_colours_set_both_sliders_of_the_axis_and_their_caps()
    {
        var move = new MoveGizmoLookAndFeel2D();
        var universal = new UniversalGizmoLookAndFeel2D();
        move.SetAxisColor(1, Red);
        move.SetAxisBorderColor(1, Red);
        universal.SetMvAxisColor(1, Red);
        universal.SetMvAxisBorderColor(1, Red);
        // Fill and border have separate setters, so both are called on each look before the loop.
        // Reading axis 0 as well shows that X keeps its default.
        foreach (var sliderOf in new Func<int, AxisSign, GizmoLineSlider2DLookAndFeel>[] { move.GetSliderLookAndFeel, universal.GetMvSliderLookAndFeel })
        {
            foreach (var sign in new[] { AxisSign.Positive, AxisSign.Negative })
            {
                var slider = sliderOf(1, sign);
                foreach (var color in new[] { slider.Color, slider.BorderColor, slider.CapLookAndFeel.Color, slider.CapLookAndFeel.BorderColor })
                    Rgba.AssertEqual(RedRgba, color);
                Rgba.AssertEqual(Rgba.X, sliderOf(0, sign).Color);
            }
        }
    }
}
