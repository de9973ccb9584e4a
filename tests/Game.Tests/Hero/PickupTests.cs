/*
 * Follows pickups from their fall to their removal, and the bounce of dropped loot. Falling builds
 * a trigger pickup high in the arena and Gold builds the purse it may carry. The tests place the
 * hero in or out of its path, step time and check whether the pickup is alive and what gold was
 * gained. The loot bounce needs no hero and runs in a plain scene ticked by hand.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class PickupTests
{
    /// <summary>
    /// The hero, the falling pickup and any object between them share this column, so the pickup
    /// must pass through the object to reach the hero.
    /// </summary>
    const float X = 5.5f;

    /// <summary>
    /// The pickup starts at height 13. A null powerup is allowed and makes a pickup that grants
    /// nothing.
    /// </summary>
    static Pickup Falling(GameFixture game, Powerup? powerup)
    {
        var obj = game.scene.CreateObject("Pickup");
        obj.tag = "Pickup";
        obj.transform.position = new Vector3(X, 13f, 0f);
        var collider = obj.AddComponent<CircleCollider>();
        collider.radius = 0.3f;
        collider.isTrigger = true;
        var pickup = obj.AddComponent<Pickup>();
        pickup.powerup = powerup;
        return pickup;
    }

    static Powerup Gold(GameFixture game)
    {
        var powerup = game.scene.CreateObject("Purse").AddComponent<Powerup>();
        powerup.type = PowerupType.ADD_GOLD;
        powerup.valueChange = 40f;
        return powerup;
    }

    /// <summary>
    /// Each tag is tried on a trigger placed at height 9, between the pickup at 13 and the hero at
    /// 3.
    /// </summary>
    [Theory]
    [InlineData("Monster")]
    [InlineData("Bullet")]
    [InlineData("Wall")]
    [InlineData("Untagged")]
    public void FallingPickup_IsTakenByTheHeroOnly(string tag)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.state = LevelState.COMBAT;
        hero.transform.position = new Vector3(X, 3f, 0f);
        var other = game.scene.CreateObject(tag);
        other.tag = tag;
        other.transform.position = new Vector3(X, 9f, 0f);
        other.AddComponent<BoxCollider>().isTrigger = true;
        var pickup = Falling(game, Gold(game));

        game.StepSeconds(1f);
        Assert.True(pickup.sceneObject.IsAlive);
        // After one second the pickup has fallen about 6 units, from 13 to around 7. It is
        // therefore already past the object at 9 and must still be alive, with no gold granted.
        Assert.InRange(pickup.transform.position.Y, 6.5f, 7.5f);
        Assert.Equal(0, hero.model.gold);

        game.StepSeconds(1f);
        Assert.False(pickup.sceneObject.IsAlive);
        Assert.Equal(40, hero.model.gold);
    }

    [Fact]
    public void PickupWithoutAPowerup_IsSimplyRemoved_AndOneMissedFallsOffTheBottom()
    {
        using var game = new GameFixture();
        game.hero.state = LevelState.COMBAT;
        game.hero.transform.position = new Vector3(X, 3f, 0f);
        var taken = Falling(game, null);
        var missed = Falling(game, Gold(game));
        // Moved four units aside from the hero's column, so this one falls past the hero.
        missed.transform.position = new Vector3(1.5f, 13f, 0f);

        // At roughly 6 units a second, 2.4 s covers about 14 units, more than the 13 down to the
        // arena's bottom edge.
        game.StepSeconds(2.4f);

        Assert.False(taken.sceneObject.IsAlive);
        Assert.False(missed.sceneObject.IsAlive);
        // The missed pickup carried a purse of 40, so an unchanged total shows that falling out
        // grants nothing.
        Assert.Equal(0, game.hero.model.gold);
    }

    [Fact]
    public void PickupOutsideCombat_DisappearsOnItsFirstFrame()
    {
        using var game = new GameFixture();
        // The state is set before the pickup's first frame, and in town that one frame is enough
        // to remove it.
        game.hero.state = LevelState.TOWN;
        var pickup = Falling(game, Gold(game));

        game.Step();

        Assert.False(pickup.sceneObject.IsAlive);
    }

    [Fact]
    public void LootBounce_DropsRebounds_AndSettlesAfterAboutThreeSeconds()
    {
        var scene = new Scene(seed: 1);
        scene.MakeCurrent();
        var loot = scene.CreateObject("Loot");
        loot.transform.localPosition = new Vector3(1f, 4f, 0f);
        var shadow = scene.CreateObject("Shadow", loot.transform);
        var bounce = loot.AddComponent<LootBounce>();
        bounce.shadow = shadow;
        float? firstRebound = null, restedAt = null;
        for (int frame = 1; frame <= 300; frame++)
        {
            scene.Tick(GameFixture.Frame);
            if (firstRebound is null && bounce.zSpeed > 0f) firstRebound = frame * GameFixture.Frame;
            // Both values must be zero: the speed alone could also pass through zero at the top of
            // a rebound, while the loot is still in the air.
            if (restedAt is null && bounce.zSpeed == 0f && bounce.offsetY == 0f) restedAt = frame * GameFixture.Frame;
            // The rebound speed is only checked within 0.01 s of the first rebound, before it
            // falls off on the way up.
            if (firstRebound is not null && frame * GameFixture.Frame < firstRebound + 0.01f) Assert.InRange(bounce.zSpeed, 3.5f, 4.1f);
            // In every frame the height is the starting 4 plus the current offset, so the bounce
            // must not drift from where the loot was dropped.
            Assert.Equal(4f + bounce.offsetY, loot.transform.localPosition.Y, 4);
        }

        Assert.InRange(firstRebound!.Value, 0.6f, 0.7f);
        Assert.InRange(restedAt!.Value, 2.6f, 3.4f);
        Assert.Equal(0f, bounce.offsetY);
        Assert.Equal(new Vector3(2.5f), shadow.transform.localScale);
    }
}
