/*
 * Turns MonsterVO records into monsters and checks what each field becomes, including missing,
 * unknown and oversized values. Fight.Seed makes one monster straight from a record, while
 * FillWithCustomMonsters prepares the spawner so that records can be spawned by key, as a release
 * on death needs. A seeded monster counts towards clearing the room only after
 * AddMonsterToSpawnList, so tests about the room add it themselves.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Monsters;

public sealed class CustomMonsterTests
{
    /// <summary>
    /// Seeded monsters stand far from the small room, where the hero does not get in the way of
    /// what is checked.
    /// </summary>
    static readonly Vector3 Away = new(100f, 100f, 0f);

    [Theory]
    [InlineData(null, typeof(MonsterStationaryMovement))]
    [InlineData("FLY_IN_CIRCLES", typeof(MonsterStationaryMovement))]
    [InlineData("SEEK_PLAYER", typeof(MonsterSeekPlayerMovement))]
    [InlineData("WANDER_WAYPOINTS", typeof(MonsterWaypointMovement))]
    [InlineData("JUMP_AT_PLAYER", typeof(MonsterJumpPlayerMovement))]
    public void Seed_AttachesTheBehaviourOfItsKey_ElseStandsStill(string? key, Type expected)
    {
        using var fight = new Fight();

        var monster = fight.Seed(new MonsterVO { name = "Test Rat", behavior_type = key, move_speed = 4 }, Away);

        Assert.IsType(expected, monster.moveType);
        Assert.Same(monster.transform, monster.moveType!.transform.parent);
        Assert.Equal("Test Rat", monster.name);
        // A record that names no scale ends up at 10, with x negative, which mirrors the sprite.
        Assert.Equal(new Vector3(-10f, 10f, 10f), monster.transform.localScale);
        // The record asks for speed 4, but a monster that stands still gets 0, also when an
        // unknown key made it stand still.
        Assert.Equal(expected == typeof(MonsterStationaryMovement) ? 0f : 4f, monster.flyspeed);
    }

    /// <summary>
    /// The bounce and wall flags count only together with the record's own projectile: "NoSuchShot"
    /// asks for both, yet the fallback CatFireball leaves them off.
    /// </summary>
    [Theory]
    [InlineData(null, false, ContentKeys.CatFireball, false)]
    [InlineData("NoSuchShot", true, ContentKeys.CatFireball, false)]
    [InlineData(ContentKeys.VenomGlob, true, ContentKeys.VenomGlob, true)]
    public void Seed_TakesTheRecordsProjectile_OnlyWhenTheRegistryHasIt(string? prefab, bool bounce, string expected, bool bounces)
    {
        using var fight = new Fight();

        var monster = fight.Seed(new MonsterVO { bullet_prefab = prefab, bullet_bounce = bounce, bullet_passthrough_walls = bounce }, Away);

        Assert.Equal(expected, monster.projectilePrefab!.name);
        Assert.Equal((bounces, bounces), (monster.bulletBounces, monster.bulletPassesWalls));
        Assert.Equal(1f, monster.projectileReloadTime);
    }

    [Fact]
    public void Seed_FillsTheRecordsDefaults_AndItsDeathPays_TruncatedExperience()
    {
        using var fight = new Fight();
        var monster = fight.Seed(new MonsterVO { xp = 2.9f, max_hp = 12.7f }, Away);
        float xp = fight.hero.model.xp;

        // The fraction of max_hp is cut off, so 12.7 gives 12 where rounding would give 13. The
        // other numbers are what a record gives when it leaves those fields unset.
        Assert.Equal((12, 12, 20, 10, 1, 99), (monster.hp, monster.maxHp, monster.damage, monster.goldAmount, monster.minLevel, monster.maxLevel));
        Assert.False(monster.destroyMonsterOnTouchPlayer);
        monster.ApplyDamage(100, false);
        Assert.Equal(xp + 2f, fight.hero.model.xp);
    }

    [Fact]
    public void Seed_ShowsTheFirstFrame_AndAnimatesTheFramesFound()
    {
        using var fight = new Fight();

        var monster = fight.Seed(new MonsterVO { sprite_sheet = ContentKeys.SheetMonsters, sprite_index = 2, frame_count = 2 }, Away);

        var animator = monster.GetComponent<FrameAnimator>()!;
        var sheet = SpriteSheets.Get(ContentKeys.SheetMonsters)!;
        // Frames run on from sprite_index, so index 2 with a count of 2 takes sprites 2 and 3.
        Assert.Equal([sheet[2], sheet[3]], animator.frames);
        Assert.Same(sheet[2], monster.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void Death_ReleasesItsObjectsAndMonsters_AtItsOwnScale_BeforeTheRoomCanClear()
    {
        using var fight = new Fight();
        var spawner = fight.spawner;
        // Must come before the kill, since the mother's death looks up "oozeling" among the
        // monsters prepared here.
        spawner.FillWithCustomMonsters();
        var mother = new MonsterVO
        {
            key = "test_mother",
            scale = 3,
            spawn_on_death_count = 3,
            spawn_monster_key_on_death = "oozeling",
            spawn_prefab_on_death = ContentKeys.SporeBurst,
        };
        var monster = fight.Seed(mother, Away);
        // The mother is the only monster listed. If her death were counted before her three
        // children joined the list, the room would be empty for a moment and the door would open.
        spawner.AddMonsterToSpawnList(monster);

        monster.ApplyDamage(1000, false);

        var released = spawner.activeMonsters;
        Assert.Equal(3, released.Count);
        // The children take the mother's scale of 3, not the one they would have if spawned by
        // themselves.
        Assert.All(released, m => Assert.Equal(("Oozeling", new Vector3(3f)), (m.name, m.transform.localScale)));
        Assert.All(released, m => Assert.InRange(Vector3.Distance(m.transform.position, Away), 0f, 0.75f));
        Assert.Equal(3, fight.scene.Roots.Count(r => r.name == ContentKeys.SporeBurst));
        Assert.False(fight.hero.nextLevelDoor!.activeSelf);

        // Works on a copy, because each kill changes the list that released refers to.
        foreach (var child in released.ToList()) child.ApplyDamage(1000, false);
        Assert.True(fight.hero.nextLevelDoor!.activeSelf);
    }

    /// <summary>
    /// A missing sheet, an index past the end of the sheet and a count of zero are three ways for a
    /// record to end up with no sprite at all.
    /// </summary>
    [Theory]
    [InlineData("no_such_sheet", 0, 3)]
    [InlineData(ContentKeys.SheetMonsters, 100000, 2)]
    [InlineData(ContentKeys.SheetMonsters, 0, 0)]
    public void RecordWithoutAnyOfItsSprites_KeepsTheTemplatesSprite_WithOneWarning(string sheet, int index, int frames)
    {
        using var fight = new Fight();
        fight.scene.log.capture = true;
        var template = fight.spawner.customMonsterPrefab!.GetComponent<SpriteRenderer>()!.sprite;
        var record = new MonsterVO { key = "faceless", name = "Faceless", sprite_sheet = sheet, sprite_index = index, frame_count = frames };
        LocalDataLoader.instance!.GDD!.ENEMIES = [record];

        fight.spawner.FillWithCustomMonsters();
        // Three spawns of one record show that the warning belongs to the record and is not
        // repeated for each monster.
        for (int i = 0; i < 3; i++) fight.spawner.SpawnCustomMonsterByKey("faceless", Away, Vector3.One);

        Assert.All(fight.spawner.activeMonsters, m => Assert.Same(template, m.GetComponent<SpriteRenderer>()!.sprite));
        Assert.All(fight.spawner.activeMonsters, m => Assert.Empty(m.GetComponent<FrameAnimator>()!.frames));
        Assert.Equal(1, fight.scene.log.Count(LogLevel.Warning, "none of its sprites"));
    }

    [Fact]
    public void RecordCountsFarPastReason_AreBounded()
    {
        using var fight = new Fight();
        var spawner = fight.spawner;
        spawner.FillWithCustomMonsters();
        // Both counts are a billion; taken as they stand, they would mean that many frames and
        // released monsters.
        var record = new MonsterVO { key = "slip", sprite_index = 0, frame_count = 1e9f, spawn_on_death_count = 1e9f, spawn_monster_key_on_death = "oozeling" };

        var monster = fight.Seed(record, Away);
        spawner.AddMonsterToSpawnList(monster);
        monster.ApplyDamage(1000, false);

        Assert.InRange(monster.GetComponent<FrameAnimator>()!.frames.Count, 1, CustomMonster.MaxFrames);
        // The mother has left the list by now, so what remains is exactly the capped number of
        // released monsters.
        Assert.Equal(CustomMonster.MaxReleases, spawner.activeMonsters.Count);
    }
}
