namespace Hollowdeep;

/// <summary>
/// A group of wall pieces inside a layout. Shown by its layout when a rule allows its group, it stays only in
/// rooms deeper than <see cref="minSubsection"/> on floors deeper than <see cref="minFloor"/>, and its pieces
/// take the wall (or tree) sprite of the floor level.
/// </summary>
public class WallSectionController : Behaviour
{
    public WallController? layoutManager;
    public float probabilityToSpawn = 1f;

    /// <summary>The section shows only in rooms whose index is greater than this.</summary>
    public int minSubsection;

    /// <summary>The section shows only on floor levels greater than this.</summary>
    public int minFloor;

    public SpriteRenderer[] sectionPieces = [];
    public SpriteRenderer[] decorationPieces = [];
    public bool isTree;
    public bool shouldRedocrate = true;
    public bool isTrap;
    public GroupKey groupKey = GroupKey.RED;

    /// <summary>Keeps the just-shown section when the hero is deep enough, re-sprited for the floor; hides it otherwise.</summary>
    public void ConfigureWalls()
    {
        var hero = MainCharacterController.instance;
        if (hero != null && hero.levelSubSection > minSubsection && hero.Level > minFloor)
        {
            if (shouldRedocrate && layoutManager != null)
                UpdateWalls(Mathf.Clamp(hero.Level - 1, 0, layoutManager.treeSprites.Length - 1));
            return;
        }
        sceneObject.SetActive(false);
    }

    /// <summary>Gives every piece the sprite of the level (a sprite index); trap sections keep their look.</summary>
    public void UpdateWalls(int level)
    {
        if (isTrap || layoutManager == null) return;
        sectionPieces = GetComponentsInChildren<SpriteRenderer>().ToArray();
        var sprites = isTree ? layoutManager.treeSprites : layoutManager.wallSprites;
        if ((uint)level >= (uint)sprites.Length) return;
        foreach (var piece in sectionPieces) piece.sprite = sprites[level];
    }
}
