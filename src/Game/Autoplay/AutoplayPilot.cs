using Hollowdeep.Content;

namespace Hollowdeep;

/// <summary>
/// A scripted player for soak runs and demos. <see cref="Step"/> runs before each frame and writes the scene's input
/// as a player would: Return on the title screen, the stick along a path round the walls to the castle portal in town
/// and to the open exit door, the stick at rest to shoot, and a short step aside from a monster projectile heading
/// for the hero, a monster come too close, or a boss's telegraph (<see cref="PilotBossSense"/>). It reads only what the screen shows (the hero's state and position, the
/// live monsters, the projectiles, the doors, the stairs); a screen over play is answered with its control after a
/// moment (revive or restart on the game over, onward on the victory banner, the reward bag's button once its
/// reveal is done, take on the level-up choice, close on the overlay). A cleared room's chest and a beaten boss's
/// bags are walked to before the way on. When its shots have not
/// landed for a while, or a wall stands in their way, it walks round towards its target.
/// </summary>
public sealed class AutoplayPilot
{
    const float DodgeSeconds = 0.35f;
    const float ShotWatchRadius = 1.6f;
    const float ShotLaneWidth = 0.45f;
    const float MonsterTooClose = 0.9f;
    const float WallProbe = 0.6f;
    const float StandWithoutHitSeconds = 4f;
    const float ApproachSeconds = 1.5f;
    const float ApproachDistance = 1f;
    const float ScreenWaitSeconds = 2f;
    const float RescanDelaySeconds = 0.25f;
    const float PortalReach = 0.3f;
    const float PortalRetrySeconds = 3f;
    const float StepBackSeconds = 1.2f;
    const string RestartControl = "Restart";
    const string ReviveControl = "Revive";
    const string CloseControl = "Close";
    const string FirstChoiceControl = "ChoiceA";
    const float ErrandGiveUpSeconds = 25f;
    const float DoorStreetDrop = 0.85f;
    const float RewardGiveUpSeconds = 8f;

    /// <summary>The hero's shots leave from a unit below its feet.</summary>
    static readonly Vector2 FireOffset = new(0f, -1f);

    readonly Scene scene;
    readonly List<Collider> hits = new();
    readonly int shotMask, wallMask;
    readonly PilotRoute route;
    readonly PilotSkills skills = new();
    readonly TownErrands errands = new();
    float errandSeconds;

    Vector2 dodge;
    float dodgeLeft;
    float approachLeft;
    float standWithoutHit;
    int liveHp;
    LevelState lastState = (LevelState)(-1);
    SceneObject? screen;
    float screenSeconds;
    float atPortalSeconds;
    float stepBackLeft;
    bool returnHeld;
    bool wasDoorOpen;
    TeleportToCastle? castlePortal;
    NextLevelPortal? stairsDown, townPortal;
    readonly PilotRewards rewards = new();

    public AutoplayPilot(Scene scene)
    {
        this.scene = scene;
        shotMask = 1 << Layers.Get("MonsterBullet");
        wallMask = 1 << Layers.Get("Wall");
        route = new PilotRoute(wallMask);
        route.RescanSoon(RescanDelaySeconds);
    }

    /// <summary>What the pilot is doing: "title", "town", "portal", "shoot", "dodge", "approach", "door", "stairs", "screen"...</summary>
    public string activity { get; private set; } = "wait";

    /// <summary>Writes this frame's input; frameSeconds is the length of the frame about to be ticked.</summary>
    public void Step(float frameSeconds)
    {
        var input = scene.input;
        input.BeginFrame();
        skills.Release(input);
        var hero = MainCharacterController.instance;
        if (hero == null)
        {
            Stand("wait");
            return;
        }
        if (hero.state != lastState)
        {
            // A new phase may bring other walls (town, the next room): scan the path grid again once they have settled.
            route.RescanSoon(RescanDelaySeconds);
            if (hero.state == LevelState.TOWN)
            {
                castlePortal = scene.FindObjectOfType<TeleportToCastle>();
                errands.Reset();
                errandSeconds = 0f;
            }
            lastState = hero.state;
            dodgeLeft = approachLeft = stepBackLeft = atPortalSeconds = standWithoutHit = 0f;
        }
        route.Update(frameSeconds);
        if (hero.state != LevelState.WAITING_TO_START && returnHeld) PressReturn(false);

        if (hero.state == LevelState.TOWN && UIController.instance is { } shopUi && errands.Work(shopUi, hero, frameSeconds))
        {
            Stand("shopping");
            return;
        }
        if (AnswerScreen(frameSeconds)) return;
        switch (hero.state)
        {
            case LevelState.WAITING_TO_START:
                // A fresh press every other frame: the title reacts to the key going down.
                PressReturn(!returnHeld);
                Stand("title");
                break;
            case LevelState.TOWN:
                Town(hero, frameSeconds);
                break;
            case LevelState.COMBAT:
                Combat(hero, frameSeconds);
                break;
            default:
                Stand("wait");
                break;
        }
    }

    /// <summary>
    /// A screen over play (game over, boss victory, the overlay) is looked at for a moment and then answered with its
    /// control: revive (when it is offered) or restart, onward, close. True while one is shown.
    /// </summary>
    bool AnswerScreen(float frameSeconds)
    {
        var ui = UIController.instance;
        if (ui is null) return false;
        string? control = null;
        SceneObject? shown = null;
        // A paid revive keeps a run that has got somewhere going; a fall on the first floor costs less than the gold.
        if (Shown(ui.gameOver)) (shown, control) = (ui.gameOver, Shown(ui.ContinueButton?.sceneObject) && WorthReviving() ? ReviveControl : RestartControl);
        else if (Shown(ui.whiteBagController?.sceneObject)) (shown, control) = (ui.whiteBagController!.sceneObject, WhiteBagScreenBuilder.ButtonName);
        else if (Shown(ui.levelupChoicePanel)) (shown, control) = (ui.levelupChoicePanel, LevelUpChoiceBuilder.TakeName);
        else if (Shown(ui.bossVictoryScreen)) shown = ui.bossVictoryScreen;
        else if (Shown(ui.LevelUpCanvas?.sceneObject)) (shown, control) = (ui.LevelUpCanvas!.sceneObject, CloseControl);
        else if (Shown(ui.magicShop)) (shown, control) = (ui.magicShop, CloseControl);
        else if (Shown(ui.adventureChoice?.sceneObject)) (shown, control) = (ui.adventureChoice!.sceneObject, FirstChoiceControl);
        else if (scene.focus.screen is { } other && other.sceneObject != ui.titleScreen) shown = other.sceneObject;
        if (shown != screen)
        {
            screen = shown;
            screenSeconds = 0f;
        }
        if (shown is null) return false;
        Stand("screen");
        screenSeconds += frameSeconds;
        if (screenSeconds >= ScreenWaitSeconds)
        {
            screenSeconds = 0f;
            // Any other screen (the pause menu, settings, a shop): its back action, else its first control.
            if (control is not null || shown == ui.bossVictoryScreen || !scene.focus.Back()) Press(shown, control);
        }
        return true;
    }

    static bool Shown(SceneObject? obj) => obj is not null && obj.activeInHierarchy;

    static bool WorthReviving()
    {
        var hero = MainCharacterController.instance;
        return hero != null && (hero.Level > 1 || hero.BossFight);
    }

    void Town(MainCharacterController hero, float frameSeconds)
    {
        var here = Planar(hero.transform.position);
        if (errands.Door(hero) is { } door)
        {
            errandSeconds += frameSeconds;
            // A door that cannot be reached is given up rather than walked at for ever.
            if (errandSeconds < ErrandGiveUpSeconds)
            {
                // To the street in front of the door, then straight up into it.
                var street = Planar(door) - new Vector2(0f, DoorStreetDrop);
                if (Vector2.Distance(here, street) > PortalReach) WalkTo(here, street, frameSeconds, "errand");
                else Walk(Vector2.UnitY, "errand");
                return;
            }
            errands.GiveUp();
        }
        var portal = Planar(castlePortal != null ? castlePortal.transform.position : TownMap.CastlePortal);
        if (stepBackLeft > 0f)
        {
            // The portal answers a fresh touch only: step off it and come back.
            stepBackLeft -= frameSeconds;
            Walk(-Vector2.UnitY, "town");
            return;
        }
        if (Vector2.Distance(here, portal) < PortalReach)
        {
            atPortalSeconds += frameSeconds;
            if (atPortalSeconds >= PortalRetrySeconds)
            {
                atPortalSeconds = 0f;
                stepBackLeft = StepBackSeconds;
            }
            Stand("portal");
            return;
        }
        WalkTo(here, portal, frameSeconds, "town");
    }

    void Combat(MainCharacterController hero, float frameSeconds)
    {
        var here = Planar(hero.transform.position);
        var spawner = ImmobileSpawnController.instance;
        int live = CountLive(spawner, out int hp);
        // Hit points going down mean the shots land.
        if (hp < liveHp || live == 0) standWithoutHit = 0f;
        // The first monster of a room: its walls are up by now.
        if (live > 0 && liveHp == 0) route.RescanSoon(0f);
        liveHp = hp;
        skills.Use(hero, live, scene.input);

        var door = hero.nextLevelDoor;
        bool doorOpen = live == 0 && door != null && door.activeInHierarchy && spawner is not { isSpawning: true };
        // The room's walls are final once it is clear.
        if (doorOpen && !wasDoorOpen) route.RescanSoon(RescanDelaySeconds);
        wasDoorOpen = doorOpen;

        if (dodgeLeft > 0f)
        {
            dodgeLeft -= frameSeconds;
            Walk(dodge, "dodge");
            return;
        }
        if (PilotBossSense.FindThreat(here, spawner, out var step, out float seconds))
        {
            dodge = Clear(here, step);
            dodgeLeft = seconds;
            approachLeft = 0f;
            Walk(dodge, "dodge");
            return;
        }
        if (FindThreat(here, spawner, out var away))
        {
            dodge = Clear(here, away);
            dodgeLeft = DodgeSeconds;
            approachLeft = 0f;
            Walk(dodge, "dodge");
            return;
        }

        // A cleared room's chest and a beaten boss's bags are taken before the way on.
        if (live == 0 && rewards.Next(hero, frameSeconds, RewardGiveUpSeconds) is { } reward)
        {
            WalkTo(here, Planar(reward), frameSeconds, "reward");
            return;
        }
        if (doorOpen)
        {
            WalkToDoor(here, Planar(door!.transform.position), frameSeconds);
            return;
        }
        if (live == 0 && WayOn(hero) is { } stairs)
        {
            WalkTo(here, Planar(stairs.transform.position), frameSeconds, "stairs");
            return;
        }

        var target = hero.selectedEnemy;
        if (target != null && (approachLeft > 0f || WallBetween(here + FireOffset, Planar(target.transform.position))))
        {
            // Shots would hit a wall, or have not landed for a while: walk round towards the target.
            var at = Planar(target.transform.position);
            if (approachLeft > 0f) approachLeft -= frameSeconds;
            if (Vector2.Distance(here, at) > ApproachDistance)
            {
                WalkTo(here, at, frameSeconds, "approach");
                return;
            }
        }
        approachLeft = 0f;

        standWithoutHit += frameSeconds;
        if (live > 0 && standWithoutHit >= StandWithoutHitSeconds)
        {
            standWithoutHit = 0f;
            approachLeft = ApproachSeconds;
            route.RescanSoon(0f);
        }
        Stand("shoot");
    }

    void WalkToDoor(Vector2 here, Vector2 door, float frameSeconds)
    {
        // The path grid ends below the door, in the wall: follow it there, then push on into the doorway.
        if (route.TryStep(here, door, frameSeconds, out var step)) Walk(step, "door");
        else if (route.arrived) Walk(Vector2.Normalize(door - here), "door");
        else Stand("door");
    }

    void WalkTo(Vector2 here, Vector2 goal, float frameSeconds, string name)
    {
        if (route.TryStep(here, goal, frameSeconds, out var step)) Walk(step, name);
        else Stand(route.arrived ? "arrived" : name);
    }

    /// <summary>The nearest danger: a monster projectile whose lane crosses the hero, or a monster too close.</summary>
    bool FindThreat(Vector2 here, ImmobileSpawnController? spawner, out Vector2 away)
    {
        away = Vector2.Zero;
        float nearest = float.MaxValue;
        int count = Physics2D.OverlapCircle(here, ShotWatchRadius, shotMask, hits);
        for (int i = 0; i < count; i++)
        {
            var shot = hits[i].GetComponentInParent<MonsterBullet>();
            if (shot == null) continue;
            var at = Planar(shot.transform.position);
            var offset = here - at;
            var heading = shot.isHomingMissile ? offset : new Vector2(shot.direction.X, shot.direction.Y);
            if (heading.LengthSquared() < 1e-6f) continue;
            heading = Vector2.Normalize(heading);
            float ahead = Vector2.Dot(offset, heading);
            var side = new Vector2(-heading.Y, heading.X);
            float lane = Vector2.Dot(offset, side);
            if (ahead <= 0f || MathF.Abs(lane) > ShotLaneWidth || ahead >= nearest) continue;
            nearest = ahead;
            away = lane >= 0f ? side : -side;
        }
        if (spawner == null) return nearest < float.MaxValue;
        var monsters = spawner.activeMonsters;
        for (int i = 0; i < monsters.Count; i++)
        {
            var monster = monsters[i];
            if (monster == null || monster.isDead) continue;
            var offset = here - Planar(monster.transform.position);
            float distance = offset.Length();
            if (distance >= MonsterTooClose || distance >= nearest) continue;
            nearest = distance;
            away = distance > 1e-4f ? offset / distance : Vector2.UnitY;
        }
        return nearest < float.MaxValue;
    }

    /// <summary>The wanted step, or the first turn of it that is not straight into a wall.</summary>
    Vector2 Clear(Vector2 here, Vector2 wanted)
    {
        Span<Vector2> tries = [wanted, -wanted, new(-wanted.Y, wanted.X), new(wanted.Y, -wanted.X)];
        foreach (var step in tries)
            if (Physics2D.Raycast(here, step, WallProbe, wallMask).collider is null) return step;
        return wanted;
    }

    /// <summary>
    /// The way on once a boss is beaten, when it is shown: the stairs down, or the town portal beside them when a
    /// follower can be hired from the gold (the way to town goes on to the next floor afterwards, without a choice).
    /// </summary>
    NextLevelPortal? WayOn(MainCharacterController hero)
    {
        var stairs = hero.nextLevelStairs;
        if (stairs == null || !stairs.activeInHierarchy) return null;
        if (stairsDown == null || townPortal == null)
            foreach (var portal in stairs.GetComponentsInChildren<NextLevelPortal>())
                if (portal is TeleportToTown) townPortal = portal;
                else stairsDown = portal;
        return hero.BossFight && TownErrands.HireWorthATrip(hero.model) && townPortal != null ? townPortal : stairsDown;
    }

    bool WallBetween(Vector2 from, Vector2 to)
    {
        var offset = to - from;
        float distance = offset.Length();
        return distance > 1e-4f && Physics2D.Raycast(from, offset / distance, distance, wallMask).collider is not null;
    }

    /// <summary>The live monsters, and the hit points they have left between them.</summary>
    static int CountLive(ImmobileSpawnController? spawner, out int hp)
    {
        hp = 0;
        if (spawner == null) return 0;
        int live = 0;
        var monsters = spawner.activeMonsters;
        for (int i = 0; i < monsters.Count; i++)
        {
            var monster = monsters[i];
            if (monster == null || monster.isDead) continue;
            live++;
            hp += monster.hp;
        }
        return live;
    }

    void PressReturn(bool down)
    {
        returnHeld = down;
        scene.input.SetKey(Key.Return, down);
    }

    /// <summary>Clicks the named control of a screen, or its first one when no name is given.</summary>
    static void Press(SceneObject screen, string? name)
    {
        foreach (var button in screen.GetComponentsInChildren<UIButton>())
        {
            if (!button.isActiveAndEnabled || !button.interactable || (name is not null && button.sceneObject.name != name)) continue;
            button.onClick.Invoke();
            return;
        }
    }

    void Walk(Vector2 direction, string name)
    {
        activity = name;
        scene.input.SetDevice(InputDevice.Gamepad, direction);
    }

    void Stand(string name)
    {
        activity = name;
        scene.input.SetDevice(InputDevice.Gamepad, Vector2.Zero);
    }

    static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
