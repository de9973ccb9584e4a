using System.Diagnostics;

namespace Hollowdeep.Desktop;

/// <summary>Time to the first drawn frame (from process start) and the cost of the frames after it.</summary>
internal sealed class FrameStats
{
    readonly List<double> tickMs = new(4096);
    readonly List<double> drawMs = new(4096);
    readonly List<double> frameMs = new(4096);
    double firstFrameSeconds = -1;
    long lastEnd;

    /// <summary>One frame's timestamps: start, scene ticked, drawing submitted, frame shown (after any frame cap wait).</summary>
    public void Add(long start, long ticked, long drawn, long end)
    {
        if (firstFrameSeconds < 0)
        {
            firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        }
        else
        {
            tickMs.Add(Stopwatch.GetElapsedTime(start, ticked).TotalMilliseconds);
            drawMs.Add(Stopwatch.GetElapsedTime(ticked, drawn).TotalMilliseconds);
            frameMs.Add(Stopwatch.GetElapsedTime(lastEnd, end).TotalMilliseconds);
        }
        lastEnd = end;
    }

    public string Summary(int extraSprites)
    {
        string first = $"first frame drawn {firstFrameSeconds:0.00} s after launch";
        if (frameMs.Count == 0) return $"Window: {first}.";
        string load = extraSprites > 0 ? $" with {extraSprites} extra sprites" : "";
        return $"Window: {first}; {frameMs.Count + 1} frames{load}: frame {Median(frameMs):0.00} ms median "
            + $"({1000.0 / Median(frameMs):0} fps), tick {Median(tickMs):0.00} ms, draw calls {Median(drawMs):0.00} ms.";
    }

    static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
