/*
 * Checks when a turret fires, where it aims and when its lock-on line shows, by stepping the game
 * and counting objects tagged as bullets. Turret builds one in combat, with or without a line, and
 * its first shot comes on the first step with later ones 1.5 s apart. Most waits are chosen from
 * that rhythm. The aim is read back from fireDirection, which for an aimed shot is the target
 * minus turretAt, not normalised.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Arena;

public sealed class TurretTests
{
    static readonly Vector3 turretAt = new(3.5f, 10f, 0f);

    /// <summary>
    /// The object stays inactive until its fields are set, so the turret does not start up half
    /// configured. Combat state is set as well, since a turret holds its fire outside it.
    /// </summary>
    static TurretTrap Turret(GameFixture game, bool shootAtPlayer, bool withLine)
    {
        game.hero.state = LevelState.COMBAT;
        var shot = game.scene.CreateTemplate("Shot");
        shot.tag = "Bullet";
        var obj = game.scene.CreateObject("Turret");
        obj.SetActive(false);
        obj.transform.position = turretAt;
        var turret = obj.AddComponent<TurretTrap>();
        turret.bulletPrefab = shot;
        turret.shootAtPlayer = shootAtPlayer;
        turret.fireDirection = new Vector2(1f, 0f);
        if (withLine) turret.lineRenderer = game.scene.CreateObject("Line", obj.transform).AddComponent<LineRenderer>();
        obj.SetActive(true);
        return turret;
    }

    /// <summary>
    /// Counts the shots that exist now, not those ever fired: a shot leaves the count when it is
    /// removed after eight seconds.
    /// </summary>
    static int Shots(GameFixture game) => game.scene.FindAllWithTag("Bullet").Count;

    [Fact]
    public void LockOnLine_ShowsFromPointSixToPointTwoFiveBeforeEachShot()
    {
        using var game = new GameFixture();
        var turret = Turret(game, shootAtPlayer: true, withLine: true);
        var shotFrames = new List<int>();
        var lineShown = new List<bool>();

        // At 60 frames a second this is 5 s, which holds the shots at 0, 1.5, 3 and 4.5 s and is
        // too short for one to be removed and upset the count.
        for (int frame = 0; frame < 300; frame++)
        {
            int before = Shots(game);
            game.Step();
            if (Shots(game) > before) shotFrames.Add(frame);
            lineShown.Add(turret.lineRenderer!.enabled);
        }

        // 1.5 s apart, give or take the frame on which the summed frame times reach it.
        Assert.Equal(4, shotFrames.Count);
        Assert.Equal(0, shotFrames[0]);
        for (int i = 1; i < shotFrames.Count; i++) Assert.InRange(shotFrames[i] - shotFrames[i - 1], 90, 91);
        // Three gaps of at least 90 frames put the fourth shot at frame 270 or later, so First
        // finds a later shot for every frame below that.
        for (int frame = 0; frame < 270; frame++)
        {
            // The comparison is strict, so the frame of a shot is measured to the next one. Frame
            // 0 is about 1.5 s before its next shot and expects no line.
            int next = shotFrames.First(s => s > frame);
            float untilShot = (next - frame) * GameFixture.Frame;
            // Frames that land on a boundary of the window could read either way.
            if (MathF.Abs(untilShot - 0.6f) < 0.5f * GameFixture.Frame || MathF.Abs(untilShot - 0.25f) < 0.5f * GameFixture.Frame) continue;
            Assert.True(lineShown[frame] == (untilShot > 0.25f && untilShot < 0.6f), $"frame {frame}, {untilShot:F3} s before the shot");
        }
    }

    [Fact]
    public void WithALine_FiresAtThePointLockedDuringTheWindow_NotWhereTheHeroWent()
    {
        using var game = new GameFixture();
        var turret = Turret(game, shootAtPlayer: true, withLine: true);
        game.Step();
        var locked = new Vector3(1f, 4f, 0f);
        game.hero.transform.position = locked;
        // About 0.24 s remain until the second shot, just after the line is hidden at 0.25 s and
        // the aim is locked.
        game.StepSeconds(1.26f);
        var line = turret.lineRenderer!;
        Assert.False(line.enabled);
        var aimed = line.GetPosition(1);
        // The line's end trails the hero and does not jump to it, so the locked point lies near
        // the hero's position but not on it.
        Assert.InRange(Vector3.Distance(aimed, locked), 0.1f, 1.5f);

        game.hero.transform.position = new Vector3(6f, 12f, 0f);
        // This passes the shot at 1.5 s. The hero has moved far off, so a turret that aimed afresh
        // would give a clearly different direction.
        game.StepSeconds(0.3f);

        Assert.Equal(new Vector2(aimed.X - turretAt.X, aimed.Y - turretAt.Y), turret.fireDirection);
        Assert.Equal(line.GetPosition(0), turretAt);
    }

    [Fact]
    public void WithoutALine_FiresAtWhereTheHeroWasTheFrameBefore()
    {
        using var game = new GameFixture();
        var turret = Turret(game, shootAtPlayer: true, withLine: false);
        game.Step();
        var hero = game.hero.transform;
        Vector3 previous = hero.position, current = hero.position;

        // Runs until the second shot. The hero is moved before each step and is never in the same
        // place twice, so the position seen in the firing frame and the one from the frame before
        // can be told apart.
        for (int frame = 1; Shots(game) < 2; frame++)
        {
            previous = current;
            current = new Vector3(1f + frame * 0.05f, 3f, 0f);
            hero.position = current;
            game.Step();
        }

        Assert.Equal(new Vector2(previous.X - turretAt.X, previous.Y - turretAt.Y), turret.fireDirection);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void FirstShot_GoesAtTheHero_NotAtTheWorldOrigin(bool shootAtPlayer, bool withLine)
    {
        using var game = new GameFixture();
        var turret = Turret(game, shootAtPlayer, withLine);

        game.Step();

        var hero = game.hero.transform.position;
        Assert.Equal(1, Shots(game));
        // An aim not yet set from the hero would give the direction to the origin, (-3.5, -10), on
        // this very first step.
        Assert.Equal(new Vector2(hero.X - turretAt.X, hero.Y - turretAt.Y), turret.fireDirection);
    }

    [Fact]
    public void FixedTurret_FiresAlongItsDirection()
    {
        using var game = new GameFixture();
        var turret = Turret(game, shootAtPlayer: false, withLine: false);

        // Covers the shots at 0 and 1.5 s.
        game.StepSeconds(1.6f);

        Assert.Equal(2, Shots(game));
        Assert.Equal(new Vector2(1f, 0f), turret.fireDirection);
        var shot = game.scene.FindAllWithTag("Bullet")[0];
        // The plain template has no bullet component to move it, so the shot is still where it was
        // spawned.
        Assert.Equal(turretAt, shot.transform.position);
    }

    [Theory]
    [InlineData(LevelState.TOWN)]
    [InlineData(LevelState.DEAD)]
    [InlineData(LevelState.WAITING_TO_START)]
    [InlineData(LevelState.LEVEL_UP)]
    public void OutsideCombat_TheTurretHoldsFire_AndHidesItsLine(LevelState state)
    {
        using var game = new GameFixture();
        var turret = Turret(game, shootAtPlayer: true, withLine: true);
        // One second in, 0.5 s before the next shot, the line is inside its window. Leaving combat
        // then has a visible line to hide.
        game.StepSeconds(1f);
        Assert.True(turret.lineRenderer!.enabled);

        game.hero.state = state;
        // Long enough for two more shots in combat, so a count of 1 shows that the fire was held.
        game.StepSeconds(3f);

        Assert.Equal(1, Shots(game));
        Assert.False(turret.lineRenderer.enabled);
    }

    /// <summary>
    /// The two speeds multiply. At full speed 3.05 s hold shots at 0, 1.5 and 3 s; at half speed
    /// only 1.525 s pass, enough for two. With either speed at zero not even the first shot comes.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0)]
    [InlineData(1f, 0f, 0)]
    [InlineData(1f, 0.5f, 2)]
    [InlineData(1f, 1f, 3)]
    public void Turret_RunsOnHostileTime_FrozenWithGameplay_SlowedByStasis(float simulation, float hostile, int shots)
    {
        using var game = new GameFixture();
        game.hero.simulationSpeed = simulation;
        game.hero.hostileSimulationSpeed = hostile;
        Turret(game, shootAtPlayer: false, withLine: false);

        game.StepSeconds(3.05f);

        Assert.Equal(shots, Shots(game));
    }

    [Fact]
    public void Shots_AreRemovedAfterEightSecondsWhateverHappens()
    {
        using var game = new GameFixture();
        var turret = Turret(game, shootAtPlayer: false, withLine: false);
        game.Step();
        // Stops further shots, so the count follows the first one alone. It also shows that
        // removal does not depend on the turret staying enabled.
        turret.enabled = false;

        game.StepSeconds(7.9f);
        Assert.Equal(1, Shots(game));
        game.StepSeconds(0.2f);
        Assert.Equal(0, Shots(game));
    }

    [Fact]
    public void Shot_CarriesTheTurretsDirectionDamageSpeedAndLifetime()
    {
        using var game = new GameFixture();
        var turret = Turret(game, shootAtPlayer: false, withLine: false);
        // The plain template lacks this component, and the values checked below are read from it
        // on the spawned bullet.
        turret.bulletPrefab!.AddComponent<MonsterBullet>();
        turret.damagePerBullet = 7;
        turret.bulletFlySpeed = 6f;
        turret.bulletLifeTime = 2f;

        var bullet = turret.SpawnBullet(new Vector3(1f, 2f, 0f), new Vector3(0f, -1f, 0f), turret.bulletPrefab);

        Assert.NotNull(bullet);
        Assert.Equal(new Vector3(1f, 2f, 0f), bullet.transform.position);
        Assert.Equal(new Vector3(0f, -1f, 0f), bullet.direction);
        Assert.Equal(7, bullet.bulletDamage);
        Assert.Equal(6f, bullet.flyspeed);
        Assert.Equal(2f, bullet.bulletLifeTime);
    }

    [Fact]
    public void WhilePlayIsFrozen_TheLockOnLineStillFollowsTheHero_ButNoShotComes()
    {
        using var game = new GameFixture();
        var turret = Turret(game, shootAtPlayer: true, withLine: true);
        game.Step();
        int shots = Shots(game);
        // Brings the turret to 0.5 s before its next shot with the line showing, so the freeze
        // catches it inside the lock-on window.
        game.StepSeconds(1.0f);
        game.hero.simulationSpeed = 0f;
        var line = turret.lineRenderer!;
        var heroAt = new Vector3(6f, 2f, 0f);
        game.hero.transform.position = heroAt;
        float before = Vector3.Distance(line.GetPosition(1), heroAt);

        game.StepSeconds(3f);

        Assert.True(line.enabled);
        // The line closes at least nine tenths of the distance while play is frozen, so its
        // following does not run on the frozen clock.
        Assert.True(Vector3.Distance(line.GetPosition(1), heroAt) < before / 10f);
        Assert.Equal(shots, Shots(game));
    }
}
