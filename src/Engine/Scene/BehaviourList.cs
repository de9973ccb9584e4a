namespace Hollowdeep.Engine;

/// <summary>
/// The behaviours that receive one hook, in activation order. Removal leaves a hole that is closed after the
/// current pass, so a hook may add or remove behaviours while the list is being walked.
/// </summary>
internal sealed class BehaviourList
{
    readonly Func<Behaviour, int> getSlot;
    readonly Action<Behaviour, int> setSlot;
    Behaviour?[] items = new Behaviour?[64];
    int holes;

    public BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int count { get; private set; }

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b)
    {
        if (getSlot(b) >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        setSlot(b, count);
        items[count++] = b;
    }

    public void Remove(Behaviour b)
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
