/*
 * Plays a chest from the hero's touch to the end of its reveal, over the full game scene. Chest
 * builds one at a fixed spot, Touch moves the hero onto it and off again, and stepped time then
 * carries the reveal through its freeze, reward and release. The results are read from the hero's
 * simulationSpeed, gold, powerup pool and status lines. A chest opens once per activation, so a
 * test that wants another opening must switch it off and on.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class ChestTests
{
    static readonly Vector3 spot = new(3.5f, 6.5f, 0f);
    static readonly Vector3 away = new(3.5f, 2f, 0f);

    /// <summary>
    /// The chest is put together while switched off, so its chance, collider and sprites are in
    /// place before activation starts the component.
    /// </summary>
    static LootPickupController Chest(GameFixture game, float chance = 1f)
    {
        var obj = game.scene.CreateObject("Chest");
        obj.SetActive(false);
        obj.transform.position = spot;
        obj.AddComponent<SpriteRenderer>().sprite = SpriteSheets.Find("chest_closed");
        var box = obj.AddComponent<BoxCollider>();
        box.size = Vector2.One;
        box.isTrigger = true;
        var chest = obj.AddComponent<LootPickupController>();
        chest.chanceToAppear = chance;
        chest.openChestSprite = SpriteSheets.Find("chest_open");
        obj.SetActive(true);
        return chest;
    }

    /// <summary>
    /// The label matters as well as the amount: it is what the status line shows after "Got".
    /// </summary>
    static Powerup Gold(GameFixture game, int amount, string label)
    {
        var powerup = game.scene.CreateObject(label).AddComponent<Powerup>();
        powerup.type = PowerupType.ADD_GOLD;
        powerup.valueChange = amount;
        powerup.Label = label;
        return powerup;
    }

    /// <summary>
    /// The hero is placed directly, which works even while play is frozen. Two frames on the spot
    /// let the contact register, and two frames away end it, so the next call begins a new contact.
    /// </summary>
    static void Touch(GameFixture game)
    {
        game.hero.transform.position = spot;
        game.Step(2);
        game.hero.transform.position = away;
        game.Step(2);
    }

    /// <summary>
    /// Labels without text are dropped, so an exact comparison sees only real messages.
    /// </summary>
    static List<string> StatusLines(GameFixture game) =>
        game.hero.statusCanvas!.GetComponentsInChildren<UILabel>().Select(l => l.text).Where(t => t.Length > 0).ToList();

    [Fact]
    public void OpenedChest_FreezesPlayForTwoAndThreeQuarterSeconds_AndOpensOncePerActivation()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.possiblePowerups = [Gold(game, 10, "TEN GOLD"), Gold(game, 20, "TWENTY GOLD")];
        var chest = Chest(game);

        Touch(game);
        // The freeze and the lock against a second opening are both in force by the end of the
        // touch, before any reward is given.
        Assert.Equal(0f, hero.simulationSpeed);
        Assert.False(chest.canBeOpened);
        game.StepSeconds(0.3f);
        Assert.Single(hero.possiblePowerups);
        int gold = hero.model.gold;
        // Either powerup may be drawn, so both amounts are allowed; the first one is remembered
        // for the check after the second touch.
        Assert.Contains(gold, new[] { 10, 20 });
        // Counted from the hero reaching the chest, this ends at about 2.62 seconds, still frozen.
        // The next step ends at about 2.92, so the two checks bracket the 2.75 second release.
        game.StepSeconds(2.25f);
        Assert.Equal(0f, hero.simulationSpeed);
        game.StepSeconds(0.3f);
        Assert.Equal(1f, hero.simulationSpeed);

        // The chest was not reactivated, so this touch must change neither the gold, the pool nor
        // the tally.
        Touch(game);
        game.StepSeconds(3f);
        Assert.Equal(gold, hero.model.gold);
        Assert.Single(hero.possiblePowerups);
        Assert.Equal(1, RewardTally.instance!.chestsOpened);
    }

    [Fact]
    public void EachPowerupOfThePool_IsFoundOnce_ThenChestsGiveTwoHundredGold()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.possiblePowerups = [Gold(game, 10, "TEN GOLD"), Gold(game, 20, "TWENTY GOLD")];
        var chest = Chest(game);
        var found = new List<string>();

        for (int opening = 0; opening < 3; opening++)
        {
            // Switching off and on readies the same chest for another opening. The steps of each
            // round add up to nearly 3 seconds, so the last freeze is over before this happens.
            chest.sceneObject.SetActive(false);
            chest.sceneObject.SetActive(true);
            Touch(game);
            game.StepSeconds(0.3f);
            found.Add(StatusLines(game).Last());
            game.StepSeconds(2.6f);
        }

        // The draw order is not fixed, so the first two lines are sorted before comparing. The
        // total is 10 + 20 from the pool plus 200 from the third, empty-pool opening.
        Assert.Equal(["Got TEN GOLD", "Got TWENTY GOLD"], found.Take(2).Order());
        Assert.Equal("Got 200 GOLD!", found[2]);
        Assert.Equal(230, hero.model.gold);
        Assert.Empty(hero.possiblePowerups);
    }

    [Fact]
    public void EmptyPool_InABossFight_PromisesNoGold()
    {
        using var game = new GameFixture();
        // The boss fight is the only thing that turns the empty-pool reward of 200 gold into an
        // empty chest.
        game.hero.BossFight = true;
        game.hero.possiblePowerups = [];
        Chest(game);

        Touch(game);
        game.StepSeconds(0.3f);

        Assert.Equal(0, game.hero.model.gold);
        Assert.DoesNotContain("Got 200 GOLD!", StatusLines(game));
        Assert.Equal(["The chest was empty"], StatusLines(game));
    }

    [Fact]
    public void ChestThatDidNotAppear_CannotBeOpened()
    {
        using var game = new GameFixture();
        game.hero.possiblePowerups = [Gold(game, 10, "TEN GOLD")];
        var chest = Chest(game, chance: 0f);

        Touch(game);
        game.StepSeconds(0.5f);

        // A chest that fails its roll is hidden, and touching it neither freezes play nor takes
        // from the pool.
        Assert.False(chest.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(1f, game.hero.simulationSpeed);
        Assert.Single(game.hero.possiblePowerups);
    }

    [Fact]
    public void ChestSwitchedOffDuringItsReveal_GivesTheTimeBack()
    {
        using var game = new GameFixture();
        var chest = Chest(game);
        Touch(game);
        Assert.Equal(0f, game.hero.simulationSpeed);

        // No frame is stepped after this, so the speed must be restored by the switch-off itself.
        // A chest that is off could not finish its reveal, and play would stay frozen.
        chest.sceneObject.SetActive(false);

        Assert.Equal(1f, game.hero.simulationSpeed);
    }

    [Fact]
    public void StatusLine_RisesFadesAndIsRemoved()
    {
        using var game = new GameFixture();
        var status = game.hero.statusCanvas!;

        status.ShowEffect("Got a thing", null, 2f, 100f);
        game.StepSeconds(1.5f);
        var line = Assert.Single(status.transform.Children);
        // At 1.5 seconds the line is partway through its rise; by 3 seconds it must be gone from
        // the canvas, not merely invisible.
        Assert.InRange(line.localPosition.Y, 20f, 99f);
        Assert.Equal(["Got a thing"], StatusLines(game));

        game.StepSeconds(1.5f);
        Assert.Empty(status.transform.Children);
    }
}
