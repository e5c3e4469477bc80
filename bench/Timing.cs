using System.Diagnostics;

namespace Quorvel.Bench;

internal static class Timing
{
    /// <summary>Long enough for the runtime to replace its first, unoptimised code of a loop.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>Median seconds of <paramref name="runs"/> runs, after repeating the action for the warm-up time.</summary>
    public static double Median(int runs, Action action)
    {
        long warmUpStart = Stopwatch.GetTimestamp();
        do action();
        while (Stopwatch.GetElapsedTime(warmUpStart) < WarmUp);

        var seconds = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            seconds[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        Array.Sort(seconds);
        return seconds[runs / 2];
    }
}
