/*
 * Checks the monsters that come from the scene's timed spawner rather than from the room's own
 * spawn run. Two spawners are in play: fight.spawner keeps the list that decides when the room is
 * clear, and the MonsterSpawner object drops fish men and flies, which are targets without
 * counting towards that list. Tests about the room first call RoomUnderWay so that a listed
 * monster holds the door shut. The others copy a template, switch it on and follow its swim, sway
 * or dash over time.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Monsters;

/// <summary>The timed spawner's monsters (the fish man and the fly): targets like any other, and the room does not wait for them.</summary>
public sealed class RoamingMonsterTests
{
    static MonsterSpawner TimedSpawner(Fight fight) => fight.scene.Find("MonsterSpawner")!.GetComponent<MonsterSpawner>()!;

    /// <summary>
    /// The helpers rely on the order of prefabsToSpawn: index 0 is the fish man and index 1 the
    /// fly.
    /// </summary>
    static SceneObject FishManTemplate(Fight fight) => TimedSpawner(fight).prefabsToSpawn[0];

    static SceneObject FlyTemplate(Fight fight) => TimedSpawner(fight).prefabsToSpawn[1];

    /// <summary>A timed spawner in place of the scene's, dropping a fly every frame or so.</summary>
    static MonsterSpawner EagerFlies(Fight fight)
    {
        // Fetched before the scene's spawner is switched off, so that the lookup by name need not
        // find an inactive object.
        var fly = FlyTemplate(fight);
        TimedSpawner(fight).sceneObject.SetActive(false);
        var obj = fight.scene.CreateObject("EagerSpawner");
        obj.transform.position = new Vector3(3.5f, 12.5f, 0f);
        var timed = obj.AddComponent<MonsterSpawner>();
        timed.prefabsToSpawn.Add(fly);
        // Equal limits leave no room for chance, and 0.01 s is shorter than a frame.
        timed.spawnTimeMin = timed.spawnTimeMax = 0.01f;
        return timed;
    }

    /// <summary>
    /// Being alive as an object is not enough, since a killed monster stays in the scene for a
    /// while until it is removed; isDead filters those out.
    /// </summary>
    static List<Fly> Flies(Fight fight) =>
        fight.scene.Roots.Select(r => r.GetComponent<Fly>()).Where(f => f != null && f.sceneObject.IsAlive && !f.isDead).ToList()!;

    /// <summary>A room with one live monster far from the hero, so the room is under way but not clear.</summary>
    static Monster RoomUnderWay(Fight fight)
    {
        var keeper = fight.AddMonster(new Vector3(0.5f, 0.5f, 0f), hp: 10);
        keeper.enabled = false;
        // Listing the monster is what keeps the room from being clear. Its component is off, yet
        // ApplyDamage can still kill it when a test wants the room to end.
        fight.spawner.AddMonsterToSpawnList(keeper);
        return keeper;
    }

    [Fact]
    public void TimedSpawnersMonster_IsTargeted_AndItsDeathDoesNotClearTheRoom()
    {
        using var fight = new Fight();
        var keeper = RoomUnderWay(fight);
        var fishMan = fight.scene.Instantiate(FishManTemplate(fight), Vector3.Zero, Quaternion.Identity).GetComponent<FishMan>()!;
        fishMan.sceneObject.SetActive(true);
        fight.spawner.AddRoamingMonster(fishMan);
        // Puts the hero near height 13, where the fish man starts wherever it was placed. It is
        // then much closer than the keeper at (0.5, 0.5), so the nearest target is clear.
        fight.hero.transform.position = new Vector3(3.5f, 11f, 0f);

        fight.Step(3);

        Assert.Same(fishMan, fight.hero.selectedEnemy);
        fishMan.ApplyDamage(1000, false);
        // The fish man's death leaves the keeper listed, so the door stays shut; the keeper's
        // death opens it within the same call, without a frame in between.
        Assert.False(fight.hero.nextLevelDoor!.activeSelf);
        keeper.ApplyDamage(1000, false);
        Assert.True(fight.hero.nextLevelDoor!.activeSelf);
    }

    [Fact]
    public void TimedSpawner_PlacesTargetsWhileTheRoomIsUnderWay_AndNoneOnceItIsCleared()
    {
        using var fight = new Fight();
        var keeper = RoomUnderWay(fight);
        EagerFlies(fight);

        fight.Step(10);
        var flies = Flies(fight);
        Assert.NotEmpty(flies);
        Assert.Contains(fight.spawner.FindClosestTarget(flies[0].transform.position), flies);

        keeper.ApplyDamage(1000, false);
        // The flies on screen are killed by hand, so any live fly found 3 s later would have been
        // spawned after the room was cleared.
        foreach (var fly in flies) fly.ApplyDamage(1000, false);
        fight.StepSeconds(3f);

        Assert.Empty(Flies(fight));
        Assert.True(fight.hero.nextLevelDoor!.activeSelf);
    }

    [Fact]
    public void FishMan_AfterAShock_SwimsOnAtItsOwnSpeed()
    {
        using var fight = new Fight();
        var copy = fight.scene.Instantiate(FishManTemplate(fight), new Vector3(3f, 5f, 0f), Quaternion.Identity);
        copy.SetActive(true);
        var fishMan = copy.GetComponent<FishMan>()!;
        fight.Step(2);
        float speed = fishMan.flyspeed;
        // Rules out an empty pass: with a speed of 0, a fish man that never moved would satisfy
        // the final check.
        Assert.True(speed > 0f);

        fishMan.Shock();
        // Lets the shock wear off before measuring. The drop in y over the next full second must
        // then match the speed read before the shock.
        fight.StepSeconds(0.5f);
        float before = fishMan.transform.position.Y;
        fight.StepSeconds(1f);

        Assert.Equal(speed, before - fishMan.transform.position.Y, 0.05f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void FishMansSway_FollowsHostileTime_NotTheFrameRate(int framesPerSecond)
    {
        // The run at 60 frames a second is the yardstick. It gets a Fight of its own, as do the
        // runs at 30 and 144, so they start alike.
        var (reference, _) = SwayAfterOneSecond(60, frozen: false);
        var (x, frozenX) = SwayAfterOneSecond(framesPerSecond, frozen: true);

        // The sway moves x by about 1.1 in that second; a per-frame step would move it half or twice as far.
        Assert.Equal(reference, x, 0.05f);
        Assert.Equal(x, frozenX);
    }

    /// <summary>The fish man's x after one second at the frame rate, and its x after a further second of frozen play.</summary>
    static (float x, float frozenX) SwayAfterOneSecond(int framesPerSecond, bool frozen)
    {
        using var fight = new Fight();
        var copy = fight.scene.Instantiate(FishManTemplate(fight), new Vector3(3f, 5f, 0f), Quaternion.Identity);
        copy.SetActive(true);
        var fishMan = copy.GetComponent<FishMan>()!;
        fishMan.flyspeed = 2f;
        // Ticks the scene directly because the frame length has to vary: N ticks of 1/N s cover
        // one second at any rate.
        for (int i = 0; i < framesPerSecond; i++) fight.scene.Tick(1f / framesPerSecond);
        float x = fishMan.transform.position.X;
        if (!frozen) return (x, x);
        fight.hero.simulationSpeed = 0f;
        var held = fishMan.transform.position;
        for (int i = 0; i < framesPerSecond; i++) fight.scene.Tick(1f / framesPerSecond);
        // Compares the whole position, so the downward swim must stop as well as the sway.
        Assert.Equal(held, fishMan.transform.position);
        return (x, fishMan.transform.position.X);
    }

    [Fact]
    public void FishMan_ThatSwamOutBelowTheArena_IsGone()
    {
        using var fight = new Fight();
        var copy = fight.scene.Instantiate(FishManTemplate(fight), new Vector3(3f, 5f, 0f), Quaternion.Identity);
        copy.SetActive(true);
        var fishMan = copy.GetComponent<FishMan>()!;
        fight.spawner.AddRoamingMonster(fishMan);
        fight.Step(2);

        // With this offset the fish man leaves the arena within the next second, and the test need
        // not wait for the whole swim down from height 13.
        fishMan.offset = -0.9f;
        fight.StepSeconds(1f);

        Assert.False(copy.IsAlive);
        // No other monster was registered, so null shows that the roaming list no longer offers
        // the removed fish man.
        Assert.Null(fight.spawner.FindClosestTarget(fight.hero.transform.position));
    }

    [Fact]
    public void FlysDash_ShowsItsSwell_ThenShrinksNearTheHero()
    {
        using var fight = new Fight();
        fight.hero.transform.position = new Vector3(3.5f, 2f, 0f);
        var copy = fight.scene.Instantiate(FlyTemplate(fight), new Vector3(3.5f, 10f, 0f), Quaternion.Identity);
        copy.SetActive(true);
        var fly = copy.GetComponent<Fly>()!;
        fight.Step();
        // Cuts the wait short so that the dash begins within the next few frames.
        fly.timeLeftToDash = 0.001f;

        fight.Step(3);
        Assert.Equal(MonsterState.DASH_TO_TARGET, fly.state);
        // At the start of a dash, the hero as far as when it began: 10 + 10 × 1.5.
        Assert.InRange(-fly.transform.localScale.X, 23f, 25f);
        Assert.Equal(fly.transform.localScale.Y, -fly.transform.localScale.X, 0.001f);

        var smallest = float.MaxValue;
        for (int i = 0; i < 60 && fly.state == MonsterState.DASH_TO_TARGET; i++)
        {
            fight.Step();
            smallest = MathF.Min(smallest, fly.transform.localScale.Y);
        }
        // Near the hero almost nothing of the swell of 15 is left: at most 2 on top of the base
        // size of 10.
        Assert.InRange(smallest, 10f, 12f);
    }
}
