/*
 * Lets AutoplayPilot play the game and checks that it gets through rooms, bosses, town and game
 * over. In each frame the pilot steps first and sets the input, the game steps on that input, and
 * in the longer runs a RunReport then observes the result. Loops stop at the goal or at a cap
 * written as 60 frames times seconds, and the assertions afterwards tell which it was. Other tests
 * stage one situation and read the pilot's activity and the input direction it chose.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Autoplay;

public sealed class AutoplayPilotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void RoomStart_ThePilotClearsTheRoomAndWalksIntoTheOpenDoor(int floor)
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true, floor = floor });
        var pilot = new AutoplayPilot(game.scene);
        var report = new RunReport();
        var door = game.hero.nextLevelDoor!;
        // The door starts out hidden, so a hidden door proves nothing alone. Only a change from
        // open in the last frame to hidden in this one counts as used.
        bool doorWasOpen = false, doorUsed = false;

        // The cap is one minute of play. Running out of it leaves doorUsed false, and the
        // assertion then reports where the pilot was stuck.
        for (int frame = 0; frame < 60 * 60 && !doorUsed; frame++)
        {
            pilot.Step(GameFixture.Frame);
            game.Step();
            report.Observe();
            // Touching the open door hides it: the run moves on.
            if (doorWasOpen && !door.activeSelf) doorUsed = true;
            doorWasOpen = door.activeSelf;
        }

        Assert.True(doorUsed, $"The door was not reached; the pilot was at {game.hero.transform.position} doing \"{pilot.activity}\".");
        Assert.True(report.kills > 0);
        Assert.Equal(1, report.roomsCleared);
        Assert.Equal((0, 0), (report.deaths, game.scene.exceptionCount));
    }

    [Fact]
    public void FromTheTitle_ThePilotClearsTheFloorsRoomsThroughChangingWallsAndStartsTheBossFight()
    {
        using var game = new GameFixture(new BuildOptions());
        var pilot = new AutoplayPilot(game.scene);
        var report = new RunReport();

        // Five minutes of play at most, ended by the first boss fight.
        for (int frame = 0; frame < 60 * 300 && report.bossFightsStarted == 0; frame++)
        {
            pilot.Step(GameFixture.Frame);
            game.Step();
            report.Observe();
        }

        Assert.True(report.bossFightsStarted == 1, $"{report.ToJson(game.scene)}; the pilot was at {game.hero.transform.position} doing \"{pilot.activity}\".");
        // The boss comes only after the floor's ordinary rooms, so at least that many must have
        // been cleared on the way.
        Assert.True(report.roomsCleared >= game.hero.MAX_SUBSECTION_ROOMS);
        Assert.Equal(0, game.scene.exceptionCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void BossStart_ThePilotBeatsTheBossAndTakesTheStairsOn(int floor)
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true, bossFloor = floor });
        var pilot = new AutoplayPilot(game.scene);
        var report = new RunReport();

        // The level changes only once the hero has left the floor, so the loop covers both the
        // fight and the walk to the stairs.
        for (int frame = 0; frame < 60 * 150 && game.hero.Level == floor; frame++)
        {
            pilot.Step(GameFixture.Frame);
            game.Step();
            report.Observe();
        }

        Assert.True(report.bossesDefeated == 1, $"{report.ToJson(game.scene)}; the pilot was at {game.hero.transform.position} doing \"{pilot.activity}\".");
        // The stairs lead on to the floor chosen next, another than this one.
        Assert.NotEqual(floor, game.hero.Level);
        Assert.False(game.hero.BossFight);
        Assert.Equal((0, 0), (report.deaths, game.scene.exceptionCount));
    }

    [Fact]
    public void TelegraphUnderTheHero_ThePilotWalksOutOfIt()
    {
        using var arena = new BossArena();
        var boss = arena.Place<FireGuyBoss>(new Vector3(3.5f, 7f, 0f));
        var pilot = new AutoplayPilot(arena.scene);
        var start = arena.hero.transform.position;
        // A chance of 1 makes the attack started below the telegraphed one, so the test does not
        // depend on a random draw.
        boss.telegraphAttackChance = 1f;

        boss.DOAttack();
        // 45 frames are 0.75 s, in which the hero has to move more than one unit. The activity is
        // read after the last of them, so the pilot must still be dodging then.
        for (int frame = 0; frame < 45; frame++)
        {
            pilot.Step(GameFixture.Frame);
            arena.fight.Step();
        }

        Assert.Equal("dodge", pilot.activity);
        Assert.True(Vector3.Distance(start, arena.hero.transform.position) > 1f);
    }

    [Fact]
    public void Title_ThePilotStartsTheGameAndWalksRoundTheTownToTheCastlePortal()
    {
        using var game = new GameFixture(new BuildOptions());
        var pilot = new AutoplayPilot(game.scene);
        var portal = new Vector2(TownMap.CastlePortal.X, TownMap.CastlePortal.Y);
        float nearest = float.MaxValue;

        for (int frame = 0; frame < 60 * 15 && game.hero.state is LevelState.WAITING_TO_START or LevelState.TOWN; frame++)
        {
            pilot.Step(GameFixture.Frame);
            game.Step();
            var at = game.hero.transform.position;
            // The closest approach is kept, not the last position, because the hero may be carried
            // off to the dungeon as soon as it reaches the portal.
            if (game.hero.state == LevelState.TOWN) nearest = MathF.Min(nearest, Vector2.Distance(new Vector2(at.X, at.Y), portal));
        }

        // The fountain and the houses stand between the gate and the portal; the run flow may take the hero on at once.
        Assert.NotEqual(LevelState.WAITING_TO_START, game.hero.state);
        Assert.True(nearest < 0.5f || game.hero.state == LevelState.COMBAT, $"The hero got no nearer than {nearest} to the portal.");
        Assert.Equal(0, game.scene.exceptionCount);
    }

    /// <summary>
    /// Each heading has length 1, the last one being diagonal, so the shot always starts 1.2 units
    /// from the hero and flies straight at it. For (1, 0) it starts at (2.3, 6.5) with the hero at
    /// (3.5, 6.5).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.6f, -0.8f)]
    public void AMonsterShotHeadingForTheHero_ThePilotStepsOutOfItsLane(float x, float y)
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var pilot = new AutoplayPilot(game.scene);
        var hero = game.hero;
        hero.transform.position = new Vector3(3.5f, 6.5f, 0f);
        var heading = new Vector2(x, y);
        var shot = game.scene.CreateObject("Shot");
        shot.tag = "Bullet";
        shot.layer = Layers.Get("MonsterBullet");
        shot.transform.position = hero.transform.position - new Vector3(heading * 1.2f, 0f);
        shot.AddComponent<CircleCollider>().isTrigger = true;
        shot.AddComponent<MonsterBullet>().direction = new Vector3(heading, 0f);
        // No game step runs before the pilot looks, so the new collider's position has to be
        // passed to the physics queries by hand.
        Physics2D.SyncTransforms();

        pilot.Step(GameFixture.Frame);

        var step = game.scene.input.Direction;
        Assert.Equal("dodge", pilot.activity);
        Assert.True(step.Length() > 0.9f);
        // A dot product near zero means a step at right angles to the flight, the shortest way out
        // of the lane. Either side is accepted.
        Assert.InRange(Vector2.Dot(step, heading), -0.05f, 0.05f);
    }

    [Fact]
    public void NothingAround_ThePilotStandsStillSoTheHeroShoots()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var pilot = new AutoplayPilot(game.scene);
        // At the entrance, the monster just past the point the shots leave from: no wall between, too far to step away from.
        var monster = game.AddMonster(new Vector3(3.5f, 0.2f, 0f));
        // A monster placed by hand is not in the spawner's list, so it is added to be treated like
        // a spawned one.
        ImmobileSpawnController.instance!.AddMonsterToSpawnList(monster);
        game.hero.transform.position = new Vector3(3.5f, 1.5f, 0f);

        for (int i = 0; i < 3; i++)
        {
            pilot.Step(GameFixture.Frame);
            game.Step();
        }

        Assert.Equal("shoot", pilot.activity);
        // Standing still is a choice here and not an idle pilot: the activity is "shoot", and the
        // hero can fire while the input is zero.
        Assert.Equal(Vector2.Zero, game.scene.input.Direction);
        Assert.True(game.hero.canFire);
    }

    [Fact]
    public void GameOver_ThePilotPressesRestartAfterAMoment()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var pilot = new AutoplayPilot(game.scene);
        // One point more than the hero has left is sure to kill it.
        game.hero.ApplyDamage(game.hero.Hp + 1, false);

        // Three seconds at most for the pilot to press restart; leaving the dead state ends the
        // loop.
        for (int frame = 0; frame < 60 * 3 && game.hero.state == LevelState.DEAD; frame++)
        {
            pilot.Step(GameFixture.Frame);
            game.Step();
        }

        Assert.NotEqual(LevelState.DEAD, game.hero.state);
        Assert.False(UIController.instance!.gameOver!.activeSelf);
    }

    [Fact]
    public void BossBeaten_ThePilotTakesTheStairsDownNotTheTownPortal()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var pilot = new AutoplayPilot(game.scene);
        var hero = game.hero;
        game.StepSeconds(0.1f);
        // No monster comes: the spawner stops, and the stairs are shown as after a boss.
        ImmobileSpawnController.instance!.StopAllRoutines();
        var stairs = hero.nextLevelStairs!;
        stairs.SetActive(true);
        hero.transform.position = new Vector3(3.5f, 2f, 0f);
        bool used = false;
        var at = hero.transform.position;

        for (int frame = 0; frame < 60 * 15 && !used; frame++)
        {
            // Where the hero stood as it touched a portal: the run moves it on at once.
            at = hero.transform.position;
            pilot.Step(GameFixture.Frame);
            game.Step();
            // The town portal hides the stairs too, so this only says that one of the two was
            // taken. The position check at the end tells which.
            used = !stairs.activeSelf;
        }

        Assert.True(used, $"The stairs were not reached; the pilot was at {hero.transform.position} doing \"{pilot.activity}\".");
        // The position was saved before the step that moved the run on, so it still shows where
        // the hero touched the portal.
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(PortalBuilder.StairsPosition.X, PortalBuilder.StairsPosition.Y)) < 1f);
    }

    [Fact]
    public void AMonsterBehindAWall_ThePilotWalksRoundTowardsIt()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var pilot = new AutoplayPilot(game.scene);
        var monster = game.AddMonster(new Vector3(3.5f, -0.8f, 0f));
        ImmobileSpawnController.instance!.AddMonsterToSpawnList(monster);
        game.hero.transform.position = new Vector3(3.5f, 1.5f, 0f);
        // The monster stands in the bottom wall, past the point the shots leave from.
        bool approached = false;

        for (int i = 0; i < 30; i++)
        {
            pilot.Step(GameFixture.Frame);
            game.Step();
            // The flag is kept once set, since the pilot may turn to another activity when the
            // monster comes within reach.
            approached |= pilot.activity == "approach" && game.scene.input.Direction != Vector2.Zero;
        }

        Assert.True(approached);
        // The hero starts at 1.5, so it must have come more than half a unit down towards the
        // monster within half a second.
        Assert.True(game.hero.transform.position.Y < 1f, $"The hero stayed at {game.hero.transform.position}.");
    }

    [Fact]
    public void InTown_ThePilotBuysAUsableItem_RaisesAStat_PutsOnBetterGear_ThenEntersTheCastle()
    {
        using var game = new GameFixture(new BuildOptions { startInTown = true });
        var model = game.hero.model;
        model.gold = 1200;
        // Nothing else is equipped, so this weapon is an improvement the pilot should put on.
        var blade = new ItemsVO { key = "blade", name = "Blade", consumable = false, item_group = "WEAPON", attack = 0.4f };
        model.inventory.Add(blade);
        var pilot = new AutoplayPilot(game.scene);
        var report = new RunReport();

        for (int frame = 0; frame < 60 * 60 && game.hero.state == LevelState.TOWN; frame++)
        {
            pilot.Step(GameFixture.Frame);
            game.Step();
            report.Observe();
        }

        Assert.Equal(LevelState.COMBAT, game.hero.state);
        Assert.Single(model.GetConsumableItems());
        // Three is the sum with each of the three stats at level 1, so anything above it means one
        // was raised.
        Assert.True(model.hpLevel + model.speedLevel + model.damageLevel > 3);
        // The very object added above must be the one equipped, not a copy of it.
        Assert.Same(blade, model.equippedItems.Single());
        Assert.Equal((1, 1), (report.itemsBought, report.itemsEquipped));
        Assert.True(report.statUpgrades >= 1);
        Assert.Equal(0, game.scene.exceptionCount);
    }

    /// <summary>
    /// With 1200 gold a follower can be paid for and the next stat's savings still remain. With 560
    /// they would not, so the pilot goes to the castle without hiring.
    /// </summary>
    [Theory]
    [InlineData(1200, 1)]
    [InlineData(560, 0)]
    public void InTown_ThePilotHiresTheCheapestFollowerItHasNot_WhenTheSavingsForTheNextStatAreLeft(int gold, int hires)
    {
        using var game = new GameFixture(new BuildOptions { startInTown = true });
        var model = game.hero.model;
        model.gold = gold;
        var followers = LocalDataLoader.instance!.GDD!.FOLLOWERS!;
        var cheapest = followers.MinBy(f => f!.GetGoldCost())!;
        // The cheapest follower is already owned, so a pilot that looked at price alone would pick
        // the wrong one. The expected hire is the cheapest among the others.
        model.followers.Add(cheapest.Copy());
        var next = followers.Where(f => f!.key != cheapest.key).MinBy(f => f!.GetGoldCost())!;
        var pilot = new AutoplayPilot(game.scene);
        var report = new RunReport();

        for (int frame = 0; frame < 60 * 60 && game.hero.state == LevelState.TOWN; frame++)
        {
            pilot.Step(GameFixture.Frame);
            game.Step();
            report.Observe();
        }

        Assert.Equal(LevelState.COMBAT, game.hero.state);
        Assert.Equal(hires, report.followersHired);
        Assert.Equal(hires == 1, model.HiredFollower(next.key) is not null);
        // One follower was there from the start, so the total is 2 after a hire and 1 without.
        Assert.Equal(1 + hires, model.followers.Count);
        Assert.Equal(0, game.scene.exceptionCount);
    }

    [Fact]
    public void BossBeatenWithGoldForAFollower_ThePilotTakesTheTownPortal_HiresOne_AndGoesBackDown()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var pilot = new AutoplayPilot(game.scene);
        var report = new RunReport();
        var hero = game.hero;
        game.StepSeconds(0.1f);
        ImmobileSpawnController.instance!.StopAllRoutines();
        hero.BossFight = true;
        // The gold makes the difference from the test in which the pilot takes the stairs: with
        // enough for a follower the town is worth the detour.
        hero.model.gold = 1200;
        hero.nextLevelStairs!.SetActive(true);
        hero.transform.position = new Vector3(3.5f, 2f, 0f);
        bool wasInTown = false;

        // The run starts in the dungeon, so combat only ends the loop after the hero has been seen
        // in town. The cap is 90 seconds of play.
        for (int frame = 0; frame < 60 * 90 && !(wasInTown && hero.state == LevelState.COMBAT); frame++)
        {
            pilot.Step(GameFixture.Frame);
            game.Step();
            report.Observe();
            wasInTown |= hero.state == LevelState.TOWN;
        }

        Assert.True(wasInTown, $"The pilot was at {hero.transform.position} doing \"{pilot.activity}\".");
        Assert.Equal(LevelState.COMBAT, hero.state);
        Assert.Equal(1, report.followersHired);
        // The town portal leaves the beaten boss's floor before it sends the hero to town, so the
        // return leads to floor 2.
        Assert.Equal(2, hero.Level);
        Assert.Equal(0, game.scene.exceptionCount);
    }
}
