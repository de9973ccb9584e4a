namespace Hollowdeep.Game.Tests.Arena;

/// <summary>
/// A bare layout manager over a hero that is never stepped (so it loads no save): layouts and sections are
/// added by hand, each section with one solid wall piece at a cell of its own.
/// </summary>
sealed class WallFixture
{
    public WallFixture(int seed = 1)
    {
        scene = new Scene(seed);
        scene.MakeCurrent();
        hero = scene.CreateObject("Hero").AddComponent<MainCharacterController>();
        controller = scene.CreateObject("Walls").AddComponent<WallController>();
        var sheet = new SpriteSheet("wall_fixture", 16 * 16, 16);
        for (int i = 0; i < 16; i++) sheet.Add($"wf_{i}", 16 * i, 0, 16, 16, new Vector2(0.5f, 0.5f), 200f);
        sprites = sheet;
    }

    public Scene scene { get; }

    public MainCharacterController hero { get; }

    public WallController controller { get; }

    public SpriteSheet sprites { get; }

    public void Deep(int room, int level)
    {
        hero.levelSubSection = room;
        hero.Level = level;
    }

    public GameBoardLayoutConfiguration Layout(string name, int weight = 1)
    {
        var layout = scene.CreateObject(name, controller.transform).AddComponent<GameBoardLayoutConfiguration>();
        layout.chanceToSpawnThisLayout = weight;
        return layout;
    }

    public WallSectionController Section(GameBoardLayoutConfiguration layout, GroupKey group, int minSubsection = -1,
        int minFloor = 0, Vector2? cell = null)
    {
        var section = scene.CreateObject($"{group}", layout.transform).AddComponent<WallSectionController>();
        section.groupKey = group;
        section.minSubsection = minSubsection;
        section.minFloor = minFloor;
        var piece = scene.CreateObject("Piece", section.transform);
        piece.layer = Layers.Get("Wall");
        piece.transform.position = new Vector3(cell ?? Vector2.Zero, 0f);
        piece.AddComponent<SpriteRenderer>();
        piece.AddComponent<BoxCollider>().size = Vector2.One;
        return section;
    }

    /// <summary>The layout shown after each of the given number of reconfigurations.</summary>
    public List<string> Draws(int rooms)
    {
        var shown = new List<string>();
        for (int i = 0; i < rooms; i++)
        {
            controller.ReconfigureWalls();
            shown.Add(string.Join("+", controller.levelList.Where(l => l.sceneObject.activeSelf).Select(l => l.name)));
        }
        return shown;
    }
}
