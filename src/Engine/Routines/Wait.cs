using System.Collections.Concurrent;

namespace Hollowdeep.Engine;

/// <summary>
/// What a routine waits for: <c>yield return null</c> is the next frame; otherwise seconds of engine time,
/// a condition, the end of the frame, or another routine.
/// </summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    const int KeptSecondsWaits = 512;
    static readonly ConcurrentDictionary<float, Wait> secondsWaits = new();

    /// <summary>Seconds of engine time. The waits are kept per value (up to a few hundred values), so a routine that waits the same time again allocates nothing.</summary>
    public static Wait Seconds(float seconds)
    {
        if (secondsWaits.TryGetValue(seconds, out var known)) return known;
        var made = new SecondsWait(seconds);
        if (secondsWaits.Count < KeptSecondsWaits) secondsWaits.TryAdd(seconds, made);
        return made;
    }

    public static Wait Until(Func<bool> condition) => new UntilWait(condition, expected: true);


    /// <summary>Runs a nested routine now, and resumes the caller when it has finished.</summary>
    public static Wait For(IEnumerator<Wait?> routine) => new NestedWait(routine);

    /// <summary>Waits until a routine that is already running has finished or was stopped.</summary>
    public static Wait For(Routine routine) => new RoutineWait(routine);

    internal sealed class EndOfFrameWait : Wait
    {
    }

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public readonly float seconds = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition, bool expected) : Wait
    {
        public bool IsOver() => condition() == expected;
    }

    internal sealed class NestedWait(IEnumerator<Wait?> routine) : Wait
    {
        public readonly IEnumerator<Wait?> routine = routine;
    }

    internal sealed class RoutineWait(Routine routine) : Wait
    {
        public readonly Routine routine = routine;
    }
}
