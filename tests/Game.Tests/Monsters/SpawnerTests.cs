/*
 * Checks the spawner that fills a room: how much it places, when, where and from which templates,
 * and how the room counts as cleared. Most run tests empty monsterPrefabList, add templates of
 * known cost and level through Template, call Spawn, and step frames until isSpawning turns false.
 * Placed monsters gather in activeMonsters and leave it when they die, and the door opens once
 * that list is empty and no run is going on. The last tests cover target search, unknown keys,
 * unlisted monsters and the boss fight without a run.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Monsters;

public sealed class SpawnerTests
{
    /// <summary>A dormant bare monster template of the cost and level, as the spawner's only choice (or one of them).</summary>
    static SceneObject Template(Fight fight, int cost, int minLevel = 0, int maxLevel = 99, string name = "Cheap")
    {
        var template = fight.scene.CreateObject(name);
        // Switched off before the Monster is added, so the template itself never acts in the
        // scene; only its copies do.
        template.SetActive(false);
        var monster = template.AddComponent<Monster>();
        monster.monsterPointCost = cost;
        monster.minLevel = minLevel;
        monster.maxLevel = maxLevel;
        fight.spawner.monsterPrefabList.Add(template);
        return template;
    }

    static void RunToEnd(Fight fight, float limitSeconds = 30f)
    {
        // The limit, counted at 60 frames a second, keeps a run that never finishes from hanging
        // the test; the caller's assertions then fail instead.
        for (int i = 0; i < limitSeconds * 60 && fight.spawner.isSpawning; i++) fight.Step();
    }

    /// <summary>
    /// The budgets fit 2 + 1.5 × level cut to a whole number: level 1 gives 3.5, so 3, and level 10
    /// gives 17. At a cost of 1 each, the number of monsters equals the budget.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    [InlineData(3, 6)]
    [InlineData(4, 8)]
    [InlineData(10, 17)]
    public void SpawnRun_SpendsTheBudgetOfTheHerosLevel(int level, int budget)
    {
        using var fight = new Fight();
        fight.hero.Level = level;
        fight.spawner.monsterPrefabList.Clear();
        Template(fight, cost: 1);

        fight.spawner.Spawn();
        RunToEnd(fight);

        Assert.Equal(budget, fight.spawner.activeMonsters.Count);
    }

    [Fact]
    public void SpawnRun_PlacesAMonsterEvery0Point55Seconds_OnTheLocationsInTurn()
    {
        using var fight = new Fight();
        var spawner = fight.spawner;
        spawner.monsterPrefabList.Clear();
        Template(fight, cost: 1);
        // Two locations for three monsters force the turn to come round to the first again.
        spawner.spawnLocationList.RemoveRange(2, spawner.spawnLocationList.Count - 2);
        var placed = new List<(float time, Vector3 at)>();
        float start = fight.scene.clock.time;

        spawner.Spawn();
        // The second call comes while the run is under way and adds nothing: the total stays at
        // the level 1 budget of 3.
        spawner.Spawn();
        while (spawner.isSpawning)
        {
            fight.Step();
            // A longer list means a monster was placed in this frame, and the newest is last. Its
            // position is read at once, before it can move off.
            if (spawner.activeMonsters.Count > placed.Count)
                placed.Add((fight.scene.clock.time - start, spawner.activeMonsters[^1].transform.position));
        }

        Assert.Equal(3, placed.Count);
        var locations = spawner.spawnLocationList;
        Assert.Equal([locations[0].position, locations[1].position, locations[0].position], placed.Select(p => p.at));
        // Due at 0.55, 1.10 and 1.65 s. A placement may come up to two frames late but not early,
        // apart from rounding.
        for (int i = 0; i < 3; i++) Assert.InRange(placed[i].time, 0.55f * (i + 1) - 0.001f, 0.55f * (i + 1) + GameFixture.Frame * 2f);
    }

    [Fact]
    public void SpawnRun_WaitsWhileTheSimulationIsStopped()
    {
        using var fight = new Fight();
        fight.spawner.monsterPrefabList.Clear();
        Template(fight, cost: 1);
        fight.hero.simulationSpeed = 0f;

        fight.spawner.Spawn();
        // At normal speed the three placements would be over after 1.65 s, so an empty list shows
        // the timer stood still. The run then resumes with its full budget.
        fight.StepSeconds(3f);
        Assert.Empty(fight.spawner.activeMonsters);

        fight.hero.simulationSpeed = 1f;
        RunToEnd(fight);
        Assert.Equal(3, fight.spawner.activeMonsters.Count);
    }

    [Fact]
    public void FreeMonsters_EndTheRunAfter999Placements_WithTheTimeoutError()
    {
        using var fight = new Fight();
        fight.hero.spawnController = null;
        fight.scene.log.capture = true;
        fight.spawner.monsterPrefabList.Clear();
        // A monster that costs nothing never uses up the budget, so only the cap on placements can
        // end the run.
        Template(fight, cost: 0);

        fight.spawner.Spawn();
        // 999 placements at 0.55 s take about 550 s of game time, which the default limit of 30 s
        // would cut off.
        RunToEnd(fight, 600f);

        Assert.Equal(999, fight.spawner.activeMonsters.Count);
        Assert.Equal(1, fight.scene.log.Count(LogLevel.Error, ImmobileSpawnController.TimeoutMessage));
        Assert.Equal(1, fight.scene.log.Count(LogLevel.Info, "DOSPAWN CALLED"));
    }

    [Fact]
    public void Candidates_AreGatedByMinLevelOnly_NotByMaxLevel()
    {
        using var fight = new Fight();
        fight.hero.Level = 3;
        fight.spawner.monsterPrefabList.Clear();
        Template(fight, cost: 1, minLevel: 4, name: "TooDeep");
        // Its maxLevel of 1 is below the hero's level of 3, yet it is still chosen. The other
        // template needs level 4 and is left out, so the budget of 6 goes to this one alone.
        Template(fight, cost: 1, maxLevel: 1, name: "Shallow");

        fight.spawner.Spawn();
        RunToEnd(fight);

        Assert.Equal(6, fight.spawner.activeMonsters.Count);
        Assert.All(fight.spawner.activeMonsters, m => Assert.Equal("Shallow", m.name));
    }

    [Fact]
    public void DesignDataRun_OnFloorOne_PlacesOnlyRecordsOfMinLevelOne_AndTheLastDeathOpensTheDoor()
    {
        using var fight = new Fight();
        var spawner = fight.spawner;
        spawner.FillWithCustomMonsters();

        spawner.Spawn();
        RunToEnd(fight);

        // Copied because a death removes the monster from activeMonsters, which must not change
        // while the loop walks through it.
        var monsters = spawner.activeMonsters.ToList();
        Assert.Equal(3, monsters.Sum(m => m.monsterPointCost));
        Assert.All(monsters, m => Assert.Equal(1, ((CustomMonster)m).vo!.min_level));
        Assert.False(fight.hero.nextLevelDoor!.activeSelf);
        foreach (var monster in monsters) monster.ApplyDamage(1000, false);
        Assert.True(fight.hero.nextLevelDoor!.activeSelf);
    }

    [Fact]
    public void KillsDuringTheRun_DoNotClearTheRoomBeforeTheLastMonsterIsPlaced()
    {
        using var fight = new Fight();
        var spawner = fight.spawner;
        spawner.monsterPrefabList.Clear();
        Template(fight, cost: 1);

        spawner.Spawn();
        while (spawner.activeMonsters.Count == 0) fight.Step();
        // Killing the first monster empties the list in mid-run, so the door check shows that an
        // empty list is not enough while monsters are still to come. Of the budget of 3, two
        // remain at the end.
        spawner.activeMonsters[0].ApplyDamage(1000, false);
        Assert.False(fight.hero.nextLevelDoor!.activeSelf);
        RunToEnd(fight);

        Assert.Equal(2, spawner.activeMonsters.Count);
        Assert.False(fight.hero.nextLevelDoor!.activeSelf);
    }

    [Fact]
    public void ClosestTarget_OnAnEmptyList_IsNone_AndRemovedMonstersAreDropped()
    {
        using var fight = new Fight();
        var spawner = fight.spawner;
        Assert.Null(spawner.FindClosestTarget(Vector3.Zero));

        var near = fight.AddMonster(new Vector3(1f, 1f, 0f));
        var far = fight.AddMonster(new Vector3(5f, 5f, 0f));
        var gone = fight.AddMonster(new Vector3(0.5f, 0.5f, 0f));
        spawner.AddMonsterToSpawnList(gone);
        spawner.AddMonsterToSpawnList(far);
        // The nearest is added last, so the answer must come from distance and not from list
        // order. The destroyed monster would be nearer still if it were not dropped.
        spawner.AddMonsterToSpawnList(near);
        fight.scene.DestroyImmediate(gone.sceneObject);

        Assert.Same(near, spawner.FindClosestTarget(Vector3.Zero));
        Assert.Equal(2, spawner.GetNumberOfMonstersRemaining());
        // The search has a limited range: at about 2000 units away, live monsters no longer count
        // as targets.
        Assert.Null(spawner.FindClosestTarget(new Vector3(2000f, 0f, 0f)));
    }

    [Fact]
    public void ReleasingAnUnknownKey_DoesNothing()
    {
        using var fight = new Fight();
        // Filling the list first makes sure the key fails because it matches no record, not
        // because there are no records.
        fight.spawner.FillWithCustomMonsters();

        fight.spawner.SpawnCustomMonsterByKey("no_such_monster", Vector3.Zero, Vector3.One);

        Assert.Empty(fight.spawner.activeMonsters);
    }

    [Fact]
    public void KillingAMonsterNotInTheList_WhileItIsEmpty_ClearsTheRoomAgain()
    {
        using var fight = new Fight();
        var stray = fight.AddMonster(new Vector3(100f, 100f, 0f));

        // The monster was never listed, yet its death triggers the check for a clear room, which
        // looks only at whether the list is empty.
        stray.ApplyDamage(1000, false);

        Assert.True(fight.hero.nextLevelDoor!.activeSelf);
    }

    [Fact]
    public void BossFight_WithoutBossTemplates_PlacesNoBoss_AndWarns()
    {
        using var fight = new Fight();
        fight.scene.log.capture = true;
        fight.spawner.bossSpawner!.prefabsToSpawn.Clear();

        fight.spawner.SpawnBoss();

        // Boss mode is switched on even when no boss can be placed, so it does not tell whether a
        // boss exists.
        Assert.True(fight.spawner.bossMode);
        Assert.Equal(0, fight.spawner.GetNumberOfMonstersRemaining());
        Assert.Equal(1, fight.scene.log.Count(LogLevel.Warning, "boss"));
    }
}
