using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hollowdeep.Desktop;

/// <summary>
/// Compiles the game's methods on a background thread at launch, so that the first shot, hit, number or room does
/// not wait for the compiler on the frame thread (first uses cost several milliseconds each otherwise). Generic
/// methods and methods of generic types are left to compile when first used.
/// </summary>
internal static class JitWarmup
{
    public static Task Start(params Assembly[] assemblies) => Task.Factory.StartNew(
        () =>
        {
            foreach (var assembly in assemblies) Prepare(assembly);
            LocalDataLoader.WarmUp();
        },
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default);

    static void Prepare(Assembly assembly)
    {
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(All))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
                TryPrepare(method.MethodHandle);
            }
            foreach (var constructor in type.GetConstructors(All))
                if (!constructor.IsStatic && constructor.GetMethodBody() is not null) TryPrepare(constructor.MethodHandle);
        }
    }

    static void TryPrepare(RuntimeMethodHandle handle)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(handle);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException)
        {
            // Some methods cannot be compiled ahead of their first call; they compile then as usual.
        }
    }
}
