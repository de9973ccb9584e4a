namespace Hollowdeep.Bench;

/// <summary>The heavy room with nobody firing: the cost of the room alone, which must allocate nothing.</summary>
public sealed class QuietHeavyRoomBenchmark : HeavyRoomBenchmark
{
    public QuietHeavyRoomBenchmark()
        : base(quiet: true)
    {
    }

    public override string name => "heavy room frame, 40 monsters, nobody firing";
}
