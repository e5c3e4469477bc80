/*
 * Pins the values that freshly made handle records hold, as tables of record type, property name
 * and expected value. RecordProbe reads each property by name from a new instance; colours have a
 * table of their own because they are compared channel by channel with a tolerance.
 * Every_default_is_in_a_table then compares both tables with the writable properties found by
 * reflection, so a property added without a row fails. The looks nested inside other records have
 * no setter and are tested for identity instead.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Records;

public class HandleRecordDefaultsTests
{
    /// <summary>
    /// Short aliases for the record types used in the tables below. They stand for the same types
    /// that RecordProbe.Records lists; a record added there needs rows here for its writable
    /// properties.
    /// </summary>
    private static readonly Type Cap3D = typeof(GizmoCap3DLookAndFeel), Cap2D = typeof(GizmoCap2DLookAndFeel);
    private static readonly Type Line3DS = typeof(GizmoLineSlider3DSettings), Line3DL = typeof(GizmoLineSlider3DLookAndFeel);
    private static readonly Type Plane3DS = typeof(GizmoPlaneSlider3DSettings), Plane3DL = typeof(GizmoPlaneSlider3DLookAndFeel);
    private static readonly Type Line2DS = typeof(GizmoLineSlider2DSettings), Line2DL = typeof(GizmoLineSlider2DLookAndFeel);
    private static readonly Type Plane2DS = typeof(GizmoPlaneSlider2DSettings), Plane2DL = typeof(GizmoPlaneSlider2DLookAndFeel);
    private static readonly Type Arc3D = typeof(GizmoRotationArc3DLookAndFeel), Arc2D = typeof(GizmoRotationArc2DLookAndFeel);

    /// <summary>
    /// The fill expected of both rotation arcs: the two flags combined, so a default with just one
    /// of them set fails.
    /// </summary>
    private const GizmoRotationArcFillFlags AreaAndEnds = GizmoRotationArcFillFlags.Area | GizmoRotationArcFillFlags.ExtremitiesBorder;

    /// <summary>
    /// The expected values are boxed, so a row must use the property's own type: 100 for an int
    /// count, 1f for a float, the enum member for an enum. A wrong or outdated property name does
    /// not pass unnoticed, since RecordProbe.Property throws for it. Read-only properties may be
    /// listed too, as reading needs no setter.
    /// </summary>
    public static TheoryData<Type, string, object> Values => new()
    {
        { Cap3D, "CapType", GizmoCap3DType.Cone }, { Cap3D, "FillMode", GizmoFillMode3D.Filled },
        { Cap3D, "ShadeMode", GizmoShadeMode.Lit }, { Cap3D, "Scale", 1f }, { Cap3D, "UseZoomFactor", true },
        { Cap3D, "ConeHeight", 1.65f }, { Cap3D, "ConeRadius", 0.5f },
        { Cap3D, "PyramidHeight", 1.65f }, { Cap3D, "PyramidWidth", 0.8f }, { Cap3D, "PyramidDepth", 0.8f },
        { Cap3D, "BoxWidth", 0.7f }, { Cap3D, "BoxHeight", 0.7f }, { Cap3D, "BoxDepth", 0.7f },
        { Cap3D, "SphereRadius", 0.45f },
        { Cap3D, "TrPrismWidth", 1f }, { Cap3D, "TrPrismHeight", 1f }, { Cap3D, "TrPrismDepth", 1f },
        { Cap3D, "IsSphereBorderVisible", false }, { Cap3D, "NumSphereBorderPoints", 100 },
        { Cap3D, "DefaultConeHeight", 1.65f }, { Cap3D, "DefaultConeRadius", 0.5f },
        { Cap3D, "DefaultPyramidWidth", 0.8f }, { Cap3D, "DefaultPyramidHeight", 1.65f }, { Cap3D, "DefaultPyramidDepth", 0.8f },

        { Cap2D, "FillMode", GizmoFillMode2D.FilledAndBorder }, { Cap2D, "CapType", GizmoCap2DType.Quad },
        { Cap2D, "Scale", 1f }, { Cap2D, "CircleRadius", 12f }, { Cap2D, "QuadWidth", 25f }, { Cap2D, "QuadHeight", 25f },
        { Cap2D, "ArrowBaseRadius", 5f }, { Cap2D, "ArrowHeight", 20f },

        { Line3DS, "LineHoverEps", 0.7f }, { Line3DS, "BoxHoverEps", 0.5f }, { Line3DS, "CylinderHoverEps", 0.5f },
        { Line3DS, "OffsetSnapStep", 1f }, { Line3DS, "RotationSnapStep", 15f }, { Line3DS, "RotationSnapMode", GizmoSnapMode.Relative },
        { Line3DS, "ScaleSnapStep", 0.1f },
        { Line3DS, "OffsetSensitivity", 1f }, { Line3DS, "RotationSensitivity", 0.45f }, { Line3DS, "ScaleSensitivity", 1f },

        { Line3DL, "ShadeMode", GizmoShadeMode.Lit }, { Line3DL, "LineType", GizmoLine3DType.Thin },
        { Line3DL, "FillMode", GizmoFillMode3D.Filled }, { Line3DL, "Length", 5f }, { Line3DL, "Scale", 1f },
        { Line3DL, "UseZoomFactor", true }, { Line3DL, "BoxHeight", 0.18f }, { Line3DL, "BoxDepth", 0.18f },
        { Line3DL, "CylinderRadius", 0.15f }, { Line3DL, "IsRotationArcVisible", true },

        { Plane3DS, "AreaHoverEps", 1e-5f }, { Plane3DS, "ExtrudeHoverEps", 1e-5f },
        { Plane3DS, "BorderLineHoverEps", 0.7f }, { Plane3DS, "BorderBoxHoverEps", 0.7f }, { Plane3DS, "BorderTorusHoverEps", 0.7f },
        { Plane3DS, "IsCircleHoverCullEnabled", false },
        { Plane3DS, "OffsetSnapStepRight", 1f }, { Plane3DS, "OffsetSnapStepUp", 1f },
        { Plane3DS, "RotationSnapStep", 15f }, { Plane3DS, "RotationSnapMode", GizmoSnapMode.Relative },
        { Plane3DS, "ScaleMode", GizmoPlaneScaleMode.Proportional },
        { Plane3DS, "ScaleSnapStepRight", 0.1f }, { Plane3DS, "ScaleSnapStepUp", 0.1f }, { Plane3DS, "ProportionalScaleSnapStep", 0.1f },
        { Plane3DS, "OffsetSensitivity", 1f }, { Plane3DS, "RotationSensitivity", 0.45f }, { Plane3DS, "ScaleSensitivity", 1f },

        { Plane3DL, "PlaneType", GizmoPlane3DType.Quad }, { Plane3DL, "Scale", 1f }, { Plane3DL, "UseZoomFactor", true },
        { Plane3DL, "QuadWidth", 1f }, { Plane3DL, "QuadHeight", 1f },
        { Plane3DL, "RATriangleXLength", 1f }, { Plane3DL, "RATriangleYLength", 1f }, { Plane3DL, "CircleRadius", 0.5f },
        { Plane3DL, "BorderBoxHeight", 0.18f }, { Plane3DL, "BorderBoxDepth", 0.18f }, { Plane3DL, "BorderTorusThickness", 0.18f },
        { Plane3DL, "NumBorderTorusWireAxialSlices", 5 },
        { Plane3DL, "BorderCylTorusWidth", 0.18f }, { Plane3DL, "BorderCylTorusHeight", 0.18f },
        { Plane3DL, "ShadeMode", GizmoShadeMode.Flat }, { Plane3DL, "BorderCircleCullAlphaScale", 0f },
        { Plane3DL, "BorderShadeMode", GizmoShadeMode.Lit }, { Plane3DL, "BorderFillMode", GizmoFillMode3D.Filled },
        { Plane3DL, "QuadBorderType", GizmoQuad3DBorderType.Thin }, { Plane3DL, "RATriangleBorderType", GizmoRATriangle3DBorderType.Thin },
        { Plane3DL, "CircleBorderType", GizmoCircle3DBorderType.Thin }, { Plane3DL, "IsRotationArcVisible", true },

        { Line2DS, "LineHoverEps", 10f }, { Line2DS, "BoxHoverEps", 10f },
        { Line2DS, "OffsetSnapStep", 1f }, { Line2DS, "RotationSnapStep", 15f }, { Line2DS, "RotationSnapMode", GizmoSnapMode.Relative },
        { Line2DS, "ScaleSnapStep", 0.1f },
        { Line2DS, "OffsetSensitivity", 1f }, { Line2DS, "RotationSensitivity", 0.45f }, { Line2DS, "ScaleSensitivity", 1f },

        { Line2DL, "LineType", GizmoLine2DType.Thin }, { Line2DL, "FillMode", GizmoFillMode2D.Filled },
        { Line2DL, "Length", 50f }, { Line2DL, "Scale", 1f }, { Line2DL, "BoxThickness", 3f }, { Line2DL, "IsRotationArcVisible", true },

        { Plane2DS, "AreaHoverEps", 1e-5f }, { Plane2DS, "BorderLineHoverEps", 7f }, { Plane2DS, "ThickBorderPolyHoverEps", 7f },
        { Plane2DS, "OffsetSnapStepRight", 1f }, { Plane2DS, "OffsetSnapStepUp", 1f },
        { Plane2DS, "RotationSnapStep", 15f }, { Plane2DS, "RotationSnapMode", GizmoSnapMode.Relative },
        { Plane2DS, "ScaleMode", GizmoPlaneScaleMode.Proportional },
        { Plane2DS, "ScaleSnapStepRight", 0.1f }, { Plane2DS, "ScaleSnapStepUp", 0.1f }, { Plane2DS, "ProportionalScaleSnapStep", 0.1f },
        { Plane2DS, "OffsetSensitivity", 1f }, { Plane2DS, "RotationSensitivity", 0.45f }, { Plane2DS, "ScaleSensitivity", 1f },

        { Plane2DL, "FillMode", GizmoFillMode2D.FilledAndBorder }, { Plane2DL, "PlaneType", GizmoPlane2DType.Quad },
        { Plane2DL, "Scale", 1f }, { Plane2DL, "QuadWidth", 25f }, { Plane2DL, "QuadHeight", 25f }, { Plane2DL, "CircleRadius", 12f },
        { Plane2DL, "IsRotationArcVisible", true },
        { Plane2DL, "QuadBorderType", GizmoQuad2DBorderType.Thin }, { Plane2DL, "CircleBorderType", GizmoCircle2DBorderType.Thin },
        { Plane2DL, "PolygonBorderType", GizmoPolygon2DBorderType.Thin }, { Plane2DL, "BorderPolyThickness", 8f },

        { Arc3D, "UseShortestRotation", true }, { Arc3D, "FillFlags", AreaAndEnds },
        { Arc2D, "UseShortestRotation", true }, { Arc2D, "FillFlags", AreaAndEnds },
    };

    /// <summary>
    /// Floats are compared exactly here, with no tolerance, so a row must be written so that it
    /// gives the very same float as the record's default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void A_new_record_holds_its_default(Type record, string property, object expected) =>
        Assert.Equal(expected, RecordProbe.ReadNew(record, property));

    private static readonly float[] White = [1f, 1f, 1f, 1f];
    /// <summary>
    /// Channels are written as bytes over 255, in the order red, green, blue, alpha: about (0.965,
    /// 0.949, 0.196), opaque. The hovered rows for fill and border share it.
    /// </summary>
    private static readonly float[] Hovered = [246 / 255f, 242 / 255f, 50 / 255f, 1f];
    /// <summary>
    /// About (0.859, 0.243, 0.114), opaque. It is the expected plain colour of the 3D cap and the
    /// 3D line slider, while the plane sliders and the 2D records in the table start out white.
    /// </summary>
    private static readonly float[] XAxis = [219 / 255f, 62 / 255f, 29 / 255f, 1f];

    /// <summary>
    /// Built anew at each read, as it is an expression-bodied property, so the static arrays it
    /// uses are set by then wherever they are declared. The inner arrays give red, green, blue and
    /// alpha; the arcs are the rows with an alpha below 1.
    /// </summary>
    public static TheoryData<Type, string, float[]> Colors => new()
    {
        { Cap3D, "SphereBorderColor", White }, { Cap3D, "Color", XAxis }, { Cap3D, "HoveredColor", Hovered },
        { Cap2D, "Color", White }, { Cap2D, "HoveredColor", Hovered }, { Cap2D, "BorderColor", White }, { Cap2D, "HoveredBorderColor", Hovered },
        { Line3DL, "Color", XAxis }, { Line3DL, "HoveredColor", Hovered },
        { Plane3DL, "Color", White }, { Plane3DL, "HoveredColor", Hovered }, { Plane3DL, "BorderColor", White }, { Plane3DL, "HoveredBorderColor", Hovered },
        { Line2DL, "Color", White }, { Line2DL, "HoveredColor", Hovered }, { Line2DL, "BorderColor", White }, { Line2DL, "HoveredBorderColor", Hovered },
        { Plane2DL, "Color", White }, { Plane2DL, "HoveredColor", Hovered }, { Plane2DL, "BorderColor", White }, { Plane2DL, "HoveredBorderColor", Hovered },
        { Arc3D, "Color", [0.5f, 0.5f, 0.5f, 0.1f] }, { Arc3D, "BorderColor", [0.8f, 0.8f, 0.8f, 0.8f] },
        { Arc2D, "Color", [0.5f, 0.5f, 0.5f, 0.1f] }, { Arc2D, "BorderColor", [0.8f, 0.8f, 0.8f, 0.8f] },
    };

    [Theory]
    [MemberData(nameof(Colors))]
    public void A_new_record_holds_its_default_colour(Type record, string property, float[] rgba)
    {
        // The cast also checks the property's type: anything but a Color throws here.
        var c = (Color)RecordProbe.ReadNew(record, property)!;
        // The comparer is applied to each channel in turn. The tolerance absorbs rounding in the
        // last digits but not a shortened constant: 219 / 255 is 0.858824, and 0.8588 would be off
        // by about 2.4e-5 and fail.
        Assert.Equal(rgba, [c.R, c.G, c.B, c.A], new ToleranceComparer(1e-6f));
    }

    [Fact]
    public void Every_default_is_in_a_table()
    {
        // A table row is read as an object array with the type first and the name second. Tuples
        // compare by value, so the set can be searched with pairs built from reflection below.
        var listed = Values.Select(row => ((Type)row[0], (string)row[1]))
            .Concat(Colors.Select(row => ((Type)row[0], (string)row[1])))
            .ToHashSet();
        // GetProperties without flags returns public static properties as well as instance ones,
        // and CanWrite is true for a private setter too; such properties need a row as well. The
        // query runs when Assert.Empty walks it, and what it yields are the pairs that lack a row.
        var unlisted = RecordProbe.Records
            .SelectMany(r => r.GetProperties().Where(p => p.CanWrite).Select(p => (r, p.Name)))
            .Where(entry => !listed.Contains(entry));
        Assert.Empty(unlisted);
    }

    /// <summary>
    /// Rows are added here by hand: nested looks have no setter, so the check for unlisted
    /// defaults, which looks at writable properties, passes over them.
    /// </summary>
    public static TheoryData<Type, string> NestedLooks => new()
    {
        { Line3DL, "RotationArcLookAndFeel" }, { Line3DL, "CapLookAndFeel" },
        { Plane3DL, "RotationArcLookAndFeel" },
        { Line2DL, "RotationArcLookAndFeel" }, { Line2DL, "CapLookAndFeel" },
        { Plane2DL, "RotationArcLookAndFeel" },
    };

    [Theory]
    [MemberData(nameof(NestedLooks))]
    public void A_nested_look_is_made_once_per_owner_and_cannot_be_replaced(Type owner, string property)
    {
        var look = RecordProbe.Property(owner, property);
        object first = Activator.CreateInstance(owner)!, second = Activator.CreateInstance(owner)!;
        Assert.False(look.CanWrite);
        // Two reads giving one object rule out a getter that makes a new look each time, with
        // which a change such as owner.CapLookAndFeel.Scale = 2 would be lost.
        Assert.Same(look.GetValue(first), look.GetValue(first));
        // Two owners must not share a look, or restyling one handle would restyle the other.
        Assert.NotSame(look.GetValue(first), look.GetValue(second));
    }

    /// <summary>
    /// Treats two floats as equal when they differ by no more than the tolerance. A NaN channel
    /// equals nothing, since the comparison with NaN is false.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Equal items must have equal hashes. Closeness links values in chains (a near b, b near
        /// c, a not near c), so a constant is what keeps that rule for any pair.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
