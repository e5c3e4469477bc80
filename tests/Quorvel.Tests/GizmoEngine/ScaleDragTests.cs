/*
 * Checks how scale drag sessions turn pointer motion into sizes and factors, driving the sessions
 * directly. A test sets a session's work data, then moves the rig's pointer through world points,
 * with the rig's Drag or by hand with Begin and Update, and reads the results. These are the
 * running size, the total factor since the drag began and the relative factor since the previous
 * update. Work data has to be set before the drag begins, and End puts the factors back to 1.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

public class ScaleDragTests
{
    /// <summary>
    /// The drag direction is +X whatever the component index is, so the index decides only where
    /// the factor is written.
    /// </summary>
    private static SglAxisScaleDrag3D AxisScale(int axisIndex, float baseSize, float snapStep = 0f, bool snap = false)
    {
        var drag = new SglAxisScaleDrag3D { IsSnapEnabled = snap };
        drag.SetWorkData(new(axisIndex, Vector3.Zero, Vector3.UnitX, snapStep, baseSize));
        return drag;
    }

    [Theory]
    [InlineData(0, 2, 0, 0)]
    [InlineData(2, 0, 0, 2)]
    public void A_single_axis_scale_grows_its_size_from_the_base_and_writes_one_component(int axisIndex, float x, float y, float z)
    {
        var rig = DragRig.Create();
        var drag = AxisScale(axisIndex, 2f);
        var sizes = new List<(float Size, float Total, float Relative)>();

        // The callback copies the results while the drag runs, as the next update replaces the
        // relative factor. From a base of 2, moving to 1 and then 2 gives sizes 3 and 4, totals
        // 3/2 and 4/2, and relatives 3/2 and 4/3.
        rig.Drag(drag, Vector3.Zero, DragRig.Along(Vector3.UnitX, 1f, 2f), _ => sizes.Add((drag.ScaledSize, drag.TotalScaleFactor, drag.RelativeScaleFactor)));

        Assert.Equal([(3f, 1.5f, 1.5f), (4f, 2f, 4f / 3f)], sizes);
        // The written component carries the factor, the others stay 1.
        Approx.Equal(Vector3.One + new Vector3(x, y, z) * 0.5f, drag.TotalDragScale);
        Approx.Equal(Vector3.One + new Vector3(x, y, z) * (1f / 6f), drag.RelativeDragScale);
    }

    [Fact]
    public void Snapped_single_axis_scale_grows_in_whole_steps_and_ends_with_the_size_at_1()
    {
        var rig = DragRig.Create();
        var drag = AxisScale(0, 2f, 0.5f, snap: true);

        // 0.3 is less than one step of 0.5, so the size stays exactly at the base of 2; the motion
        // is not rounded up to the nearest step.
        rig.Drag(drag, Vector3.Zero, new Vector3(0.3f, 0, 0));
        Assert.Equal((2f, 1f, 1f), (drag.ScaledSize, drag.TotalScaleFactor, drag.RelativeScaleFactor));
        Assert.Equal(Vector3.One, drag.RelativeDragScale);

        rig.Pointer.PointAt(new Vector3(0.6f, 0, 0));
        drag.Update();
        // 0.6 holds one whole step: 2 + 0.5 = 2.5, and 2.5 / 2 = 1.25.
        Approx.Equal(2.5f, drag.ScaledSize);
        Approx.Equal(new Vector3(1.25f, 1, 1), drag.TotalDragScale);
        Approx.Equal(new Vector3(1.25f, 1, 1), drag.RelativeDragScale);

        drag.End();
        Assert.Equal((1f, 1f, 1f), (drag.ScaledSize, drag.TotalScaleFactor, drag.RelativeScaleFactor));
    }

    /// <summary>
    /// The factor is size over base size, so a base near 0 gives no usable ratio. The small values
    /// of either sign show that nearness counts, not equality with 0. After a refused Begin, Update
    /// also returns false.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1e-6f)]
    [InlineData(-5e-6f)]
    public void A_single_axis_scale_cannot_begin_from_a_base_size_of_about_0(float baseSize)
    {
        var rig = DragRig.Create();
        var drag = AxisScale(0, baseSize);
        rig.Pointer.PointAt(Vector3.Zero);

        Assert.False(drag.Begin());
        Assert.False(drag.Update());
        Assert.Equal(1f, drag.TotalScaleFactor);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_scale_whose_component_index_is_past_Z_cannot_begin(int axisIndex)
    {
        var rig = DragRig.Create();
        rig.Pointer.PointAt(Vector3.Zero);
        var dbl = new DblAxisScaleDrag3D();
        dbl.SetWorkData(new(0, axisIndex, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, 0f));

        // The base size of 1 is valid, so the index alone stops this drag; the double drag gets a
        // valid first index and a bad second one.
        Assert.False(AxisScale(axisIndex, 1f).Begin());
        Assert.False(dbl.Begin());
    }

    [Fact]
    public void A_double_axis_scale_grows_both_sizes_by_the_motion_along_the_mean_axis()
    {
        var rig = DragRig.Create();
        var drag = new DblAxisScaleDrag3D();
        drag.SetWorkData(new(0, 2, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, 0f));
        Approx.Equal(new Vector3(0.70710677f, 0, 0.70710677f), drag.DragDirection);

        rig.Drag(drag, Vector3.Zero, new Vector3(1, 0, 1));

        // The motion (1, 0, 1) has length √2 along the mean axis and both sizes start at 1, so
        // both become about 2.414.
        float grown = 1f + MathF.Sqrt(2f);
        Approx.Equal(grown, drag.ScaledSize0);
        Approx.Equal(grown, drag.ScaledSize1);
        Approx.Equal(new Vector3(grown, 1, grown), drag.TotalDragScale);
        Approx.Equal(new Vector3(grown, 1, grown), drag.RelativeDragScale);

        drag.End();
        Assert.Equal((1f, 1f, 1f, 1f), (drag.TotalScaleFactor0, drag.TotalScaleFactor1, drag.RelativeScaleFactor0, drag.RelativeScaleFactor1));
        Approx.Equal(grown, drag.ScaledSize0);   // until work data is set again
    }

    [Fact]
    public void Snapped_double_axis_scale_steps_both_axes_and_equal_indices_let_the_second_win()
    {
        var rig = DragRig.Create();
        var drag = new DblAxisScaleDrag3D { IsSnapEnabled = true };
        drag.SetWorkData(new(1, 1, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, 0.5f));
        float perUnit = MathF.Sqrt(2f);   // motion along the mean axis per unit of (1, 0, 1)

        rig.Drag(drag, Vector3.Zero, new Vector3(0.3f, 0, 0.3f));
        Assert.Equal(Vector3.One, drag.RelativeDragScale);

        // Dividing by √2 makes the motion along the mean axis 0.6 plus about 0.014, which passes
        // one step of 0.5 but not two.
        rig.Pointer.PointAt(new Vector3(0.6f / perUnit + 0.01f, 0, 0.6f / perUnit + 0.01f));
        drag.Update();
        Approx.Equal(1.5f, drag.ScaledSize0);
        Approx.Equal(1.5f, drag.ScaledSize1);
        Approx.Equal(new Vector3(1, 1.5f, 1), drag.TotalDragScale);
        // Written once, not compounded: the shared component takes one axis's factor.
        Approx.Equal(new Vector3(1, 1.5f, 1), drag.RelativeDragScale);
    }

    [Fact]
    public void Uniform_scale_writes_one_factor_on_all_three_components()
    {
        var rig = DragRig.Create();
        var drag = new UniformScaleDrag3D();
        drag.SetWorkData(new(Vector3.UnitX, Vector3.UnitZ, Vector3.Zero, 0f));
        drag.SetSensitivity(0.5f);

        rig.Drag(drag, Vector3.Zero, new Vector3(1, 0, 1));

        float size = 1f + 0.5f * MathF.Sqrt(2f);
        Approx.Equal(size, drag.ScaledSize);
        Approx.Equal(Vector3Util.UniformVector3(size), drag.TotalDragScale);
        Approx.Equal(Vector3Util.UniformVector3(size), drag.RelativeDragScale);
    }

    [Fact]
    public void A_uniform_snap_remainder_carries_into_the_next_drag()
    {
        var rig = DragRig.Create();
        var drag = new UniformScaleDrag3D { IsSnapEnabled = true };
        var work = new UniformScaleDrag3D.WorkData(new Vector3(1, 0, 1), new Vector3(1, 0, -1), Vector3.Zero, 1f);
        drag.SetWorkData(work);
        rig.Drag(drag, Vector3.Zero, new Vector3(0.3f, 0, 0));
        // The 0.3 that did not fill a step outlives End and the new work data. The next drag stays
        // at 1 with 0.3 + 0.69 = 0.99 and reaches 2 with 0.3 + 0.72 = 1.02.
        drag.End();
        drag.SetWorkData(work);

        rig.Drag(drag, Vector3.Zero, new Vector3(0.69f, 0, 0));
        Assert.Equal(1f, drag.ScaledSize);
        rig.Pointer.PointAt(new Vector3(0.72f, 0, 0));
        drag.Update();
        Approx.Equal(2f, drag.ScaledSize);
    }

    /// <summary>
    /// A power of two, 2^-20, so that NearZero - 1 and its sum with the base size of 1 are exact in
    /// float and the size is this tiny value, not a rounded one.
    /// </summary>
    private const float NearZero = 1f / 1048576f;

    public static TheoryData<float[], float[], float[]> ChainsThroughZero => new()
    {
        // Pointer positions along the drag direction; the running sizes and relative factors they give.
        { [-0.5f, -1.5f, -2f], [0.5f, -0.5f, -1f], [0.5f, -1f, 2f] },         // across 0 without landing: factors multiply to the total
        { [-1f, -2f, -3f], [0f, -1f, -2f], [0f, 1f, 2f] },                    // landing on 0: the next ratio is not finite and counts as 1
        { [-1f, -1f, 0f], [0f, 0f, 1f], [0f, 1f, 1f] },
        { [NearZero - 1f, 2f], [NearZero, 3f], [NearZero, 3f / NearZero] },   // near 0 the exact ratio stands
    };

    [Theory]
    [MemberData(nameof(ChainsThroughZero))]
    public void Uniform_factors_run_through_0_and_below_and_stay_finite(float[] positions, float[] sizes, float[] relatives)
    {
        var rig = DragRig.Create();
        var drag = new UniformScaleDrag3D();
        // Directions whose mean is exactly +X, on the ground plane.
        drag.SetWorkData(new(new Vector3(1, 0, 1), new Vector3(1, 0, -1), Vector3.Zero, 0f));
        Vector3 objectScale = Vector3.One;
        rig.Pointer.UseRay(StraightDown(0f));
        Assert.True(drag.Begin());

        for (int i = 0; i < positions.Length; i++)
        {
            rig.Pointer.UseRay(StraightDown(positions[i]));
            Assert.True(drag.Update());
            Approx.Equal(sizes[i], drag.ScaledSize, 1e-6f);
            // The tolerance grows with the expected value: the last chain expects 3 × 1048576 =
            // 3145728, where a float cannot resolve a difference of 0.01.
            Approx.Equal(relatives[i], drag.RelativeScaleFactor, 1e-2f * MathF.Max(1f, MathF.Abs(relatives[i])));
            Assert.Equal(drag.ScaledSize, drag.TotalScaleFactor);
            // Accumulates the factors as a dragged object would. After a size of 0 the product
            // stays 0, but an infinite or NaN ratio would spoil it for good.
            objectScale *= drag.RelativeDragScale;
        }

        Assert.True(Vec.IsFinite(objectScale));
    }

    // Meets the ground plane exactly at (x, 0, 0), so sizes land on 0 exactly.
    private static Ray StraightDown(float x) => new(new Vector3(x, 5, 0), -Vector3.UnitY);
}
