using System.Diagnostics;

namespace Kestrun.Harness;

/// <summary>
/// How long each of many runs of some work took, in milliseconds, and what a run allocated on average, on all threads.
/// </summary>
internal sealed record Timings(double[] Sorted, double BytesEach)
{
    public double Median => Percentile(50);

    public double Slowest => Sorted[^1];

    public static Timings Of(int runs, Action work, int warmUpRuns = 0)
    {
        for (var i = 0; i < warmUpRuns; i++)
            work();
        var times = new double[runs];
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        Array.Sort(times);
        return new Timings(times, (double)allocated / runs);
    }

    public double Percentile(int percent) => Sorted[(Sorted.Length - 1) * percent / 100];
}
