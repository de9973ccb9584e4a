/*
 * Checks the movement types that steer monsters, and the two monsters that move by their own code,
 * FishMan and Fly. Most tests seed a monster from a MonsterVO whose behavior_type picks the
 * movement, step the fight, and cast moveType to read the movement's state. Walls decide whether a
 * monster sees the hero, and so which way of moving it takes. The hider is attached and ticked by
 * hand instead, and the fish man and the fly are copied from the timed spawner's templates.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Monsters;

public sealed class MovementTests
{
    [Fact]
    public void Seeker_InSight_WalksStraightAtAFifthOfItsSpeed_BehindAWall_FollowsThePath()
    {
        using var fight = new Fight();
        var hero = fight.hero;
        hero.transform.position = new Vector3(1.5f, 3f, 0f);
        // Lies between the hero at y 3 and the hidden monster at y 9, while the other monster at y
        // 5 is on the hero's side of it.
        fight.AddWall(new Vector2(1.5f, 7f), new Vector2(3f, 1f));
        var inSight = fight.Seed(new MonsterVO { behavior_type = "SEEK_PLAYER", move_speed = 5 }, new Vector3(1.5f, 5f, 0f));
        var hidden = fight.Seed(new MonsterVO { behavior_type = "SEEK_PLAYER", move_speed = 5 }, new Vector3(1.5f, 9f, 0f));
        fight.Step();
        var from = inSight.transform.position;

        fight.StepSeconds(0.5f);

        var walking = (MonsterSeekPlayerMovement)inSight.moveType!;
        var pathing = (MonsterSeekPlayerMovement)hidden.moveType!;
        // Walking straight switches the path seeker off, and following a path switches it on, so
        // only one of the two moves the monster at a time.
        Assert.Equal((ScanState.WALK, false), (walking.state, walking.seeker!.enabled));
        Assert.Equal((ScanState.PATH, true), (pathing.state, pathing.seeker!.enabled));
        // A move_speed of 5 gives 5 / 5 = 1 unit a second, hence 0.5 in half a second. The path
        // seeker gets the same speed of 1.
        Assert.Equal(0.5f, Vector3.Distance(from, inSight.transform.position), 1);
        Assert.Equal(1f, pathing.seeker.speed, 4);
    }

    [Fact]
    public void Seeker_StandsWhileTheHostileTimeIsStopped()
    {
        using var fight = new Fight();
        fight.AddWall(new Vector2(3.5f, 7f), new Vector2(7f, 1f));
        var hidden = fight.Seed(new MonsterVO { behavior_type = "SEEK_PLAYER", move_speed = 5 }, new Vector3(1.5f, 9f, 0f));
        // Stopped before the first frame, so the monster has no chance to set off. The exact
        // position match then shows that not even a small step is made.
        fight.hero.hostileSimulationSpeed = 0f;
        fight.Step();
        var from = hidden.transform.position;

        fight.StepSeconds(1f);

        Assert.Equal(from, hidden.transform.position);
        Assert.False(((MonsterSeekPlayerMovement)hidden.moveType!).seeker!.canMove);
    }

    [Fact]
    public void WaypointWalker_InOrder_StartsAtTheSecondWaypointAndWraps()
    {
        using var fight = new Fight();
        var obj = fight.scene.CreateObject("Walker");
        var follower = obj.AddComponent<WaypointPathFollowerController>();
        // Random choice has to be off for the order to be predictable.
        follower.randomizeWaypoints = false;
        for (int i = 0; i < 3; i++) follower.waypointList.Add(fight.scene.CreateObject($"Waypoint{i}").transform);

        // Init already picks a target, the entry at index 1. The three calls after it give indexes
        // 2, 0 and 1, so the first waypoint is only reached after the wrap.
        follower.Init();
        var visits = new List<Transform?> { follower.target };
        for (int i = 0; i < 3; i++) visits.Add(follower.getNextWayPoint());

        var w = follower.waypointList;
        Assert.Equal([w[1], w[2], w[0], w[1]], visits);
    }

    [Fact]
    public void WaypointWalker_MovesAtAFifthOfItsSpeed_ThroughTheArenasWaypoints()
    {
        using var fight = new Fight();
        var monster = fight.Seed(new MonsterVO { behavior_type = "WANDER_WAYPOINTS", move_speed = 5 }, new Vector3(3.5f, 10.5f, 0f));

        var follower = monster.GetComponent<WaypointPathFollowerController>()!;
        fight.StepSeconds(1f);

        Assert.Equal(1f, follower.speed);
        // The list was filled from the arena: this test adds no waypoints, and those found carry
        // the waypoint tag.
        Assert.Equal(10, follower.waypointList.Count);
        Assert.All(follower.waypointList, w => Assert.Equal(Waypoints.Tag, w.sceneObject.tag));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Hider_StandsWhileItSeesTheHero_AndWalksWhileAWallHidesIt(bool wallBetween, bool walks)
    {
        using var fight = new Fight();
        var hero = fight.hero;
        hero.transform.position = new Vector3(3.5f, 3f, 0f);
        if (wallBetween) fight.AddWall(new Vector2(3.5f, 6f), new Vector2(7f, 1f));
        var monster = fight.AddMonster(new Vector3(3.5f, 9f, 0f));
        var hide = monster.sceneObject.AddComponent<MonsterHideFromPlayerMovement>();
        hide.Initialize(monster);

        // One hand-made tick is enough, because the movement decides by line of sight within the
        // tick and shows the result by switching its waypoint walker on or off. The walker's speed
        // equals the monster's flyspeed in both cases.
        hide.Tick(GameFixture.Frame);

        Assert.Equal(walks, hide.waypointController!.enabled);
        Assert.Equal(monster.flyspeed, hide.waypointController.speed);
    }

    [Fact]
    public void Jumper_TracksFor2Seconds_DashesToWhereTheHeroStood_ThenTracksAgain()
    {
        using var fight = new Fight();
        var hero = fight.hero;
        var monster = fight.Seed(new MonsterVO { behavior_type = "JUMP_AT_PLAYER" }, new Vector3(3.5f, 8f, 0f));
        var jump = (MonsterJumpPlayerMovement)monster.moveType!;
        // The place the dash must end at. The hero is moved away once the dash has begun, so a
        // dash that kept following would miss this spot.
        var spot = hero.transform.position;

        fight.StepSeconds(1.9f);
        Assert.Equal(MonsterState.FIND_TARGET, jump.state);
        fight.StepSeconds(0.2f);
        Assert.Equal(MonsterState.DASH_TO_TARGET, jump.state);
        hero.transform.position = new Vector3(6f, 3f, 0f);
        fight.StepSeconds(1f);

        Assert.Equal(MonsterState.FIND_TARGET, jump.state);
        Assert.True(Vector3.Distance(spot, monster.transform.position) < 0.5f);
        Assert.False(monster.destroyMonsterOnTouchPlayer);
        // It arrived about 0.65 s into the dash; the next one is due 2 s after that.
        var rested = monster.transform.position;
        // The dash began at about 2 s and arrived at about 2.65 s, so the next is due near 4.65 s.
        // This wait ends at about 4.5 s, still at rest, and the following 0.3 s passes the mark.
        fight.StepSeconds(1.4f);
        Assert.Equal(rested, monster.transform.position);
        fight.StepSeconds(0.3f);
        Assert.Equal(MonsterState.DASH_TO_TARGET, jump.state);
    }

    [Fact]
    public void Factory_AnswersNoneForAnUnknownKey()
    {
        // Not used by name, but it must exist first: the factory is reached through a static
        // instance that may be null.
        using var fight = new Fight();

        // An unknown key gives null and does not throw, so callers have to cope with a missing
        // movement.
        Assert.Null(MonsterMovementFactory.instance!.GetMovementTypeByKey("FLY_IN_CIRCLES"));
        Assert.IsType<MonsterWaypointMovement>(MonsterMovementFactory.instance!.GetMovementTypeByKey("WANDER_WAYPOINTS"));
    }

    [Fact]
    public void FishMan_StartsAtHeight13WhereverPlaced_SwayingWithinX1To5()
    {
        using var fight = new Fight();
        var template = fight.scene.Find("MonsterSpawner")!.GetComponent<MonsterSpawner>()!.prefabsToSpawn[0];
        var copy = fight.scene.Instantiate(template, new Vector3(6.5f, 2f, 0f), Quaternion.Identity);
        // Copies of the spawner's templates have to be switched on before they act.
        copy.SetActive(true);
        var fishMan = copy.GetComponent<FishMan>()!;

        fight.Step(2);

        // The height of 2 it was placed at is overridden. The range reaches a little below 13
        // because two frames of swimming down have passed.
        Assert.InRange(fishMan.transform.position.Y, 12.9f, 13f);
        Assert.InRange(fishMan.transform.position.X, 1f, 5f);
    }

    [Fact]
    public void Fly_DashingIntoTheHero_HurtsIt_AndSurvives()
    {
        using var fight = new Fight();
        var template = fight.scene.Find("MonsterSpawner")!.GetComponent<MonsterSpawner>()!.prefabsToSpawn[1];
        var copy = fight.scene.Instantiate(template, fight.hero.transform.position + new Vector3(0f, 3f, 0f), Quaternion.Identity);
        copy.SetActive(true);
        var fly = copy.GetComponent<Fly>()!;

        fight.StepSeconds(3f);

        // Exactly one hit's damage is gone after 3 s, and the fly lives on after the touch.
        Assert.Equal(100 - fly.damage, fight.hero.Hp);
        Assert.False(fly.isDead);
    }
}
