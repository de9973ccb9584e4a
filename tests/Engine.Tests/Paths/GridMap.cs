namespace Hollowdeep.Engine.Tests.Paths;

/// <summary>
/// A grid drawn as text rows, top row first, one world unit per node: node (x, y) covers [x, x + 1) × [y, y + 1).
/// '#' is blocked, 'S' the start and 'E' the end (at their node centres), anything else open.
/// </summary>
sealed class GridMap
{
    readonly string[] rows;

    public GridMap(params string[] rows)
    {
        this.rows = rows;
        int width = rows[0].Length, depth = rows.Length;
        graph = new GridGraph(new Vector2(width, depth) * 0.5f, width, depth, 1f);
        graph.Scan((p, _) => Blocked(p));
        start = Find('S');
        end = Find('E');
    }

    public GridGraph graph { get; }

    public Vector2 start { get; }

    public Vector2 end { get; }

    public bool Blocked(Vector2 p)
    {
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y);
        if (x < 0 || y < 0 || y >= rows.Length || x >= rows[0].Length) return true;
        return rows[rows.Length - 1 - y][x] == '#';
    }

    public static float Length(List<Vector2> path)
    {
        float length = 0f;
        for (int i = 1; i < path.Count; i++) length += Vector2.Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>Fails when any segment of the path, from index first on, crosses a blocked node.</summary>
    public void AssertClear(List<Vector2> path, int first = 0)
    {
        for (int i = first + 1; i < path.Count; i++)
            for (float t = 0f; t <= 1f; t += 0.005f)
            {
                var p = Vector2.Lerp(path[i - 1], path[i], t);
                Assert.False(Blocked(p), $"segment {i - 1}->{i} crosses a blocked node at {p}");
            }
    }

    Vector2 Find(char mark)
    {
        for (int r = 0; r < rows.Length; r++)
        {
            int x = rows[r].IndexOf(mark);
            if (x >= 0) return new Vector2(x + 0.5f, rows.Length - 1 - r + 0.5f);
        }
        return Vector2.Zero;
    }
}
