using System.Reflection;

namespace Hollowdeep.Bench;

/// <summary>Runs every benchmark of this assembly (or those whose name contains the first argument) and prints a table.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? filter = args.Length > 0 ? args[0] : null;
        var benches = new List<IBenchmark>();
        foreach (var type in Assembly.GetExecutingAssembly().GetTypes())
            if (typeof(IBenchmark).IsAssignableFrom(type) && !type.IsInterface && !type.IsAbstract)
                benches.Add((IBenchmark)Activator.CreateInstance(type)!);
        benches.Sort((a, b) => string.CompareOrdinal(a.name, b.name));

        Console.WriteLine($"{"benchmark",-44} {"median ms",10} {"target ms",10} {"bytes/run",10}  verdict");
        int over = 0;
        foreach (var bench in benches)
        {
            if (filter != null && !bench.name.Contains(filter, StringComparison.OrdinalIgnoreCase)) continue;
            var (ms, bytes) = Harness.Measure(bench);
            bool ok = ms <= bench.targetMilliseconds;
            if (!ok) over++;
            Console.WriteLine($"{bench.name,-44} {ms,10:0.0000} {bench.targetMilliseconds,10:0.0000} {bytes,10:0}  {(ok ? "ok" : "OVER")}");
        }
        return 0;
    }
}
