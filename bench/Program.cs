using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Hollowdeep.Bench;

/// <summary>
/// Runs the benchmarks (all, or those the BenchmarkDotNet arguments pick, e.g. <c>--filter *Swarm*</c>) in this
/// process with the memory diagnoser: time and bytes allocated per operation (a frame, a step, a search).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var job = Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(3).WithIterationCount(12);
        var config = DefaultConfig.Instance.AddJob(job).AddDiagnoser(MemoryDiagnoser.Default);
        if (args.Length == 0) args = ["--filter", "*"];
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
        return 0;
    }
}
