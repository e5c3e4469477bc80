namespace Quorvel.Tests;

internal static class Allocations
{
    /// <summary>
    /// Runs <paramref name="work"/> <paramref name="warmRuns"/> times to fill its pools and caches, then
    /// <paramref name="measuredRuns"/> times more, and fails if those allocated: what runs every frame must
    /// allocate nothing once warm.
    /// </summary>
    public static void AssertNoneOnceWarm(Action work, int warmRuns = 1, int measuredRuns = 1)
    {
        for (int i = 0; i < warmRuns; i++) work();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredRuns; i++) work();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
