/*
 * Drives the hero with keys and the stick and checks travel, sprite, aim arrow, touch controls and
 * the arena walls. Most tests start from InTheEmptyArena, hold an input, step time and compare the
 * position with speed times seconds. Tolerance allows for the physics step at which a new velocity
 * takes hold.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class HeroMovementTests
{
    const float Speed = HeroBuilder.MoveSpeed;
    /// <summary>
    /// Tolerance is worth 0.05 s of travel, so over this 0.25 s walk the distance may be off by a
    /// fifth.
    /// </summary>
    const float WalkSeconds = 0.25f;
    // The body takes the wanted velocity at the next physics step of 0.02 s.
    const float Tolerance = Speed * 0.05f;

    /// <summary>The hero free to walk the arena's floor: in a room, before walls or monsters are placed.</summary>
    static GameFixture InTheEmptyArena()
    {
        // The caller owns the returned fixture and disposes it through its using declaration.
        var game = new GameFixture();
        game.hero.state = LevelState.COMBAT;
        return game;
    }

    /// <summary>
    /// Opposite keys do not cancel out: up beats down and right beats left. There is no separate
    /// left sequence here; walking left shows the right one flipped. On the diagonal each axis
    /// moves at full speed, without normalising, and the sideways sprite is used.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.UpArrow, Key.DownArrow }, 0, 1, "up", false)]
    [InlineData(new[] { Key.LeftArrow, Key.RightArrow }, 1, 0, "right", false)]
    [InlineData(new[] { Key.W, Key.S }, 0, 1, "up", false)]
    [InlineData(new[] { Key.A, Key.D }, 1, 0, "right", false)]
    [InlineData(new[] { Key.DownArrow }, 0, -1, "down", false)]
    [InlineData(new[] { Key.A }, -1, 0, "right", true)]
    [InlineData(new[] { Key.UpArrow, Key.LeftArrow }, -1, 1, "right", true)]
    public void Keys_WalkAndTurnTheSprite(Key[] keys, int sx, int sy, string sequence, bool flipped)
    {
        using var game = InTheEmptyArena();
        var start = game.hero.transform.position;

        game.Hold(keys);
        game.StepSeconds(WalkSeconds);

        var moved = game.hero.transform.position - start;
        Assert.InRange(moved.X, sx * Speed * WalkSeconds - Tolerance, sx * Speed * WalkSeconds + Tolerance);
        Assert.InRange(moved.Y, sy * Speed * WalkSeconds - Tolerance, sy * Speed * WalkSeconds + Tolerance);
        var renderer = game.hero.GetComponent<SpriteRenderer>()!;
        Assert.StartsWith($"hero_{sequence}_", renderer.sprite!.name);
        Assert.Equal(flipped, renderer.flipX);
    }

    /// <summary>
    /// Half a push moves at half speed in both directions, but the sprite treats them differently:
    /// 0.5 already turns it right, while -0.5 leaves it unturned and only the full -1 shows it
    /// sideways and flipped.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, false, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(-1f, true, true)]
    public void Stick_WalksAtItsDeflection_TurnsOnlyOnAFullPushLeft(float x, bool turnsSideways, bool flipped)
    {
        using var game = InTheEmptyArena();
        var start = game.hero.transform.position;

        game.Stick(x, 0f);
        game.StepSeconds(WalkSeconds);

        var moved = game.hero.transform.position - start;
        Assert.InRange(moved.X, x * Speed * WalkSeconds - Tolerance, x * Speed * WalkSeconds + Tolerance);
        var renderer = game.hero.GetComponent<SpriteRenderer>()!;
        Assert.Equal(turnsSideways, renderer.sprite!.name.StartsWith("hero_right_", StringComparison.Ordinal));
        Assert.Equal(flipped, renderer.flipX);
    }

    [Theory]
    [InlineData(InputDevice.Gamepad, false)]
    [InlineData(InputDevice.Touch, true)]
    [InlineData(InputDevice.None, true)]
    public void AController_HidesTheTouchControls(InputDevice device, bool visible)
    {
        using var game = new GameFixture();

        game.scene.input.SetDevice(device, Vector2.Zero);
        // The new device takes effect on the touch controls during a frame, so one step is needed
        // before reading them.
        game.Step();

        Assert.Equal(visible, game.scene.input.touchControlsVisible);
    }

    /// <summary>
    /// Angles run anticlockwise from straight up, so left is 90 and right is 270.
    /// </summary>
    [Theory]
    [InlineData(Key.UpArrow, 0f)]
    [InlineData(Key.LeftArrow, 90f)]
    [InlineData(Key.DownArrow, 180f)]
    [InlineData(Key.RightArrow, 270f)]
    public void AimArrow_TurnsToTheWalkingDirection(Key key, float expectedDegrees)
    {
        using var game = InTheEmptyArena();

        game.Hold(key);
        game.StepSeconds(0.3f);

        float z = Rotation.ToEuler(game.hero.rotationIndicator!.rotation).Z;
        // DeltaAngle gives the shortest signed difference, so a reading of 359.5 passes for an
        // expected 0, where plain subtraction would be off by almost a full turn.
        Assert.InRange(Mathf.DeltaAngle(z, expectedDegrees), -1f, 1f);
    }

    [Theory]
    [InlineData(Key.LeftArrow)]
    [InlineData(Key.RightArrow)]
    [InlineData(Key.UpArrow)]
    [InlineData(Key.DownArrow)]
    public void Walls_KeepTheHeroInsideTheArena(Key key)
    {
        using var game = InTheEmptyArena();

        game.Hold(key);
        game.StepSeconds(5f);

        // Held against the wall, the hero rests one radius from it.
        var p = game.hero.transform.position;
        const float r = HeroBuilder.Radius;
        // The hero's centre stays a radius inside each wall; the 0.01 allows for slight overlap in
        // the physics.
        Assert.InRange(p.X, r - 0.01f, ArenaBuilder.Width - r + 0.01f);
        Assert.InRange(p.Y, r - 0.01f, ArenaBuilder.Height - r + 0.01f);
        // The gap left between the hero's edge and the wall being pushed against; for the right
        // wall that is Width - r - X. The ranges above would also hold for a hero that never
        // moved, so this shows that it arrived.
        float reach = key switch
        {
            Key.LeftArrow => p.X - r,
            Key.RightArrow => ArenaBuilder.Width - r - p.X,
            Key.UpArrow => ArenaBuilder.Height - r - p.Y,
            _ => p.Y - r,
        };
        Assert.InRange(reach, -0.01f, 0.05f);
    }
}
