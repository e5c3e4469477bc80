/*
 * Checks the lookup tables that link a plane, a quadrant and the signed axes that span it. The
 * tables are read in both directions: from a pair of signs to a quadrant, and from a quadrant back
 * to its signs or axes. PlaneDescriptor bundles the same data for one quadrant. Values outside the
 * tables do not throw; they are logged and replaced by a fixed fallback.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Bounds;

public class PlaneDescriptorTablesTests
{
    private const AxisSign Pos = AxisSign.Positive;
    private const AxisSign Neg = AxisSign.Negative;

    /// <summary>
    /// Quadrant numbers do not follow the same signs on every plane: minus and plus mean the second
    /// quadrant on XY but the third on YZ, where the first quadrant is plus Y and minus Z.
    /// </summary>
    [Theory]
    [InlineData(PlaneId.XY, Neg, Pos, PlaneQuadrant.Second)]
    [InlineData(PlaneId.YZ, Neg, Pos, PlaneQuadrant.Third)]
    [InlineData(PlaneId.YZ, Pos, Pos, PlaneQuadrant.Second)]
    [InlineData(PlaneId.YZ, Pos, Neg, PlaneQuadrant.First)]
    [InlineData(PlaneId.ZX, Pos, Neg, PlaneQuadrant.Fourth)]
    public void Quadrant_is_found_from_its_pair_of_signs(PlaneId plane, AxisSign first, AxisSign second, PlaneQuadrant expected) =>
        Assert.Equal(expected, PlaneDescriptorTables.GetQuadrant(plane, first, second));

    /// <summary>
    /// The axes follow each other in a cycle, so ZX starts with Z (2) and ends with X (0). Swapping
    /// them would also swap the signs passed to GetQuadrant.
    /// </summary>
    [Theory]
    [InlineData(PlaneId.XY, 0, 1)]
    [InlineData(PlaneId.YZ, 1, 2)]
    [InlineData(PlaneId.ZX, 2, 0)]
    public void Each_plane_names_its_two_axes(PlaneId plane, int first, int second)
    {
        Assert.Equal(first, PlaneDescriptorTables.GetFirstAxisIndex(plane));
        Assert.Equal(second, PlaneDescriptorTables.GetSecondAxisIndex(plane));
    }

    [Fact]
    public void Third_quadrant_of_ZX_is_spanned_by_minus_Z_and_minus_X()
    {
        AxisDescriptor first = PlaneDescriptorTables.GetFirstAxis(PlaneId.ZX, PlaneQuadrant.Third);
        AxisDescriptor second = PlaneDescriptorTables.GetSecondAxis(PlaneId.ZX, PlaneQuadrant.Third);

        Assert.Equal((2, Neg), (first.AxisIndex, first.Sign));
        Assert.Equal((0, Neg), (second.AxisIndex, second.Sign));
    }

    [Fact]
    public void Descriptor_of_the_first_YZ_quadrant_holds_plus_Y_and_minus_Z()
    {
        var descriptor = new PlaneDescriptor(PlaneId.YZ, PlaneQuadrant.First);

        Assert.Equal((PlaneId.YZ, PlaneQuadrant.First), (descriptor.Plane, descriptor.Quadrant));
        // These signs match the row for YZ above that finds the first quadrant from plus and
        // minus.
        Assert.Equal((1, Pos), (descriptor.FirstAxis.AxisIndex, descriptor.FirstAxis.Sign));
        Assert.Equal((2, Neg), (descriptor.SecondAxis.AxisIndex, descriptor.SecondAxis.Sign));
    }

    [Fact]
    public void Signs_of_every_quadrant_lead_back_to_that_quadrant()
    {
        // The round trip over every plane and quadrant only works if the four quadrants of a plane
        // have four different pairs of signs, so a duplicated or mistyped table entry shows up
        // here.
        foreach (PlaneId plane in Enum.GetValues<PlaneId>())
        foreach (PlaneQuadrant quadrant in Enum.GetValues<PlaneQuadrant>())
        {
            AxisSign first = PlaneDescriptorTables.GetFirstAxisSign(plane, quadrant);
            AxisSign second = PlaneDescriptorTables.GetSecondAxisSign(plane, quadrant);
            Assert.Equal(quadrant, PlaneDescriptorTables.GetQuadrant(plane, first, second));
        }
    }

    [Fact]
    public void Values_outside_the_tables_are_logged_and_read_as_the_YZ_plane_and_the_first_quadrant()
    {
        using LogCapture log = Log.Capture();

        // Plane 3 falls back to YZ, whose first quadrant has a negative second axis. Quadrant 9
        // reads as the first, which is positive on the first axis of XY. A sign of 5 matches no
        // quadrant, so the first is returned.
        Assert.Equal(AxisSign.Negative, PlaneDescriptorTables.GetSecondAxisSign((PlaneId)3, PlaneQuadrant.First));
        Assert.Equal(AxisSign.Positive, PlaneDescriptorTables.GetFirstAxisSign(PlaneId.XY, (PlaneQuadrant)9));
        Assert.Equal(PlaneQuadrant.First, PlaneDescriptorTables.GetQuadrant(PlaneId.ZX, (AxisSign)5, AxisSign.Positive));

        // One error for each of the three bad lookups; none passes silently.
        Assert.Equal(3, log.Lines.Count(line => line.Level == LogLevel.Error));
    }

    [Fact]
    public void Lookups_allocate_nothing()
    {
        Allocations.AssertNoneOnceWarm(RunAll);

        // Being static, the local function cannot capture anything, so no closure adds to the
        // measured allocations.
        static void RunAll()
        {
            PlaneDescriptorTables.GetQuadrant(PlaneId.YZ, Neg, Neg);
            PlaneDescriptorTables.GetFirstAxisSign(PlaneId.ZX, PlaneQuadrant.Fourth);
            PlaneDescriptorTables.GetSecondAxisSign(PlaneId.XY, PlaneQuadrant.Third);
        }
    }
}
