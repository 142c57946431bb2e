/*
 * Times an action or counts its allocations over repeated calls, after unmeasured calls that keep
 * first-run costs out.
 */
using System.Diagnostics;

namespace CartridgeDuel.Bench;

/// <summary>Plain stopwatch measurements: median time per call and bytes allocated per call on this thread.</summary>
public static class Measure
{
    public static double MedianMilliseconds(Action action, int warmup, int samples)
    {
        for (int i = 0; i < warmup; i++)
        {
            action();
        }

        var times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        // With an even count this is the upper of the two middle values: index 300 of 600. At
        // least one sample is needed.
        return times[samples / 2];
    }

    public static double BytesPerCall(Action action, int calls)
    {
        // One uncounted call first, so one-time allocations don't spread into the average.
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
        {
            action();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }
}
