/*
 * Checks `HoverPriority`, a mutable wrapper round an int that can be compared and placed just
 * above or below another one. The cases centre on the ends of the int range, where plain
 * arithmetic would wrap.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

public class HoverPriorityTests
{
    private static HoverPriority Of(int value) => new() { Value = value };

    /// <summary>
    /// Comparing by subtraction would fail here: int.MinValue - 1 wraps to int.MaxValue and would
    /// report the smaller value as the larger.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 1, -1)]
    [InlineData(int.MinValue, int.MaxValue, -1)]
    [InlineData(int.MaxValue, int.MinValue, 1)]
    [InlineData(0, int.MinValue, 1)]
    [InlineData(-3, -3, 0)]
    public void Priorities_compare_by_value_across_the_whole_range(int value, int other, int expected)
    {
        Assert.Equal(expected, Of(value).CompareTo(Of(other)));
        Assert.Equal(expected == 0, HoverPriority.AreEqual(Of(value), Of(other)));
        Assert.Equal(expected == 0, Of(value).Equals(Of(other)));
    }

    [Theory]
    [InlineData(5, 6, 4)]
    [InlineData(int.MinValue, int.MinValue + 1, int.MinValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue - 1)]
    public void Above_and_below_step_one_from_the_others_value_and_stop_at_the_ends(int other, int above, int below)
    {
        HoverPriority priority = new(), reference = Of(other);
        priority.SetAbove(reference);
        Assert.Equal(above, priority.Value);
        priority.SetBelow(reference);
        Assert.Equal(below, priority.Value);

        // `SetBelow` took the number and no link to the reference, so changing the reference later
        // must not move the priority.
        reference.Value = 100;
        Assert.Equal(below, priority.Value);
        priority.ResetToMinimum();
        Assert.Equal(int.MinValue, priority.Value);
    }
}
