namespace Hollowdeep;

/// <summary>
/// The arena's layout manager; its direct children are the layouts. Before each room it shows one layout, drawn
/// by weight and never the one shown last, lets one random rule pick the groups of wall sections that show, and
/// rescans the path grid so monsters walk around the new walls.
/// </summary>
public class WallController : Behaviour
{
    const string AstarTag = "ASTAR";

    public List<GameBoardLayoutConfiguration> levelList = new();
    readonly List<GameBoardLayoutConfiguration> weightedList = new();
    public AstarScanner? astarSystem;

    /// <summary>Wall sprite per floor level (index = level − 1).</summary>
    public Sprite[] wallSprites = [];

    /// <summary>Tree sprite per floor level; its length bounds the sprite index of both kinds.</summary>
    public Sprite[] treeSprites = [];

    /// <summary>Each rule is a comma-separated list of group names, such as "RED,GREEN".</summary>
    public List<string> ruleList = new();

    public SceneObject? editTemplateHIdeMePlease;
    GameBoardLayoutConfiguration? currentLevel;

    /// <summary>Every layout repeated by its weight, as last set up.</summary>
    internal IReadOnlyList<GameBoardLayoutConfiguration> weighted => weightedList;

    public void SetUpWeightedList()
    {
        weightedList.Clear();
        levelList = new List<GameBoardLayoutConfiguration>();
        foreach (var child in transform.Children)
        {
            var layout = child.sceneObject.GetComponent<GameBoardLayoutConfiguration>();
            if (layout is not null) levelList.Add(layout);
        }
        foreach (var layout in levelList)
            for (int i = 0; i < layout.chanceToSpawnThisLayout; i++) weightedList.Add(layout);
    }

    public void ReconfigureWalls()
    {
        if (editTemplateHIdeMePlease != null) editTemplateHIdeMePlease.SetActive(false);
        if (weightedList.Count <= 2) SetUpWeightedList();

        currentLevel = DrawLayout();
        foreach (var layout in levelList)
        {
            layout.layoutManager = this;
            layout.sceneObject.SetActive(layout == currentLevel);
        }

        if (currentLevel != null) currentLevel.ConfigureBlockers(DrawRule());
        Rescan();
    }

    /// <summary>Hides every layout, and rescans so that monsters no longer walk around the hidden walls.</summary>
    public void DisableAllWalls()
    {
        foreach (var layout in levelList)
            if (layout != null) layout.sceneObject.SetActive(false);
        Rescan();
    }

    /// <summary>A weighted draw that never repeats the current layout; with no other layout to draw it keeps the current one.</summary>
    GameBoardLayoutConfiguration? DrawLayout()
    {
        if (weightedList.Count == 0) return null;
        if (!HoldsAnotherLayout()) return currentLevel;
        GameBoardLayoutConfiguration drawn;
        do drawn = weightedList[Rng.Range(0, weightedList.Count)];
        while (drawn == currentLevel);
        return drawn;
    }

    bool HoldsAnotherLayout()
    {
        foreach (var layout in weightedList)
            if (layout != currentLevel) return true;
        return false;
    }

    /// <summary>The allowed keys of one rule drawn at random; none when there is no rule.</summary>
    string[] DrawRule() => ruleList.Count == 0 ? [] : ruleList[Rng.Range(0, ruleList.Count)].Split(',');

    void Rescan()
    {
        if (astarSystem == null) astarSystem = scene.FindWithTag(AstarTag)?.GetComponent<AstarScanner>();
        if (astarSystem == null) return;
        // Sections were just shown and hidden: let the collision queries see them before the grid asks.
        Physics2D.SyncTransforms();
        astarSystem.Scan();
    }
}
