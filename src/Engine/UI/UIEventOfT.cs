namespace Hollowdeep.Engine;

/// <summary>A UI callback list with a value (a toggle's state, a slider's value); copied like <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T> : ITreeCopyable
{
    Action<T>[] listeners = Array.Empty<Action<T>>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => UIListeners.Add(ref listeners, listener);

    public void RemoveListener(Action<T> listener) => UIListeners.Remove(ref listeners, listener);

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var current = listeners;
        for (int i = 0; i < current.Length; i++) current[i](value);
    }

    object ITreeCopyable.CopyFor(CopyContext context) => new UIEvent<T> { listeners = UIListeners.CopyFor(listeners, context) };
}
