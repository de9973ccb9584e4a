namespace Hollowdeep;

/// <summary>How a seeking monster closes in: along a path around walls, or straight while it sees the hero.</summary>
public enum ScanState
{
    PATH = 0,
    WALK = 1,
}
