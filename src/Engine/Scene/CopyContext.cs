/*
 * Redirects references inside a copied object tree to the copy's own parts. Scene first records
 * each original with its copy, then runs the compiled settings copies, which call MapValue. Pairs
 * must all be in place by then, because an unpaired object counts as outside the tree and stays
 * shared.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Hollowdeep.Engine;

/// <summary>Pairs each object of a template tree with its copy while the copy's settings are filled in.</summary>
internal sealed class CopyContext
{
    static readonly ConcurrentDictionary<Type, Func<int, IList>> listMakers = new();

    readonly Dictionary<SceneObject, SceneObject> objects = new();

    /// <summary>
    /// Pairs left from an earlier copy would send new references into that copy.
    /// </summary>
    public void Clear() => objects.Clear();

    public void Add(SceneObject original, SceneObject copy) => objects[original] = copy;

    public object? MapValue(object? value) => value switch
    {
        null => null,
        SceneObject o => objects.TryGetValue(o, out var copy) ? copy : o,
        Transform t => objects.TryGetValue(t.sceneObject, out var copy) ? copy.transform : t,
        Behaviour b => MapBehaviour(b),
        Array array => MapArray(array),
        IList list when value.GetType().IsGenericType => MapList(list),
        ITreeCopyable copyable => copyable.CopyFor(this),
        _ => value,
    };

    Behaviour MapBehaviour(Behaviour b)
    {
        if (!objects.TryGetValue(b.sceneObject, out var copy)) return b;
        // Behaviours correspond by position: index 2 maps to the copy's index 2, and an index the
        // copy lacks leaves the reference unchanged.
        int index = b.sceneObject.behaviours.IndexOf(b);
        return index >= 0 && index < copy.behaviours.Count ? copy.behaviours[index] : b;
    }

    Array MapArray(Array array)
    {
        // Keeping the element type lets the result be cast back to the field's type.
        var result = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (int i = 0; i < array.Length; i++) result.SetValue(MapValue(array.GetValue(i)), i);
        return result;
    }

    IList MapList(IList list)
    {
        var result = listMakers.GetOrAdd(list.GetType(), ListMaker)(list.Count);
        for (int i = 0; i < list.Count; i++) result.Add(MapValue(list[i]));
        return result;
    }

    /// <summary>A compiled call of the list type's capacity constructor, made once per type.</summary>
    static Func<int, IList> ListMaker(Type listType)
    {
        var capacity = Expression.Parameter(typeof(int), "capacity");
        // For a List this int sets capacity only, so the list starts empty and MapList adds each
        // element.
        var ctor = listType.GetConstructor(new[] { typeof(int) })!;
        return Expression.Lambda<Func<int, IList>>(Expression.Convert(Expression.New(ctor, capacity), typeof(IList)), capacity).Compile();
    }
}
