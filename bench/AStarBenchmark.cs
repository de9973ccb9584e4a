namespace Hollowdeep.Bench;

/// <summary>
/// One A* search corner to corner across the arena's 56 × 104 grid (7 × 13 units, 0.125 per node) past a room
/// layout of wall bars across the way, two posts and a few blocks: the bars make the search flood the space below them.
/// </summary>
public class AStarBenchmark
{
    static readonly (Vector2 min, Vector2 max)[] Walls =
    [
        (new(0f, 3f), new(4.5f, 3.4f)),
        (new(2.5f, 6f), new(7f, 6.4f)),
        (new(0.8f, 9f), new(3.4f, 9.4f)),
        (new(4.2f, 8.2f), new(4.6f, 11f)),
        (new(5.4f, 2f), new(5.8f, 4.5f)),
        (new(1f, 1f), new(1.6f, 1.6f)),
        (new(1.5f, 7.2f), new(2.1f, 7.8f)),
        (new(5f, 10f), new(6f, 10.4f)),
    ];

    readonly List<Vector2> path = new();
    GridGraph graph = null!;

    [GlobalSetup]
    public void Setup()
    {
        graph = new GridGraph(new Vector2(3.5f, 6.5f), 56, 104, 0.125f);
        graph.Scan(static (p, size) =>
        {
            foreach (var (min, max) in Walls)
                if (Vector2.Distance(p, Vector2.Clamp(p, min, max)) < size * 0.5f) return true;
            return false;
        });
        if (!graph.FindPath(new Vector2(0.2f, 0.2f), new Vector2(6.8f, 12.8f), path))
            throw new InvalidOperationException("The benchmark room has no way through.");
    }

    [Benchmark(Description = "A* corner to corner, 56 x 104 grid")]
    public void FindPath() => graph.FindPath(new Vector2(0.2f, 0.2f), new Vector2(6.8f, 12.8f), path);
}
