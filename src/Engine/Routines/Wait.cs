namespace Hollowdeep.Engine;

/// <summary>
/// What a routine waits for: <c>yield return null</c> is the next frame; otherwise seconds of engine time,
/// a condition, the end of the frame, or another routine.
/// </summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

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
