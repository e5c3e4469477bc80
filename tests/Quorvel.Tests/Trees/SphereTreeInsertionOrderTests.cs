/*
 * Checks that the insertion order computed from sphere centers is a permutation of their indices.
 * Sorting the result and comparing it with 0 to count − 1 exposes missing and repeated indices
 * alike, while leaving the order itself free.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Trees;

public class SphereTreeInsertionOrderTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(1000)]
    public void OrdersEveryIndexOnce(int count)
    {
        var random = new Random(count);
        var centers = new Vector3[count];
        for (int i = 0; i < count; i++) centers[i] = new Vector3(random.NextSingle(), random.NextSingle(), 0f) * 10f;

        int[] order = SphereTreeInsertionOrder.FromCenters(centers);

        Assert.Equal(Enumerable.Range(0, count), order.Order());
    }

    [Fact]
    public void CoincidentCentersAreOrderedToo()
    {
        // Five equal zero vectors offer no extent to order by, yet each index must still appear
        // once.
        int[] order = SphereTreeInsertionOrder.FromCenters(new Vector3[5]);

        Assert.Equal([0, 1, 2, 3, 4], order.Order());
    }
}
