namespace Hollowdeep.Engine;

/// <summary>
/// The managers that live once in a scene (the hero, the HUD, the spawner, music, …), each registered by its
/// own type. A registered behaviour that has been removed answers null, so a stale manager is never reached.
/// </summary>
public sealed class SceneServices
{
    Behaviour?[] slots = new Behaviour?[16];
    readonly Dictionary<Type, object> others = new();

    /// <summary>Makes <paramref name="service"/> the scene's <typeparamref name="T"/>; a later registration replaces it.</summary>
    public void Register<T>(T service) where T : Behaviour
    {
        int slot = ServiceSlot<T>.index;
        if (slot >= slots.Length) Array.Resize(ref slots, Math.Max(slots.Length * 2, slot + 1));
        slots[slot] = service;
    }

    /// <summary>The registered <typeparamref name="T"/>, or null when none is registered or it has been removed.</summary>
    public T? Get<T>() where T : Behaviour
    {
        int slot = ServiceSlot<T>.index;
        if (slot >= slots.Length) return null;
        var service = slots[slot];
        if (service is null) return null;
        if (Behaviour.Gone(service))
        {
            slots[slot] = null;
            return null;
        }
        return (T)service;
    }

    /// <summary>Forgets <paramref name="service"/> if it is the registered one (a newer registration stays).</summary>
    public void Unregister<T>(T service) where T : Behaviour
    {
        int slot = ServiceSlot<T>.index;
        if (slot < slots.Length && ReferenceEquals(slots[slot], service)) slots[slot] = null;
    }

    /// <summary>The scene's one <typeparamref name="T"/> that is not a behaviour (a recorder, a cache), made on first use.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        if (others.TryGetValue(typeof(T), out var held)) return (T)held;
        var made = make();
        others[typeof(T)] = made;
        return made;
    }

    static class ServiceSlot<T>
    {
        internal static readonly int index = Interlocked.Increment(ref ServiceSlots.count) - 1;
    }
}
