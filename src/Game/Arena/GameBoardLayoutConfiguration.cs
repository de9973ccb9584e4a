namespace Hollowdeep;

/// <summary>One hand-made wall layout of the arena; its wall sections are its descendants.</summary>
public class GameBoardLayoutConfiguration : Behaviour
{
    public List<WallSectionController> blockers = new();
    public WallController? layoutManager;
    bool childrenHaveBeenSet;

    /// <summary>The layout's weight in the draw; 0 or less is never drawn.</summary>
    public int chanceToSpawnThisLayout = 1;

    /// <summary>Shows exactly the sections whose group one of the keys names (trimmed, any letter case), gated by depth.</summary>
    public void ConfigureBlockers(string[] allowedKeys)
    {
        if (!childrenHaveBeenSet)
        {
            blockers = GetComponentsInChildren<WallSectionController>();
            childrenHaveBeenSet = true;
        }

        foreach (var section in blockers)
        {
            section.layoutManager = layoutManager;
            section.sceneObject.SetActive(false);
            var group = section.groupKey.ToString();
            foreach (var key in allowedKeys)
            {
                if (!string.Equals(key.Trim().ToUpperInvariant(), group, StringComparison.Ordinal)) continue;
                section.sceneObject.SetActive(true);
                section.ConfigureWalls();
            }
        }
    }
}
