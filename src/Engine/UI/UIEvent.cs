namespace Hollowdeep.Engine;

/// <summary>
/// A UI callback list (a button's click). A template copy gets its own list, in which listeners that are methods
/// of behaviours inside the template (<c>AddListener(slot.Select)</c>) call the copy's behaviours; other
/// listeners, lambdas included, are kept as they are.
/// </summary>
public sealed class UIEvent : ITreeCopyable
{
    Action[] listeners = Array.Empty<Action>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action listener) => UIListeners.Add(ref listeners, listener);

    public void RemoveListener(Action listener) => UIListeners.Remove(ref listeners, listener);

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var current = listeners;
        for (int i = 0; i < current.Length; i++) current[i]();
    }

    object ITreeCopyable.CopyFor(CopyContext context) => new UIEvent { listeners = UIListeners.CopyFor(listeners, context) };
}
