/*
 * Checks how the handle records' numeric setters limit what they store. Float properties are found
 * by reflection through RecordProbe and their lower bounds come from MinimumOf, so a new one is
 * tested without a new row. Count properties are listed by hand, and a last test compares the
 * names so that none is left out.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Records;

public class HandleRecordClampTests
{
    /// <summary>
    /// The least value each float setter stores: snap steps and sensitivities 1e-4, the 3D cap's sizes 1e-5 (its
    /// scale 0), every other size and tolerance 0.
    /// </summary>
    private static float MinimumOf(Type record, string property) =>
        property.Contains("SnapStep") || property.EndsWith("Sensitivity") ? 1e-4f
        : record == typeof(GizmoCap3DLookAndFeel) && property != "Scale" ? 1e-5f
        : 0f;

    /// <summary>
    /// A new float property gets the bound its name and record give it in MinimumOf, so one with
    /// another minimum needs a case there.
    /// </summary>
    public static TheoryData<Type, string> FloatSetters()
    {
        var rows = new TheoryData<Type, string>();
        foreach (var property in RecordProbe.WritableOf<float>())
            rows.Add(property.DeclaringType!, property.Name);
        return rows;
    }

    [Theory]
    [MemberData(nameof(FloatSetters))]
    public void A_float_setter_stores_its_minimum_for_anything_below_it(Type record, string property)
    {
        float min = MinimumOf(record, property);
        // NaN matters because it compares false with everything: a setter that only tests value <
        // min would store it. Where the minimum is 0, the first two values are the same.
        foreach (float written in new[] { min * 0.5f, 0f, -1f, float.NegativeInfinity, float.NaN })
            Assert.Equal(min, RecordProbe.WriteAndRead(record, property, written));
        Assert.Equal(min + 0.25f, RecordProbe.WriteAndRead(record, property, min + 0.25f));
    }

    /// <summary>
    /// FloatSetters also writes to this property, but goes no higher than 0.25; the upper bound is
    /// tested here.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void The_circle_border_cull_alpha_scale_stays_within_0_and_1(float written, float stored) =>
        Assert.Equal(stored, new GizmoPlaneSlider3DLookAndFeel { BorderCircleCullAlphaScale = written }.BorderCircleCullAlphaScale);

    [Theory]
    [InlineData(typeof(GizmoCap3DLookAndFeel), "NumSphereBorderPoints", 1, 3)]
    [InlineData(typeof(GizmoCap3DLookAndFeel), "NumSphereBorderPoints", -5, 3)]
    [InlineData(typeof(GizmoCap3DLookAndFeel), "NumSphereBorderPoints", 4, 4)]
    [InlineData(typeof(GizmoPlaneSlider3DLookAndFeel), "NumBorderTorusWireAxialSlices", 1, 2)]
    [InlineData(typeof(GizmoPlaneSlider3DLookAndFeel), "NumBorderTorusWireAxialSlices", 0, 2)]
    [InlineData(typeof(GizmoPlaneSlider3DLookAndFeel), "NumBorderTorusWireAxialSlices", -3, 2)]
    [InlineData(typeof(GizmoPlaneSlider3DLookAndFeel), "NumBorderTorusWireAxialSlices", 3, 3)]
    public void A_count_setter_stores_at_least_its_minimum(Type record, string property, int written, int stored) =>
        Assert.Equal(stored, RecordProbe.WriteAndRead(record, property, written));

    [Fact]
    public void Every_count_setter_is_covered()
    {
        // Order() sorts by name, so a new int property must be inserted alphabetically here and
        // given rows in the theory above.
        Assert.Equal(["NumBorderTorusWireAxialSlices", "NumSphereBorderPoints"],
            RecordProbe.WritableOf<int>().Select(p => p.Name).Order());
    }
}
