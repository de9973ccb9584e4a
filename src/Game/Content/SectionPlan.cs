namespace Hollowdeep.Content;

/// <summary>What a letter of a layout map builds: a wall section of a group, shown from a depth, of walls or trees.</summary>
public sealed record SectionPlan(char key, GroupKey group, int minFloor, int minSubsection, bool isTree = false);
