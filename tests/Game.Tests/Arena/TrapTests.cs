/*
 * Times a sliding trap and a spike trap against the stepped game clock. Slide builds a five-cell
 * track whose block rests at the first cell, and BlockX reads where the block is, so the tests
 * turn elapsed time into an expected position. The other tests cover what sets a trap off and what
 * hiding it midway does.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Arena;

public sealed class TrapTests
{
    static readonly Vector3 rest = new(0.5f, 5.5f, 0f);
    static readonly Vector3 far = new(4.5f, 5.5f, 0f);

    /// <summary>
    /// Cells run from x 0.5 to 4.5, so the block travels 4 units each way. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    static (GameFixture game, SlidingTrap trap, SceneObject section) Slide()
    {
        var game = new GameFixture();
        game.hero.state = LevelState.COMBAT;
        var section = game.scene.CreateObject("Traps");
        var cells = Enumerable.Range(0, 5).Select(i => rest + new Vector3(i, 0f, 0f)).ToList();
        return (game, TrapBuilder.AddSlide(game.scene, section.transform, cells), section);
    }

    static float BlockX(SlidingTrap trap) => trap.trapBlock!.position.X;

    [Fact]
    public void Slide_TakesPointEightOut_WaitsHalfASecond_ReturnsInOne_AndRearmsAfterTwoPointThree()
    {
        var (game, trap, _) = Slide();
        using var _game = game;

        trap.TrapTriggered();
        game.StepSeconds(0.4f);
        // Half of the 0.8 s trip is done: 0.5 + 4 * 0.5 = 2.5.
        Assert.InRange(BlockX(trap), 2.3f, 2.7f);
        game.StepSeconds(0.4f);
        Assert.Equal(far.X, BlockX(trap), 3);
        // Triggering during the wait must not restart the cycle. At 1.25 s the block is still at
        // the far end, as the wait lasts until 1.3 s.
        trap.TrapTriggered();
        game.StepSeconds(0.45f);
        Assert.Equal(far.X, BlockX(trap), 3);
        game.StepSeconds(0.55f);
        // At 1.8 s half of the one-second return is done, so the block is at 2.5 again.
        Assert.InRange(BlockX(trap), 2.3f, 2.7f);
        trap.TrapTriggered();
        game.StepSeconds(0.45f);
        Assert.True(trap.sliding);
        // At 2.25 s there is 0.05 s left at 4 units a second, which puts the block 0.2 from rest.
        Assert.InRange(BlockX(trap), rest.X + 0.1f, rest.X + 0.3f);

        game.StepSeconds(0.1f);
        Assert.False(trap.sliding);
        Assert.Equal(rest.X, BlockX(trap), 5);
        trap.TrapTriggered();
        game.StepSeconds(0.4f);
        Assert.InRange(BlockX(trap), 2.3f, 2.7f);
    }

    [Fact]
    public void Slide_HiddenMidway_IsHomeAndReadyWhenShownAgain()
    {
        var (game, trap, section) = Slide();
        using var _game = game;
        trap.TrapTriggered();
        game.StepSeconds(0.4f);

        section.SetActive(false);
        game.StepSeconds(1f);
        section.SetActive(true);
        // A slide that had only paused would now be 1.4 s into its cycle with the block near the
        // far end, so a block at rest shows that hiding reset it.
        game.StepSeconds(1f);

        Assert.False(trap.sliding);
        Assert.Equal(rest.X, BlockX(trap), 5);
        trap.TrapTriggered();
        Assert.True(trap.sliding);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Monster", false)]
    public void Track_SetsTheSlideOffOnlyForTheHero(string tag, bool slides)
    {
        var (game, trap, _) = Slide();
        using var _game = game;
        var walker = tag == "Player" ? game.hero.sceneObject : game.AddMonster(Vector3.Zero).sceneObject;
        if (tag != "Player") walker.AddComponent<CircleCollider>().radius = 0.3f;
        // The middle cell is two units from the resting block, so the contact is with the track
        // and not with the block.
        walker.transform.position = new Vector3(2.5f, 5.5f, 0f);

        game.Step(3);

        Assert.Equal(slides, trap.sliding);
    }

    [Fact]
    public void FloorTrap_HurtsOncePerContactStart()
    {
        using var game = new GameFixture();
        game.hero.state = LevelState.COMBAT;
        var spikes = TrapBuilder.AddSpikes(game.scene, game.scene.CreateObject("Traps").transform, new Vector3(1.5f, 5.5f, 0f));
        var start = game.hero.Hp;

        game.hero.transform.position = new Vector3(1.5f, 5.5f, 0f);
        // A full second on the spikes costs one hit, because damage comes from the start of a
        // contact and not from its length.
        game.StepSeconds(1f);
        Assert.Equal(start - spikes.damage, game.hero.Hp);

        game.hero.transform.position = new Vector3(1.5f, 8f, 0f);
        game.Step(3);
        game.hero.transform.position = new Vector3(1.5f, 5.5f, 0f);
        game.Step(3);
        Assert.Equal(start - 2 * spikes.damage, game.hero.Hp);
    }
}
