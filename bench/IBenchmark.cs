namespace Hollowdeep.Bench;

/// <summary>One measured operation: Setup once, then Run many times (warmed up first).</summary>
public interface IBenchmark
{
    string name { get; }

    /// <summary>The figure the operation should stay under, in milliseconds.</summary>
    double targetMilliseconds { get; }

    void Setup();

    void Run();
}
