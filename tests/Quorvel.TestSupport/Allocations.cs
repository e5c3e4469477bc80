namespace Quorvel.Tests;

internal static class Allocations
{
    /// <summary>
    /// Runs <paramref name="work"/> once to fill its pools and caches, then again, and fails if the second
    /// run allocated: what runs every frame must allocate nothing once warm.
    /// </summary>
    public static void AssertNoneOnceWarm(Action work)
    {
        work();
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
