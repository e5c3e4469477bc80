/*
 * Pins the small colour, bit, maths, snapping, GUI colour and voting helpers to known inputs and
 * results. Nearly all the tests call a static helper and compare what comes back. The
 * GuiColorStack test differs: it works on shared static state, so it first sets that state to
 * known values.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Foundation;

public class HelperTableTests
{
    private const float C = ColorUtil.ByteToFloat;

    /// <summary>
    /// The expected values use the same multiplication as the helper, because dividing by 255 could
    /// round differently in the last bit. A byte of 255 must still come out as exactly 1.
    /// </summary>
    [Fact]
    public void FromBytes_multiplies_each_byte_by_the_single_precision_constant()
    {
        Color c = ColorUtil.FromBytes(255, 0, 128, 255);
        Assert.Equal(new Color(255 * C, 0f, 128 * C, 255 * C), c);
        Assert.Equal(1f, c.R);
    }

    /// <summary>
    /// Rows hold a delegate rather than a colour, so the property is read while the test runs and
    /// not when the table is built.
    /// </summary>
    public static TheoryData<string, Func<Color>, Color> DefaultColors => new()
    {
        { "x axis", () => DefaultGizmoColors.XAxisColor, ColorUtil.FromBytes(219, 62, 29, 255) },
        { "y axis", () => DefaultGizmoColors.YAxisColor, ColorUtil.FromBytes(154, 243, 72, 255) },
        { "z axis", () => DefaultGizmoColors.ZAxisColor, ColorUtil.FromBytes(58, 122, 248, 255) },
        { "grid line", () => DefaultGizmoColors.GridLineColor, ColorUtil.FromBytes(128, 128, 128, 102) },
        { "hovered", () => DefaultGizmoColors.HoveredColor, ColorUtil.FromBytes(246, 242, 50, 255) },
        { "centre cap", () => DefaultGizmoColors.CenterCapColor, ColorUtil.FromBytes(204, 204, 204, 255) },
        { "camera background first", () => DefaultGizmoColors.CameraBgFirstColor, ColorUtil.FromBytes(71, 71, 71, 255) },
        { "camera background second", () => DefaultGizmoColors.CameraBgSecondColor, new Color(0f, 0f, 0f, 1f) },
        { "rotation arc fill", () => DefaultGizmoColors.RotationArcFillColor, new Color(0.5f, 0.5f, 0.5f, 0.1f) },
        { "rotation arc border", () => DefaultGizmoColors.RotationArcBorderColor, new Color(0.8f, 0.8f, 0.8f, 0.8f) },
    };

    /// <summary>
    /// The name sits on both sides of the comparison so that a failure message says which colour is
    /// wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(DefaultColors))]
    public void Default_gizmo_colours(string name, Func<Color> read, Color expected) =>
        Assert.Equal((name, expected), (name, read()));

    [Fact]
    public void Plane_slider_alpha() => Assert.Equal(0.3f, DefaultGizmoColors.PlaneSliderAlpha);

    /// <summary>
    /// Replacing alpha leaves red, green and blue alone, and a negative length gives an empty array
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void Colour_arrays_and_alpha_replacement()
    {
        Color tint = ColorUtil.WithAlpha(Color.Red, 0.25f);

        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), tint);
        Assert.Equal(new[] { tint, tint, tint }, ColorUtil.FilledColorArray(3, tint));
        Assert.Empty(ColorUtil.FilledColorArray(-2, tint));
    }

    /// <summary>
    /// Index 32 wraps to bit 0, which is set in 1, and index -1 wraps to bit 31, the sign bit that
    /// int.MinValue has set.
    /// </summary>
    [Theory]
    [InlineData(0b1010, 1, true)]
    [InlineData(0b1010, 2, false)]
    [InlineData(1, 32, true)]
    [InlineData(int.MinValue, -1, true)]
    public void IsBitSet_uses_the_low_five_bits_of_the_index(int mask, int index, bool expected) =>
        Assert.Equal(expected, BitFlagUtil.IsBitSet(mask, index));

    /// <summary>
    /// Zero counts as one digit and a minus sign is not counted, so -345 has three.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(-345, 3)]
    public void DigitCount(int n, int expected) => Assert.Equal(expected, MathUtil.DigitCount(n));

    /// <summary>
    /// 1.5 is taken as 1, whose arc cosine is 0, and -7 as -1, which gives pi; unclamped, both
    /// would yield NaN.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(-7f, MathF.PI)]
    public void SafeAcos_clamps_its_argument(float x, float expected) => Assert.Equal(expected, MathUtil.SafeAcos(x), 6);

    /// <summary>
    /// For 1, -3, 2 the discriminant is 9 - 8 = 1, giving roots 1 and 2; a zero discriminant counts
    /// as found and returns the root twice. No real root, or a zero leading coefficient, reports
    /// false with both outputs 0. With -1, 0, 4 the division by a negative 2a reverses the roots,
    /// (0 - 4) / -2 = 2 coming first, so they have to be put in order.
    /// </summary>
    [Theory]
    [InlineData(1f, -3f, 2f, true, 1f, 2f)]
    [InlineData(1f, 2f, 1f, true, -1f, -1f)]
    [InlineData(1f, 0f, 1f, false, 0f, 0f)]
    [InlineData(0f, 2f, 1f, false, 0f, 0f)]
    [InlineData(-1f, 0f, 4f, true, -2f, 2f)]
    public void SolveQuadratic_gives_the_smaller_root_first(float a, float b, float c, bool found, float t1, float t2)
    {
        Assert.Equal(found, MathUtil.SolveQuadratic(a, b, c, out float r1, out float r2));
        Assert.Equal(t1, r1, 5);
        Assert.Equal(t2, r2, 5);
    }

    /// <summary>
    /// The sign of the accumulated drag does not matter and reaching the step exactly is enough,
    /// but a zero or negative step refuses to snap.
    /// </summary>
    [Theory]
    [InlineData(10f, -10f, true)]
    [InlineData(10f, 9.99f, false)]
    [InlineData(0f, 5f, false)]
    [InlineData(-1f, 5f, false)]
    public void CanSnap(float step, float accumulated, bool expected) => Assert.Equal(expected, SnapMath.CanSnap(step, accumulated));

    /// <summary>
    /// Steps are cut toward zero: 27 with a step of 10 consumes 20 and leaves 7, and -27 consumes
    /// -20 and leaves -7, not -30 and 3. A step that is not positive consumes nothing and leaves
    /// the accumulator as it was.
    /// </summary>
    [Theory]
    [InlineData(10f, 27f, 20f, 7f)]
    [InlineData(10f, -27f, -20f, -7f)]
    [InlineData(10f, 9f, 0f, 9f)]
    [InlineData(0f, 27f, 0f, 27f)] // a zero step keeps the drag finite
    [InlineData(-10f, 27f, 0f, 27f)]
    public void ConsumeSnapSteps_leaves_the_signed_remainder(float step, float accumulator, float consumed, float left)
    {
        Assert.Equal(consumed, SnapMath.ConsumeSnapSteps(step, ref accumulator), 4);
        Assert.Equal(left, accumulator, 4);
    }

    /// <summary>
    /// -27 / 10 is -2.7; the whole steps are cut toward zero to -2, and the fraction 0.7 comes from
    /// the absolute quotient, so it is positive.
    /// </summary>
    [Fact]
    public void GetStepInfo_of_a_negative_value()
    {
        SnapStepInfo info = SnapMath.GetStepInfo(10f, -27f);
        Assert.Equal(-2.7f, info.Quotient, 5);
        Assert.Equal(2.7f, info.AbsQuotient, 5);
        Assert.Equal(-2, info.WholeSteps);
        Assert.Equal(2, info.AbsWholeSteps);
        Assert.Equal(0.7f, info.Fraction, 5);
    }

    /// <summary>
    /// -10 / 1e-9 is about -1e10, far below the smallest int. The limit is -int.MaxValue rather
    /// than int.MinValue, whose absolute value does not fit in an int.
    /// </summary>
    [Fact]
    public void GetStepInfo_saturates_a_quotient_beyond_the_integer_range_instead_of_overflowing()
    {
        SnapStepInfo info = SnapMath.GetStepInfo(1e-9f, -10f);
        Assert.Equal(-int.MaxValue, info.WholeSteps);
        Assert.Equal(int.MaxValue, info.AbsWholeSteps);
    }

    [Fact]
    public void GuiColorStack_restores_pushed_colours_and_ignores_an_unmatched_pop()
    {
        // The saved colours and Gui.Color are static, so leftovers from another test would
        // otherwise change what the pops restore.
        GuiColorStack.SavedColors.Clear();
        Gui.Color = Color.White;
        GuiColorStack.PushGuiColor(Color.Red);
        GuiColorStack.PushGuiColor(Color.Blue);
        GuiColorStack.PopGuiColor();
        Assert.Equal(Color.Red, Gui.Color);
        GuiColorStack.PopGuiColor();
        Assert.Equal(Color.White, Gui.Color);
        GuiColorStack.PopGuiColor();
        Assert.Equal(Color.White, Gui.Color);
    }

    /// <summary>
    /// A single no outweighs a yes, and with no vote at all the answer is a refusal.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void PermissionVote_needs_a_yes_and_no_no(bool yes, bool no, bool expected)
    {
        var vote = new PermissionVote();
        if (yes) vote.VoteYes();
        if (no) vote.VoteNo();
        Assert.Equal(expected, vote.GetResult());
    }
}
