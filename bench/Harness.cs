using System.Diagnostics;

namespace Hollowdeep.Bench;

/// <summary>Warms an operation up, then times batches of it and reports the median time and the bytes allocated per run.</summary>
public static class Harness
{
    public static (double medianMs, double bytesPerRun) Measure(IBenchmark bench, int warmupRuns = 300, int batches = 15, int runsPerBatch = 100)
    {
        bench.Setup();
        for (int i = 0; i < warmupRuns; i++) bench.Run();
        var times = new double[batches];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int b = 0; b < batches; b++)
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < runsPerBatch; i++) bench.Run();
            times[b] = watch.Elapsed.TotalMilliseconds / runsPerBatch;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return (times[batches / 2], allocated / (double)(batches * runsPerBatch));
    }
}
