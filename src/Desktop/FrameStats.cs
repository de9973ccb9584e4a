/*
 * Gathers the timings of a windowed run and turns them into one line of text. The frame loop calls
 * Add once per frame, after the frame is shown, and Summary once at the end. The first frame only
 * records the launch time and the starting collection counts; each later one adds an entry to all
 * three lists, which therefore stay the same length.
 */
using System.Diagnostics;

namespace Hollowdeep.Desktop;

/// <summary>Time to the first drawn frame (from process start) and the cost of the frames after it.</summary>
internal sealed class FrameStats
{
    /// <summary>
    /// Summary spells both limits out in its text, so change them together.
    /// </summary>
    const double Budget60 = 16.7;
    const double Budget30 = 33.0;

    readonly List<double> tickMs = new(4096);
    readonly List<double> drawMs = new(4096);
    readonly List<double> frameMs = new(4096);
    /// <summary>
    /// Negative until the first frame has been added.
    /// </summary>
    double firstFrameSeconds = -1;
    long lastEnd;
    int gen0Start;
    int gen1Start;
    int gen2Start;

    /// <summary>One frame's timestamps: start, scene ticked, drawing submitted, frame shown (after any frame cap wait).</summary>
    public void Add(long start, long ticked, long drawn, long end)
    {
        if (firstFrameSeconds < 0)
        {
            // Uses the wall clock because the process started before any Stopwatch timestamp was
            // taken here.
            firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            gen0Start = GC.CollectionCount(0);
            gen1Start = GC.CollectionCount(1);
            gen2Start = GC.CollectionCount(2);
        }
        else
        {
            tickMs.Add(Stopwatch.GetElapsedTime(start, ticked).TotalMilliseconds);
            drawMs.Add(Stopwatch.GetElapsedTime(ticked, drawn).TotalMilliseconds);
            // Measured from the previous frame's end, so it also covers work between frames and
            // the frame cap's wait, which the other two lists leave out.
            frameMs.Add(Stopwatch.GetElapsedTime(lastEnd, end).TotalMilliseconds);
        }
        lastEnd = end;
    }

    public string Summary(int extraSprites)
    {
        string first = $"first frame drawn {firstFrameSeconds:0.00} s after launch";
        // With a single frame the lists are empty, and Percentile and the worst-frame lookups need
        // at least one entry.
        if (frameMs.Count == 0) return $"Window: {first}.";
        string load = extraSprites > 0 ? $" with {extraSprites} extra sprites" : "";
        var frames = Sorted(frameMs);
        var ticks = Sorted(tickMs);
        int over60 = CountOver(frames, Budget60);
        int over30 = CountOver(frames, Budget30);
        // The added one is the first frame, which has no entry. With fewer than 100 entries the
        // p99 rank is the last, so it equals the worst.
        return $"Window: {first}; {frameMs.Count + 1} frames{load}: frame {Percentile(frames, 0.5):0.00} ms median "
            + $"({1000.0 / Percentile(frames, 0.5):0} fps), p99 {Percentile(frames, 0.99):0.00} ms, worst {frames[^1]:0.00} ms, "
            + $"{over60} over 16.7 ms, {over30} over 33 ms; tick {Percentile(ticks, 0.5):0.00} ms median, "
            + $"p99 {Percentile(ticks, 0.99):0.00} ms, worst {ticks[^1]:0.00} ms; draw calls {Percentile(Sorted(drawMs), 0.5):0.00} ms; "
            + $"collections gen0 {GC.CollectionCount(0) - gen0Start}, gen1 {GC.CollectionCount(1) - gen1Start}, gen2 {GC.CollectionCount(2) - gen2Start}.";
    }

    static double[] Sorted(List<double> values)
    {
        // Sorts a copy, leaving the recorded order untouched.
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    // Nearest rank: the smallest value that at least the given share of frames do not exceed.
    static double Percentile(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];

    static int CountOver(double[] sorted, double limit)
    {
        int count = 0;
        // Relies on ascending order: counting from the top, it stops at the first value within the
        // limit.
        for (int i = sorted.Length - 1; i >= 0 && sorted[i] > limit; i--) count++;
        return count;
    }
}
