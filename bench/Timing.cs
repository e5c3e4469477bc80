using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Bench;

internal static class Timing
{
    /// <summary>Long enough for the runtime to replace its first, unoptimised code of a loop.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>Median seconds of <paramref name="runs"/> runs, after repeating the action for the warm-up time.</summary>
    public static double Median(int runs, Action action) => Compare(runs, action, action).Fast;

    /// <summary>
    /// Runs the two in turn, so that a drift in the machine's speed touches both alike; gives each one's
    /// median seconds and the median of the pairwise ratios slow / fast.
    /// </summary>
    public static (double Fast, double Slow, double Ratio) Compare(int runs, Action fast, Action slow)
    {
        WarmUpFor(fast);
        WarmUpFor(slow);
        var fastSeconds = new double[runs];
        var slowSeconds = new double[runs];
        var ratios = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            fastSeconds[i] = Seconds(fast);
            slowSeconds[i] = Seconds(slow);
            ratios[i] = slowSeconds[i] / fastSeconds[i];
        }
        return (MedianOf(fastSeconds), MedianOf(slowSeconds), MedianOf(ratios));
    }

    private static void WarmUpFor(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        do action();
        while (Stopwatch.GetElapsedTime(start) < WarmUp);
    }

    private static double Seconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static double MedianOf(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
