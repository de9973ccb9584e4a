namespace Hollowdeep.Engine;

/// <summary>
/// The behaviours that receive one hook, or the colliders or bodies of a collision world, in the order they joined. Removal leaves a hole that is closed after the
/// current pass, so a hook may add or remove behaviours while the list is being walked.
/// </summary>
internal sealed class BehaviourList<T> where T : Behaviour
{
    readonly Func<T, int> getSlot;
    readonly Action<T, int> setSlot;
    T?[] items = new T?[64];
    int holes;

    public BehaviourList(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int count { get; private set; }

    public T? this[int index] => items[index];

    /// <summary>The slots in order, holes included; valid until the next addition.</summary>
    public ReadOnlySpan<T?> slots => new(items, 0, count);

    public void Add(T b)
    {
        if (getSlot(b) >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        setSlot(b, count);
        items[count++] = b;
    }

    public void Remove(T b)
    {
        int slot = getSlot(b);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(b, -1);
        holes++;
    }

    /// <summary>Closes the holes left by removals; call only when no pass is walking the list.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            items[write] = b;
            setSlot(b, write);
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
