using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Hollowdeep.Engine;

/// <summary>
/// How a parked copy of a pooled template gets back the run-time state a fresh copy starts with: every field that
/// template copying does not fill is set to the value the type's constructor gives it (taken from one untouched
/// instance made for the purpose), and a read-only collection the constructor made is emptied. Fields whose starting
/// value is some other object (a delegate, an array, a shared helper) cannot be restored without a constructor run;
/// such a type is refused, with the field named, when its template is pooled.
/// </summary>
internal sealed class ResetPlan
{
    static readonly ConcurrentDictionary<Type, ResetPlan> plans = new();

    readonly Behaviour pristine;
    readonly Type type;
    readonly List<(FieldInfo field, bool clear)> steps = new();
    Action<Behaviour, Behaviour>? reset;

    ResetPlan(Type type)
    {
        this.type = type;
        pristine = CopyPlan.For(type).Create();
        var copied = new HashSet<FieldInfo>(CopyPlan.CopiedFields(type));
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (copied.Contains(field) || field.IsDefined(typeof(KeptBufferAttribute))) continue;
                object? start = field.GetValue(pristine);
                if (field.FieldType.IsValueType || start is null or string || start is Array { Length: 0 }) steps.Add((field, false));
                else if (field.IsInitOnly && ClearMethod(field.FieldType) is not null) steps.Add((field, true));
                else refusal ??= $"{type.Name}.{field.Name} starts as a {start.GetType().Name} of its own, which a reused copy cannot get back";
            }
        }
    }

    // Compiled on the first reuse, so that marking templates pooled at start-up costs no code generation.
    Action<Behaviour, Behaviour> Compile()
    {
        var method = new DynamicMethod("Reset" + type.Name, null, [typeof(Behaviour), typeof(Behaviour)], typeof(ResetPlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var (field, clear) in steps)
        {
            if (clear)
            {
                // target.field.Clear()
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Callvirt, ClearMethod(field.FieldType)!);
            }
            else
            {
                // target.field = pristine.field
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }
        }
        il.Emit(OpCodes.Ret);
        return (Action<Behaviour, Behaviour>)method.CreateDelegate(typeof(Action<Behaviour, Behaviour>));
    }

    /// <summary>Why copies of this type cannot be reused; null when they can.</summary>
    public string? refusal { get; }

    public static ResetPlan For(Type type) => plans.GetOrAdd(type, static t => new ResetPlan(t));

    /// <summary>Puts the behaviour's own fields back to their constructor values (settings are filled in afterwards).</summary>
    public void Reset(Behaviour target) => (reset ??= Compile())(pristine, target);

    static MethodInfo? ClearMethod(Type type)
    {
        if (!type.IsGenericType || type.Namespace != "System.Collections.Generic") return null;
        return type.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
    }
}
