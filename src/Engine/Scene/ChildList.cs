using System.Collections;

namespace Hollowdeep.Engine;

/// <summary>The children of a transform, in order: a view that a <c>foreach</c> walks without allocating.</summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    readonly List<Transform> items;

    internal ChildList(List<Transform> items) => this.items = items;

    public int Count => items.Count;

    public Transform this[int index] => items[index];

    public List<Transform>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
