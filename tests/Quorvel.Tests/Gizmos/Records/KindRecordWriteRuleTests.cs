/*
 * Checks two rules for writes to the gizmo records: a float setter replaces a value that is too
 * low with its minimum, and a write to a group setting reaches all the held records of that group.
 * The first rule runs over rows found by reflection from a list of types. The second runs over a
 * table whose rows make a record, write through the group's setter or method, and list the values
 * to compare with one expected value. The generic helpers at the end turn a lookup into the
 * sequence of its records, which is how a row covers a whole group.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine.Records;

namespace Quorvel.Tests.Gizmos.Records;

public class KindRecordWriteRuleTests
{
    /// <summary>
    /// Adding a type here puts its public writable float properties under the minimum rule at once.
    /// If a new property needs a minimum other than 0, its name must match a case in MinimumOf,
    /// since the limit is chosen by name alone.
    /// </summary>
    private static readonly Type[] Records =
    [
        typeof(MoveGizmoHotkeys), typeof(MoveGizmoSettings2D), typeof(MoveGizmoSettings3D), typeof(MoveGizmoLookAndFeel2D), typeof(MoveGizmoLookAndFeel3D),
        typeof(ObjectTransformGizmoSettings), typeof(GizmoObjectVertexSnapSettings), typeof(ObjectKeyRotationSettings),
        typeof(RotationGizmoHotkeys), typeof(RotationGizmoSettings3D), typeof(RotationGizmoLookAndFeel3D),
        typeof(ScaleGizmoHotkeys), typeof(ScaleGizmoSettings3D), typeof(ScaleGizmoLookAndFeel3D), typeof(GizmoScaleGuideLookAndFeel),
        typeof(UniversalGizmoSettings3D), typeof(UniversalGizmoSettings2D), typeof(UniversalGizmoHotkeys), typeof(UniversalGizmoConfig),
        typeof(UniversalGizmoLookAndFeel3D), typeof(UniversalGizmoLookAndFeel2D),
    ];

    /// <summary>
    /// The least value each float setter stores: snap steps and sensitivities 1e-4, the universal rotation radius
    /// 1e-5 (it is also the mid cap's sphere radius), every other size, tolerance and alpha 0.
    /// </summary>
    private static float MinimumOf(string property) =>
        property.Contains("SnapStep") || property.EndsWith("Sensitivity") || property.EndsWith("RotationStep") ? 1e-4f
        : property == "RtRadius" ? 1e-5f
        : 0f;

    /// <summary>
    /// GetProperties also returns inherited public properties, so a property declared on a shared
    /// base gives one row for each listed type that inherits it. Values changed through a method,
    /// such as SetSliderLength, have no setter to find and give no row; the table of group writes
    /// below covers a number of those methods.
    /// </summary>
    public static TheoryData<Type, string> FloatSetters()
    {
        var rows = new TheoryData<Type, string>();
        foreach (var record in Records)
            foreach (var property in record.GetProperties().Where(p => p.PropertyType == typeof(float) && p.CanWrite))
                rows.Add(record, property.Name);
        return rows;
    }

    /// <summary>
    /// Each row writes six values in turn: five that must end as the minimum and one that must be
    /// kept as written.
    /// </summary>
    [Theory]
    [MemberData(nameof(FloatSetters))]
    public void A_float_setter_stores_its_minimum_for_anything_below_it(Type record, string property)
    {
        float min = MinimumOf(property);
        // For a minimum of 1e-4 the first value is 5e-5, positive but still too low; for a minimum
        // of 0 it is simply 0 again. NaN needs care in a setter: every ordering comparison with it
        // is false, so a test like "value < min" lets it through, and Math.Max returns NaN. A form
        // such as "value > min ? value : min" gives the minimum.
        foreach (float written in new[] { min * 0.5f, 0f, -1f, float.NegativeInfinity, float.NaN })
            Assert.Equal(min, RecordProbe.WriteAndRead(record, property, written));
        // A value above the minimum must come back exactly, for example 0.2501 for a snap step.
        // This rules out a setter that ignores its input, and 0.25 is small enough to suit an
        // alpha between 0 and 1 as well.
        Assert.Equal(min + 0.25f, RecordProbe.WriteAndRead(record, property, min + 0.25f));
    }

    /// <summary>
    /// Used for both fill and border colours, so that a row which writes the two can still compare
    /// everything it reads with one expected colour.
    /// </summary>
    private static readonly Color Grey = new(0.25f, 0.25f, 0.25f, 1f);

    /// <summary>A write, and every value of the held records it must reach.</summary>
    private static readonly Dictionary<string, (Func<object> Create, Action<object> Write, Func<object, IEnumerable<object>> Reads, object Expected)> FanOuts = new()
    {
        ["move slider length"] = (() => new MoveGizmoLookAndFeel3D(), r => ((MoveGizmoLookAndFeel3D)r).SetSliderLength(3f),
            r => Sliders3D(((MoveGizmoLookAndFeel3D)r).GetSliderLookAndFeel).Select(s => (object)s.Length), 3f),
        ["move plane size"] = (() => new MoveGizmoLookAndFeel3D(), r => ((MoveGizmoLookAndFeel3D)r).SetPlaneSliderSize(3f),
            r => Planes(((MoveGizmoLookAndFeel3D)r).GetPlaneSliderLookAndFeel).SelectMany(p => new object[] { p.QuadWidth, p.QuadHeight }), 3f),
        ["scale plane size"] = (() => new ScaleGizmoLookAndFeel3D(), r => ((ScaleGizmoLookAndFeel3D)r).SetPlaneSliderSize(3f),
            r => Planes(((ScaleGizmoLookAndFeel3D)r).GetPlaneSliderLookAndFeel).SelectMany(p => new object[] { p.RATriangleXLength, p.RATriangleYLength }), 3f),
        ["scale cap type"] = (() => new ScaleGizmoLookAndFeel3D(), r => ((ScaleGizmoLookAndFeel3D)r).SetSliderCapType(GizmoCap3DType.Sphere),
            r => Sliders3D(((ScaleGizmoLookAndFeel3D)r).GetSliderLookAndFeel).Select(s => (object)s.CapLookAndFeel.CapType), GizmoCap3DType.Sphere),
        ["scale drag sensitivity"] = (() => new ScaleGizmoSettings3D(), r => ((ScaleGizmoSettings3D)r).SetDragSensitivity(3f),
            r => Sliders3D(((ScaleGizmoSettings3D)r).GetSliderSettings).Select(s => (object)s.ScaleSensitivity), 3f),
        ["ring radius"] = (() => new RotationGizmoLookAndFeel3D(), r => ((RotationGizmoLookAndFeel3D)r).SetRadius(3f),
            r => RingsAndMidCap((RotationGizmoLookAndFeel3D)r), 3f),
        ["ring torus slices"] = (() => new RotationGizmoLookAndFeel3D(), r => ((RotationGizmoLookAndFeel3D)r).SetNumAxisTorusWireAxialSlices(7),
            r => Rings(((RotationGizmoLookAndFeel3D)r).GetRingLookAndFeel).Select(s => (object)s.NumBorderTorusWireAxialSlices), 7),
        ["ring torus tolerance"] = (() => new RotationGizmoSettings3D(), r => ((RotationGizmoSettings3D)r).SetAxisTorusHoverEps(3f),
            r => Rings(((RotationGizmoSettings3D)r).GetRingSettings).Select(s => (object)s.BorderTorusHoverEps), 3f),
        ["ring culled pixels"] = (() => new RotationGizmoSettings3D(), r => ((RotationGizmoSettings3D)r).SetCanHoverCulledPixels(true),
            r => Rings(((RotationGizmoSettings3D)r).GetRingSettings).Select(s => (object)s.IsCircleHoverCullEnabled), false),
        ["2D cap type"] = (() => new MoveGizmoLookAndFeel2D(), r => ((MoveGizmoLookAndFeel2D)r).SetSliderCapType(GizmoCap2DType.Circle),
            r => Sliders2D(((MoveGizmoLookAndFeel2D)r).GetSliderLookAndFeel).Select(s => (object)s.CapLookAndFeel.CapType), GizmoCap2DType.Circle),
        ["2D cap fill"] = (() => new MoveGizmoLookAndFeel2D(), r => ((MoveGizmoLookAndFeel2D)r).SetSliderCapFillMode(GizmoFillMode2D.Border),
            r => Sliders2D(((MoveGizmoLookAndFeel2D)r).GetSliderLookAndFeel).Select(s => (object)s.CapLookAndFeel.FillMode), GizmoFillMode2D.Border),
        ["2D slider fill"] = (() => new MoveGizmoLookAndFeel2D(), r => ((MoveGizmoLookAndFeel2D)r).SetSliderFillMode(GizmoFillMode2D.Border),
            r => Sliders2D(((MoveGizmoLookAndFeel2D)r).GetSliderLookAndFeel).Select(s => (object)s.FillMode), GizmoFillMode2D.Border),
        ["2D hovered colours"] = (() => new MoveGizmoLookAndFeel2D(), r => { ((MoveGizmoLookAndFeel2D)r).SetSliderHoveredColor(Grey); ((MoveGizmoLookAndFeel2D)r).SetSliderHoveredBorderColor(Grey); },
            r => Sliders2D(((MoveGizmoLookAndFeel2D)r).GetSliderLookAndFeel).SelectMany(s => new object[]
                { s.HoveredColor, s.HoveredBorderColor, s.CapLookAndFeel.HoveredColor, s.CapLookAndFeel.HoveredBorderColor }), Grey),

        ["universal move slider length"] = (() => new UniversalGizmoLookAndFeel3D(), r => ((UniversalGizmoLookAndFeel3D)r).MvSliderLength = 3f,
            r => Sliders3D(((UniversalGizmoLookAndFeel3D)r).GetMvSliderLookAndFeel).Select(s => (object)s.Length), 3f),
        ["universal scale slider length"] = (() => new UniversalGizmoLookAndFeel3D(), r => ((UniversalGizmoLookAndFeel3D)r).ScSliderLength = 3f,
            r => Sliders3D(((UniversalGizmoLookAndFeel3D)r).GetScSliderLookAndFeel).Select(s => (object)s.Length), 3f),
        ["universal move plane size"] = (() => new UniversalGizmoLookAndFeel3D(), r => ((UniversalGizmoLookAndFeel3D)r).MvDblSliderSize = 3f,
            r => Planes(((UniversalGizmoLookAndFeel3D)r).GetMvPlaneSliderLookAndFeel).SelectMany(p => new object[] { p.QuadWidth, p.QuadHeight }), 3f),
        ["universal scale plane size"] = (() => new UniversalGizmoLookAndFeel3D(), r => ((UniversalGizmoLookAndFeel3D)r).ScDblSliderSize = 3f,
            r => Planes(((UniversalGizmoLookAndFeel3D)r).GetScPlaneSliderLookAndFeel).SelectMany(p => new object[] { p.RATriangleXLength, p.RATriangleYLength }), 3f),
        ["universal scale cap type"] = (() => new UniversalGizmoLookAndFeel3D(), r => ((UniversalGizmoLookAndFeel3D)r).ScSliderCapType = GizmoCap3DType.Sphere,
            r => Sliders3D(((UniversalGizmoLookAndFeel3D)r).GetScSliderLookAndFeel).Select(s => (object)s.CapLookAndFeel.CapType), GizmoCap3DType.Sphere),
        ["universal ring radius"] = (() => new UniversalGizmoLookAndFeel3D(), r => ((UniversalGizmoLookAndFeel3D)r).RtRadius = 3f,
            r => Rings(((UniversalGizmoLookAndFeel3D)r).GetRtRingLookAndFeel).Select(s => (object)s.CircleRadius)
                .Append(((UniversalGizmoLookAndFeel3D)r).RtMidCapLookAndFeel.SphereRadius), 3f),
        ["universal ring torus slices"] = (() => new UniversalGizmoLookAndFeel3D(), r => ((UniversalGizmoLookAndFeel3D)r).RtNumAxisTorusWireAxialSlices = 7,
            r => Rings(((UniversalGizmoLookAndFeel3D)r).GetRtRingLookAndFeel).Select(s => (object)s.NumBorderTorusWireAxialSlices), 7),
        ["universal scale drag sensitivity"] = (() => new UniversalGizmoSettings3D(), r => ((UniversalGizmoSettings3D)r).ScDragSensitivity = 3f,
            r => Sliders3D(((UniversalGizmoSettings3D)r).GetScSliderSettings).Select(s => (object)s.ScaleSensitivity), 3f),
        ["universal ring torus tolerance"] = (() => new UniversalGizmoSettings3D(), r => ((UniversalGizmoSettings3D)r).RtAxisTorusHoverEps = 3f,
            r => Rings(((UniversalGizmoSettings3D)r).GetRtRingSettings).Select(s => (object)s.BorderTorusHoverEps), 3f),
        ["universal ring culled pixels"] = (() => new UniversalGizmoSettings3D(), r => ((UniversalGizmoSettings3D)r).RtCanHoverCulledPixels = true,
            r => Rings(((UniversalGizmoSettings3D)r).GetRtRingSettings).Select(s => (object)s.IsCircleHoverCullEnabled), false),
        ["universal 2D cap type"] = (() => new UniversalGizmoLookAndFeel2D(), r => ((UniversalGizmoLookAndFeel2D)r).MvSliderCapType = GizmoCap2DType.Circle,
            r => Sliders2D(((UniversalGizmoLookAndFeel2D)r).GetMvSliderLookAndFeel).Select(s => (object)s.CapLookAndFeel.CapType), GizmoCap2DType.Circle),
        ["universal 2D hovered colour"] = (() => new UniversalGizmoLookAndFeel2D(), r => ((UniversalGizmoLookAndFeel2D)r).MvSliderHoveredColor = Grey,
            r => Sliders2D(((UniversalGizmoLookAndFeel2D)r).GetMvSliderLookAndFeel).SelectMany(s => new object[] { s.HoveredColor, s.CapLookAndFeel.HoveredColor }), Grey),
    };

    /// <summary>
    /// Hands xUnit the row names only; the delegates are fetched from the table by key inside the
    /// test.
    /// </summary>
    public static TheoryData<string> FanOutNames => new(FanOuts.Keys);

    /// <summary>
    /// The number of values compared depends on the row: a slider length in 3D gives 6, a plane
    /// size gives 3 planes times 2 sides = 6, and a ring radius gives 3 rings plus the mid cap's
    /// sphere = 4. In the two culled pixels rows the write is true and the expected value false,
    /// because the rings hold the opposite flag.
    /// </summary>
    [Theory]
    [MemberData(nameof(FanOutNames))]
    public void A_write_reaches_every_record_of_its_group(string name)
    {
        // The expected value is boxed, so a row should state it in the type that the held record
        // uses: 3f for a length, but the integer 7 for a slice count.
        var (create, write, reads, expected) = FanOuts[name];
        var record = create();
        write(record);
        // Assert.All also passes on an empty sequence, so this check has force only because the
        // helpers below yield a fixed number of records. A new row should read through them, or
        // make sure in some other way that it returns something.
        Assert.All(reads(record), value => Assert.Equal(expected, value));
    }

    /// <summary>
    /// Yields six records, with the sign changing fastest: X positive, X negative, Y positive and
    /// so on. T is inferred from the lookup, so the same helper serves settings and looks.
    /// </summary>
    private static IEnumerable<T> Sliders3D<T>(Func<int, AxisSign, T> lookup) =>
        from axis in Enumerable.Range(0, 3) from sign in new[] { AxisSign.Positive, AxisSign.Negative } select lookup(axis, sign);

    /// <summary>
    /// Stops after two axes and yields four records. It is separate from the 3D helper because a 2D
    /// lookup throws ArgumentOutOfRangeException for axis 2.
    /// </summary>
    private static IEnumerable<T> Sliders2D<T>(Func<int, AxisSign, T> lookup) =>
        from axis in Enumerable.Range(0, 2) from sign in new[] { AxisSign.Positive, AxisSign.Negative } select lookup(axis, sign);

    /// <summary>
    /// Covers the PlaneId values 0 to 2 by casting, which are the three planes the lookups accept.
    /// </summary>
    private static IEnumerable<T> Planes<T>(Func<PlaneId, T> lookup) => Enumerable.Range(0, 3).Select(p => lookup((PlaneId)p));

    /// <summary>
    /// Yields the records of rings 0, 1 and 2. The query is lazy, so the lookups run when the
    /// assertion walks the sequence, after the write.
    /// </summary>
    private static IEnumerable<T> Rings<T>(Func<int, T> lookup) => Enumerable.Range(0, 3).Select(lookup);

    /// <summary>
    /// The mid cap's sphere has to follow the ring radius, so it is checked with the rings. The
    /// radii are boxed to object to match the element type that the table's Reads delegates return.
    /// </summary>
    private static IEnumerable<object> RingsAndMidCap(RotationGizmoLookAndFeel3D look) =>
        Rings(look.GetRingLookAndFeel).Select(r => (object)r.CircleRadius).Append(look.MidCapLookAndFeel.SphereRadius);
}
