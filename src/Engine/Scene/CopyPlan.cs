using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Hollowdeep.Engine;

/// <summary>
/// How to make and copy one behaviour type, built once per type: a compiled constructor call, the hook
/// methods the type overrides, and a compiled copy of its settings (public fields and [Setting] fields,
/// minus [RunState] and read-only ones). Scene references inside the copied tree are remapped by the
/// <see cref="CopyContext"/>; lists and arrays are copied with the same remapping; other values are shared.
/// </summary>
internal sealed class CopyPlan
{
    static readonly ConcurrentDictionary<Type, CopyPlan> plans = new();

    readonly Func<Behaviour> create;
    readonly Action<Behaviour, Behaviour, CopyContext> copy;

    CopyPlan(Type type)
    {
        if (type.IsAbstract || !typeof(Behaviour).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a concrete behaviour.");
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new ArgumentException($"{type.Name} needs a parameterless constructor.");
        create = Expression.Lambda<Func<Behaviour>>(Expression.New(ctor)).Compile();
        copy = BuildCopy(type);
        hasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate));
        hasUpdate = Overrides(type, nameof(Behaviour.Update));
        hasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
        triggerHooks = TriggerHooks(type);
        tracked = TrackedTypes(type);
    }

    public bool hasFixedUpdate { get; }

    public bool hasUpdate { get; }

    public bool hasLateUpdate { get; }

    /// <summary>Bit p is set when the type overrides the trigger hook of <see cref="TriggerPhase"/> p.</summary>
    public int triggerHooks { get; }

    /// <summary>The [Tracked] types this type belongs to (itself and marked bases).</summary>
    public Type[] tracked { get; }

    public static CopyPlan For(Type type) => plans.GetOrAdd(type, t => new CopyPlan(t));

    public Behaviour Create() => create();

    public void Copy(Behaviour source, Behaviour target, CopyContext context) => copy(source, target, context);

    static bool Overrides(Type type, string method, params Type[] parameters)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    static int TriggerHooks(Type type)
    {
        int hooks = 0;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider))) hooks |= 1 << (int)TriggerPhase.Enter;
        if (Overrides(type, nameof(Behaviour.OnTriggerStay), typeof(Collider))) hooks |= 1 << (int)TriggerPhase.Stay;
        if (Overrides(type, nameof(Behaviour.OnTriggerExit), typeof(Collider))) hooks |= 1 << (int)TriggerPhase.Exit;
        return hooks;
    }

    static Type[] TrackedTypes(Type type)
    {
        var result = new List<Type>();
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            if (t.IsDefined(typeof(TrackedAttribute), inherit: false)) result.Add(t);
        return result.ToArray();
    }

    internal static IEnumerable<FieldInfo> CopiedFields(Type type)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(RunStateAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SettingAttribute))) yield return f;
            }
        }
    }

    static Action<Behaviour, Behaviour, CopyContext> BuildCopy(Type type)
    {
        var src = Expression.Parameter(typeof(Behaviour), "src");
        var dst = Expression.Parameter(typeof(Behaviour), "dst");
        var ctx = Expression.Parameter(typeof(CopyContext), "ctx");
        var typedSrc = Expression.Variable(type, "s");
        var typedDst = Expression.Variable(type, "d");
        var body = new List<Expression>
        {
            Expression.Assign(typedSrc, Expression.Convert(src, type)),
            Expression.Assign(typedDst, Expression.Convert(dst, type)),
        };
        foreach (var field in CopiedFields(type))
        {
            Expression value = Expression.Field(typedSrc, field);
            if (NeedsRemap(field.FieldType) && !field.IsDefined(typeof(SharedAttribute)))
                value = Expression.Convert(Expression.Call(ctx, nameof(CopyContext.MapValue), null, Expression.Convert(value, typeof(object))), field.FieldType);
            body.Add(Expression.Assign(Expression.Field(typedDst, field), value));
        }
        var block = Expression.Block(new[] { typedSrc, typedDst }, body);
        return Expression.Lambda<Action<Behaviour, Behaviour, CopyContext>>(block, src, dst, ctx).Compile();
    }

    /// <summary>Scene references, collections and tree-copyable values are remapped; plain values and other references are shared.</summary>
    static bool NeedsRemap(Type t) =>
        t == typeof(SceneObject) || t == typeof(Transform) || typeof(Behaviour).IsAssignableFrom(t) || t == typeof(object)
        || t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        || typeof(ITreeCopyable).IsAssignableFrom(t);
}
