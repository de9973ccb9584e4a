namespace Hollowdeep.Engine;

/// <summary>
/// Listener arrays of the UI events, replaced (never changed in place) on every add or remove, so that a listener
/// may add or remove listeners while the event runs: that run goes on with the listeners it started with.
/// </summary>
internal static class UIListeners
{
    public static void Add<T>(ref T[] listeners, T listener) where T : Delegate
    {
        var grown = new T[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    /// <summary>Removes the last listener equal to this one (same method on the same target).</summary>
    public static void Remove<T>(ref T[] listeners, T listener) where T : Delegate
    {
        int index = Array.LastIndexOf(listeners, listener);
        if (index < 0) return;
        var shrunk = new T[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, index);
        Array.Copy(listeners, index + 1, shrunk, index, shrunk.Length - index);
        listeners = shrunk;
    }

    /// <summary>The listeners for a template copy: methods of behaviours inside the copied tree are bound to their copies.</summary>
    public static T[] CopyFor<T>(T[] listeners, CopyContext context) where T : Delegate
    {
        var copy = new T[listeners.Length];
        for (int i = 0; i < listeners.Length; i++)
        {
            var listener = listeners[i];
            if (listener.HasSingleTarget && listener.Target is Behaviour target
                && context.MapValue(target) is Behaviour mapped && !ReferenceEquals(mapped, target))
            {
                listener = (T)Delegate.CreateDelegate(typeof(T), mapped, listener.Method);
            }
            copy[i] = listener;
        }
        return copy;
    }
}
