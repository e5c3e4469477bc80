namespace Quorvel.Tests;

internal static class Allocations
{
    // A measurement a collection ran into is taken again, at most this many times in all.
    private const int MaxAttempts = 5;

    /// <summary>
    /// Runs <paramref name="work"/> <paramref name="warmRuns"/> times to fill its pools and caches, then
    /// <paramref name="measuredRuns"/> times more, and fails if those allocated: what runs every frame must
    /// allocate nothing once warm.
    /// </summary>
    /// <remarks>
    /// A collection that runs during the measured runs (started by the test host's or the runtime's own
    /// threads) retires this thread's allocation buffer, and the thread's count jumps by the unused rest of
    /// it, a few hundred to a few thousand bytes the work never allocated. Such a measurement proves
    /// nothing, so it is taken again after a collection of our own; one that no collection touched must
    /// show exactly zero.
    /// </remarks>
    public static void AssertNoneOnceWarm(Action work, int warmRuns = 1, int measuredRuns = 1)
    {
        for (int i = 0; i < warmRuns; i++) work();
        long allocated = 0;
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            int collections = GC.CollectionCount(0);
            TimeSpan paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < measuredRuns; i++) work();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            bool undisturbed = GC.CollectionCount(0) == collections && GC.GetTotalPauseDuration() == paused;
            if (undisturbed || allocated == 0)
            {
                Assert.Equal(0, allocated);
                return;
            }
        }
        Assert.Fail($"Every one of {MaxAttempts} measurements ran into a collection (the last counted {allocated} bytes): "
            + "work that allocates enough to collect is not allocation-free.");
    }
}
