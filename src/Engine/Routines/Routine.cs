namespace Hollowdeep.Engine;

/// <summary>A running routine; also its handle. Stopping one that has finished does nothing.</summary>
public sealed class Routine
{
    // The innermost running body; the callers of nested routines wait below it (made only when a routine nests).
    internal IEnumerator<Wait?>? top;
    Stack<IEnumerator<Wait?>>? callers;
    internal Wait? waiting;
    internal float resumeAt;
    internal int resumeFrame;

    internal Routine(Behaviour owner) => this.owner = owner;

    public Behaviour owner { get; private set; }

    /// <summary>Started without a handle given out (see <see cref="Behaviour.RunRoutine"/>): reused once it has ended.</summary>
    internal bool recycled;

    /// <summary>A recycled routine made ready for a new body.</summary>
    internal void Restart(Behaviour newOwner)
    {
        owner = newOwner;
        isRunning = true;
        waiting = null;
        resumeAt = 0f;
        resumeFrame = 0;
        top = null;
        callers?.Clear();
    }

    public bool isRunning { get; private set; } = true;

    internal void Push(IEnumerator<Wait?> body)
    {
        if (top is not null) (callers ??= new()).Push(top);
        top = body;
    }

    /// <summary>Ends the innermost body; false when it was the routine's own.</summary>
    internal bool Pop()
    {
        top = callers is { Count: > 0 } ? callers.Pop() : null;
        return top is not null;
    }

    public void Stop()
    {
        if (!isRunning) return;
        isRunning = false;
        top = null;
        callers?.Clear();
        waiting = null;
    }
}
