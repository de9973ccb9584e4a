namespace Hollowdeep.Content;

/// <summary>
/// One arena layout drawn as 13 rows of 7 cells, the top row first (y 12 down to y 0). '.' is open floor; any
/// other character is a cell of the section of that letter in <see cref="ArenaLayouts.legend"/>.
/// </summary>
public sealed record LayoutPlan(string name, int weight, string[] rows);
