namespace Hollowdeep.Engine;

/// <summary>A line through world positions, with a width in world units and a colour running from start to end.</summary>
[Tracked]
public sealed class LineRenderer : Renderer
{
    public List<Vector3> positions = new();
    public float width = 0.05f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;


    /// <summary>Sets a point, adding points up to the index when the line is shorter.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        while (positions.Count <= index) positions.Add(position);
        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => positions[index];
}
