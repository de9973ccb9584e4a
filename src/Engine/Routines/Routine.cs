namespace Hollowdeep.Engine;

/// <summary>A running routine; also its handle. Stopping one that has finished does nothing.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator<Wait?>> stack = new();
    internal Wait? waiting;
    internal float resumeAt;
    internal int resumeFrame;

    internal Routine(Behaviour owner) => this.owner = owner;

    public Behaviour owner { get; }

    public bool isRunning { get; private set; } = true;

    public void Stop()
    {
        if (!isRunning) return;
        isRunning = false;
        stack.Clear();
        waiting = null;
    }
}
