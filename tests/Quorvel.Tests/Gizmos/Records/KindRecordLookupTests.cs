/*
 * Checks which held record the gizmo settings and look-and-feel types hand out for an axis, sign,
 * ring or plane, and which of those records their shorthand properties read. The tables map a name
 * to delegates that build the record under test; xUnit receives just the names, so each theory
 * looks its row up again by key. The lookup theories test identity and range. The property tests
 * write through a lookup and read back through a property, so they rely on the lookup returning
 * the held object itself and not a copy. No record is shared between tests.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine.Records;

namespace Quorvel.Tests.Gizmos.Records;

public class KindRecordLookupTests
{
    /// <summary>Every per-axis lookup of a record, with how many axes it has (ring lookups ignore the sign).</summary>
    private static readonly Dictionary<string, (int NumAxes, Func<Func<int, AxisSign, object>> Lookup)> AxisLookups = new()
    {
        ["move settings 3D"] = (3, () => new MoveGizmoSettings3D().GetSliderSettings),
        ["move look 3D"] = (3, () => new MoveGizmoLookAndFeel3D().GetSliderLookAndFeel),
        ["scale settings"] = (3, () => new ScaleGizmoSettings3D().GetSliderSettings),
        ["scale look"] = (3, () => new ScaleGizmoLookAndFeel3D().GetSliderLookAndFeel),
        ["universal move settings"] = (3, () => new UniversalGizmoSettings3D().GetMvSliderSettings),
        ["universal scale settings"] = (3, () => new UniversalGizmoSettings3D().GetScSliderSettings),
        ["universal move look"] = (3, () => new UniversalGizmoLookAndFeel3D().GetMvSliderLookAndFeel),
        ["universal scale look"] = (3, () => new UniversalGizmoLookAndFeel3D().GetScSliderLookAndFeel),
        ["move settings 2D"] = (2, () => new MoveGizmoSettings2D().GetSliderSettings),
        ["move look 2D"] = (2, () => new MoveGizmoLookAndFeel2D().GetSliderLookAndFeel),
        ["universal settings 2D"] = (2, () => new UniversalGizmoSettings2D().GetMvSliderSettings),
        ["universal look 2D"] = (2, () => new UniversalGizmoLookAndFeel2D().GetMvSliderLookAndFeel),
    };

    /// <summary>
    /// Rows carry the key alone because a string is easy for xUnit to show and tell apart, while
    /// the delegates stay in the table. A new table entry becomes a test case without further work.
    /// </summary>
    public static TheoryData<string> AxisLookupNames => new(AxisLookups.Keys);

    /// <summary>
    /// For three axes this expects six distinct records, for two axes four.
    /// </summary>
    [Theory]
    [MemberData(nameof(AxisLookupNames))]
    public void Each_axis_and_sign_has_its_own_record_made_once_and_an_axis_past_the_array_is_refused(string name)
    {
        // Lookup() builds the record, so it is called once and the resulting delegate is kept.
        // Building again for each call would compare records of different owners, and the
        // Assert.Same below would fail.
        var (numAxes, lookup) = (AxisLookups[name].NumAxes, AxisLookups[name].Lookup());
        // Compares by reference, so two records that happen to hold equal values still count as
        // two.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (int axis = 0; axis < numAxes; axis++)
            foreach (var sign in new[] { AxisSign.Positive, AxisSign.Negative })
            {
                // Two calls with the same arguments must give one object; a lookup that built its
                // result on demand would fail here.
                Assert.Same(lookup(axis, sign), lookup(axis, sign));
                // Add returns false for an object already seen, which catches two axis and sign
                // pairs sharing a record.
                Assert.True(seen.Add(lookup(axis, sign)));
            }
        // Read straight as an index, axis 2 of a 2D array or 3 of a 3D one would give a negative slider's record.
        Assert.Throws<ArgumentOutOfRangeException>(() => lookup(numAxes, AxisSign.Positive));
        // The lower end needs its own check with the negative sign: in an array with the negative
        // sliders after the positive ones, axis -1 of three would land on index 3 - 1 = 2, a valid
        // slot of the positive Z slider.
        Assert.Throws<ArgumentOutOfRangeException>(() => lookup(-1, AxisSign.Negative));
    }

    /// <summary>
    /// Rings and planes have no sign, so these lookups take a bare index. The plane entry casts it
    /// to PlaneId to fit the same delegate shape as the ring entries.
    /// </summary>
    private static readonly Dictionary<string, Func<Func<int, object>>> RingAndPlaneLookups = new()
    {
        ["move plane settings"] = () => p => new MoveGizmoSettings3D().GetPlaneSliderSettings((PlaneId)p),
        ["rotation ring settings"] = () => new RotationGizmoSettings3D().GetRingSettings,
        ["rotation ring looks"] = () => new RotationGizmoLookAndFeel3D().GetRingLookAndFeel,
        ["universal ring settings"] = () => new UniversalGizmoSettings3D().GetRtRingSettings,
        ["universal ring looks"] = () => new UniversalGizmoLookAndFeel3D().GetRtRingLookAndFeel,
    };

    public static TheoryData<string> RingAndPlaneLookupNames => new(RingAndPlaneLookups.Keys);

    [Theory]
    [MemberData(nameof(RingAndPlaneLookupNames))]
    public void Each_ring_or_plane_has_its_own_record_and_a_fourth_is_refused(string name)
    {
        var lookup = RingAndPlaneLookups[name]();
        // Distinct also compares by reference here, so the count drops below 3 only if two indices
        // give the same object, not if two records are merely equal.
        Assert.Equal(3, new[] { lookup(0), lookup(1), lookup(2) }.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => lookup(3));
    }

    /// <summary>
    /// A C# cast to an enum does not check the value, so (PlaneId)3 and (PlaneId)(-1) reach the
    /// methods as they are and the methods themselves must refuse them. One call tries the upper
    /// end on a lookup, the other the lower end on a visibility query.
    /// </summary>
    [Fact]
    public void A_plane_lookup_refuses_a_plane_outside_the_three()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new ScaleGizmoLookAndFeel3D().GetPlaneSliderLookAndFeel((PlaneId)3));
        Assert.Throws<ArgumentOutOfRangeException>(() => new MoveGizmoLookAndFeel3D().IsPlaneSliderVisible((PlaneId)(-1)));
    }

    /// <summary>
    /// Per-axis properties read the positive record of the axis they name. Each case writes 2, 3, 4 into the
    /// records of X, Y, Z (and 50 into the negative ones, which no property reads).
    /// </summary>
    private static readonly Dictionary<string, (Func<object> Create, Action<object, int, float> Write, string[] Properties)> AxisProperties = new()
    {
        ["move offset steps"] = (() => new MoveGizmoSettings3D(), (r, axis, v) => Write3D(((MoveGizmoSettings3D)r).GetSliderSettings, axis, v, (s, x) => s.OffsetSnapStep = x),
            ["XSnapStep", "YSnapStep", "ZSnapStep"]),
        ["scale steps"] = (() => new ScaleGizmoSettings3D(), (r, axis, v) => Write3D(((ScaleGizmoSettings3D)r).GetSliderSettings, axis, v, (s, x) => s.ScaleSnapStep = x),
            ["XSnapStep", "YSnapStep", "ZSnapStep"]),
        ["scale plane steps"] = (() => new ScaleGizmoSettings3D(), (r, plane, v) => ((ScaleGizmoSettings3D)r).GetPlaneSliderSettings((PlaneId)plane).ProportionalScaleSnapStep = v,
            ["XYSnapStep", "YZSnapStep", "ZXSnapStep"]),
        ["ring steps"] = (() => new RotationGizmoSettings3D(), (r, axis, v) => ((RotationGizmoSettings3D)r).GetRingSettings(axis).RotationSnapStep = v,
            ["XSnapStep", "YSnapStep", "ZSnapStep"]),
        ["universal move steps"] = (() => new UniversalGizmoSettings3D(), (r, axis, v) => Write3D(((UniversalGizmoSettings3D)r).GetMvSliderSettings, axis, v, (s, x) => s.OffsetSnapStep = x),
            ["MvXSnapStep", "MvYSnapStep", "MvZSnapStep"]),
        ["universal ring steps"] = (() => new UniversalGizmoSettings3D(), (r, axis, v) => ((UniversalGizmoSettings3D)r).GetRtRingSettings(axis).RotationSnapStep = v,
            ["RtXSnapStep", "RtYSnapStep", "RtZSnapStep"]),
        ["universal scale steps"] = (() => new UniversalGizmoSettings3D(), (r, axis, v) => Write3D(((UniversalGizmoSettings3D)r).GetScSliderSettings, axis, v, (s, x) => s.ScaleSnapStep = x),
            ["ScXSnapStep", "ScYSnapStep", "ScZSnapStep"]),
        ["universal scale plane steps"] = (() => new UniversalGizmoSettings3D(), (r, plane, v) => ((UniversalGizmoSettings3D)r).GetScPlaneSliderSettings((PlaneId)plane).ProportionalScaleSnapStep = v,
            ["ScXYSnapStep", "ScYZSnapStep", "ScZXSnapStep"]),
        ["move look axis colours"] = (() => new MoveGizmoLookAndFeel3D(), (r, axis, v) => Write3D(((MoveGizmoLookAndFeel3D)r).GetSliderLookAndFeel, axis, v, (s, x) => s.Color = new Color(x, 0f, 0f)),
            ["XColor", "YColor", "ZColor"]),
        ["universal move colours"] = (() => new UniversalGizmoLookAndFeel3D(), (r, axis, v) => ((UniversalGizmoLookAndFeel3D)r).GetMvSliderLookAndFeel(axis, AxisSign.Positive).Color = new Color(v, 0f, 0f),
            ["MvPXColor", "MvPYColor", "MvPZColor"]),
        ["universal scale negative colours"] = (() => new UniversalGizmoLookAndFeel3D(), (r, axis, v) => ((UniversalGizmoLookAndFeel3D)r).GetScSliderLookAndFeel(axis, AxisSign.Negative).Color = new Color(v, 0f, 0f),
            ["ScNXColor", "ScNYColor", "ScNZColor"]),
        ["ring border colours"] = (() => new RotationGizmoLookAndFeel3D(), (r, axis, v) => ((RotationGizmoLookAndFeel3D)r).GetRingLookAndFeel(axis).BorderColor = new Color(v, 0f, 0f),
            ["XBorderColor", "YBorderColor", "ZBorderColor"]),
    };

    public static TheoryData<string> AxisPropertyNames => new(AxisProperties.Keys);

    /// <summary>
    /// Most slider rows fill both signs through Write3D. The universal colour rows write a single
    /// sign, because their properties each belong to one side, and the ring and plane rows have no
    /// sign to fill.
    /// </summary>
    [Theory]
    [MemberData(nameof(AxisPropertyNames))]
    public void A_per_axis_property_reads_the_record_of_the_axis_it_names(string name)
    {
        var (create, write, properties) = AxisProperties[name];
        var record = create();
        // All three axes are written before any is read, so a property that reads the wrong axis
        // finds another axis's number: YSnapStep must give 3, and would give 2 if it read X or 4
        // if it read Z.
        for (int axis = 0; axis < 3; axis++) write(record, axis, 2f + axis);
        for (int axis = 0; axis < 3; axis++)
        {
            object? value = RecordProbe.Property(record.GetType(), properties[axis]).GetValue(record);
            // Colour rows carry their number in the red channel, so one comparison serves both
            // kinds. Any value that is neither a Color nor a float fails at the cast.
            Assert.Equal(2f + axis, value is Color c ? c.R : (float)value!);
        }
    }

    /// <summary>
    /// Puts the value under test on the positive record and 50 on the negative one. As 50 lies
    /// outside the 2 to 4 used by the caller, a property that reads the wrong sign cannot pass by
    /// chance.
    /// </summary>
    private static void Write3D<T>(Func<int, AxisSign, T> lookup, int axis, float value, Action<T, float> set)
    {
        set(lookup(axis, AxisSign.Positive), value);
        set(lookup(axis, AxisSign.Negative), 50f);
    }

    /// <summary>
    /// The expected tuples mix values written to the record that must be read with values left
    /// untouched, while a decoy is written to another record.
    /// </summary>
    [Fact]
    public void Hover_tolerances_and_sensitivities_read_the_plus_X_record()
    {
        var move = new MoveGizmoSettings3D();
        move.GetSliderSettings(0, AxisSign.Positive).LineHoverEps = 2f;
        move.GetSliderSettings(0, AxisSign.Positive).OffsetSensitivity = 3f;
        // A decoy on Y: BoxSliderHoverEps must still give the 0.5 that plus X starts with, not 9.
        move.GetSliderSettings(1, AxisSign.Positive).BoxHoverEps = 9f;
        Assert.Equal((2f, 3f, 0.5f), (move.LineSliderHoverEps, move.DragSensitivity, move.BoxSliderHoverEps));

        var move2D = new MoveGizmoSettings2D();
        // In 2D the X and Y snap steps are read from DblSliderSettings, Right for X and Up for Y,
        // and not from the per-axis sliders.
        move2D.DblSliderSettings.OffsetSnapStepRight = 4f;
        move2D.DblSliderSettings.OffsetSnapStepUp = 5f;
        // A decoy on the minus side of X: LineSliderHoverEps must keep the 10 of the plus side.
        move2D.GetSliderSettings(0, AxisSign.Negative).LineHoverEps = 1f;
        Assert.Equal((4f, 5f, 10f), (move2D.XSnapStep, move2D.YSnapStep, move2D.LineSliderHoverEps));

        var rotation = new RotationGizmoSettings3D();
        rotation.GetRingSettings(0).RotationSensitivity = 2f;
        rotation.GetRingSettings(0).RotationSnapMode = GizmoSnapMode.Absolute;
        // A decoy on the third ring: AxisLineHoverEps must keep the first ring's 0.7.
        rotation.GetRingSettings(2).BorderLineHoverEps = 3f;
        Assert.Equal((2f, GizmoSnapMode.Absolute, 0.7f), (rotation.DragSensitivity, rotation.SnapMode, rotation.AxisLineHoverEps));
    }

    /// <summary>
    /// The universal properties must read through to the held records; a value cached in the
    /// universal record would still show its old state here.
    /// </summary>
    [Fact]
    public void A_change_to_a_held_record_shows_at_once_through_the_universal_records()
    {
        var settings = new UniversalGizmoSettings3D();
        settings.GetMvSliderSettings(0, AxisSign.Positive).OffsetSnapStep = 2.5f;
        // The two flags are opposites: switching the cull off on the first ring is what makes
        // RtCanHoverCulledPixels true.
        settings.GetRtRingSettings(0).IsCircleHoverCullEnabled = false;
        Assert.Equal(2.5f, settings.MvXSnapStep);
        Assert.True(settings.RtCanHoverCulledPixels);

        var look = new UniversalGizmoLookAndFeel3D();
        // RtRadius is read from the mid cap's sphere, so changing that alone is enough to change
        // it, with no ring touched.
        look.RtMidCapLookAndFeel.SphereRadius = 3f;
        look.ScScaleGuideLookAndFeel.AxisLength = 4f;
        Assert.Equal((3f, 4f), (look.RtRadius, look.ScScaleGuideAxisLength));
    }
}
