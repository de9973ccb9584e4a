namespace Hollowdeep;

/// <summary>
/// The arena never moves; the world around it does. Each frame this puts the large world background so that the
/// part belonging to the hero's floor, room, boss fight or town lies under the arena, and shows the dungeon's or
/// the town's walls. The world's content is laid out to match: a band of 13 units per floor level, the two room
/// variants 8 units apart, the boss room 16 units left of the first variant, and the town past the first floor.
/// </summary>
public class ScrollWorld : Behaviour
{
    const float BandHeight = 13f;
    const float RoomVariantSpacing = 8f;
    const float BossRoomX = -16f;
    const float FirstFloorY = 32f;
    const float TownY = 58f;

    /// <summary>The world's x in the level-up transition per floor level (16 − 16 × level).</summary>
    const int LevelUpStride = 16;
    const float TransitionScrollSpeed = 3f;

    public float scrollspeed = 4f;
    public int level;
    public static ScrollWorld? instance => Scene.Service<ScrollWorld>();
    public float offsetY = -1f;
    public float offsetX = 32f;
    public LightingController? lights;
    public SceneObject? dungeonWalls;
    public SceneObject? townWalls;

    protected override void Awake() => scene.services.Register(this);

    protected override void Update()
    {
        var hero = MainCharacterController.instance;
        if (hero is null || hero.state == LevelState.DEAD) return;
        if (hero.state == LevelState.COMBAT)
        {
            ShowWalls(dungeon: true);
            level = LevelUpStride - LevelUpStride * hero.Level;
        }
        float z = transform.position.Z;
        if (hero.state == LevelState.LEVEL_UP)
        {
            transform.position = new Vector3(level, 0f, z);
            return;
        }
        bool town = hero.state == LevelState.TOWN;
        if (town) ShowWalls(dungeon: false);
        var at = Placement(hero.Level, hero.levelSubSection, hero.state == LevelState.COMBAT && hero.BossFight, town);
        transform.position = new Vector3(at.X + offsetX, at.Y + offsetY, z);
    }

    /// <summary>
    /// Where the world goes, before the offsets: rooms alternate between two variants 8 units apart, each floor level
    /// is 13 units further down, the boss room lies 16 units left of the first variant, and the town has its own place.
    /// </summary>
    public static Vector2 Placement(int floorLevel, int room, bool bossRoom, bool town)
    {
        if (town) return new Vector2(0f, TownY);
        float x = bossRoom ? BossRoomX : room % 2 * -RoomVariantSpacing;
        return new Vector2(x, (floorLevel - 1) * -BandHeight + FirstFloorY);
    }

    /// <summary>Called as a boss floor is left; the scroll it starts is not animated.</summary>
    public void StartTransition() => scrollspeed = TransitionScrollSpeed;

    void ShowWalls(bool dungeon)
    {
        dungeonWalls?.SetActive(dungeon);
        townWalls?.SetActive(!dungeon);
    }
}
