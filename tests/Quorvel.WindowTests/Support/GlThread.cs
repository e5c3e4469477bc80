/*
 * Runs work on one thread in queue order while the caller blocks for its result.
 */
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>One thread for every GL call of the test run: GL contexts belong to the thread that made them.</summary>
internal static class GlThread
{
    private static readonly BlockingCollection<Action> Work = new();

    static GlThread()
    {
        var thread = new Thread(() =>
        {
            foreach (var item in Work.GetConsumingEnumerable()) item();
        })
        {
            // The queue is never completed, so a foreground thread would keep the process alive.
            IsBackground = true,
            Name = "Quorvel window tests GL",
        };
        thread.Start();
    }

    /// <summary>
    /// Calling this from the GL thread itself would deadlock, waiting on work queued behind it.
    /// </summary>
    public static T Run<T>(Func<T> work)
    {
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            // Caught here so the loop survives; the caller rethrows it with its stack trace.
            try { result = work(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }
}
