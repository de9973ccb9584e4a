/*
 * Checks how a monster responds to being hit, dying, touching something and shooting. A test
 * builds its own Fight, adds a monster, then either calls ApplyDamage or Shock directly or lets
 * the monster act, and reads back hit points, texts, gold or bullets. Damage counts within the
 * call itself, while payout, removal, touches and shots need frames, so those tests advance the
 * clock with Step or StepSeconds before asserting.
 */
using System.Globalization;
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Monsters;

public sealed class MonsterTests
{
    /// <summary>
    /// Keeps the monster out of the hero's reach, so that its hit points change only through the
    /// calls the test makes.
    /// </summary>
    static readonly Vector3 Away = new(100f, 100f, 0f);

    /// <summary>
    /// Amounts below 1 count as 1: 0 and -5 both take 30 down to 29 and show -1, while 7 leaves 23.
    /// </summary>
    [Theory]
    [InlineData(0, "-1")]
    [InlineData(-5, "-1")]
    [InlineData(7, "-7")]
    public void Hit_RemovesAtLeastOnePoint_AndShowsMinusTheAmount(int amount, string shown)
    {
        using var fight = new Fight();
        var monster = fight.AddMonster(Away, hp: 30, withBar: true);

        monster.ApplyDamage(amount, false);

        Assert.Equal(30 - int.Parse(shown[1..], CultureInfo.InvariantCulture), monster.hp);
        Assert.Equal(shown, Assert.Single(Fight.Texts(monster)).text);
    }

    [Fact]
    public void Obstacle_IgnoresHits_AndShocks()
    {
        using var fight = new Fight();
        var monster = fight.AddMonster(Away, hp: 30, withBar: true);
        monster.isObstacle = true;
        monster.flyspeed = 3f;
        var sound = monster.sceneObject.AddComponent<AudioSource>();
        // The source needs a clip it could play; without one, the check that it stays silent would
        // prove nothing.
        sound.clip = SoundEffects.Clip(SoundBank.Hit);
        fight.Step();

        monster.ApplyDamage(50, true);
        monster.Shock();

        Assert.Equal(30, monster.hp);
        Assert.False(monster.isDead);
        Assert.Empty(Fight.Texts(monster));
        Assert.False(sound.isPlaying);
        Assert.Equal(3f, monster.flyspeed);
    }

    [Fact]
    public void Overkill_LeavesHitPointsNegative_ASecondLethalHitDoesNotDieAgain()
    {
        using var fight = new Fight();
        var monster = fight.AddMonster<RecordingMonster>(Away, hp: 10, withBar: true);

        monster.ApplyDamage(25, false);
        monster.ApplyDamage(5, false);

        // 10 - 25 - 5 = -20: the second hit still subtracts and shows its text, but the death
        // count stays at 1.
        Assert.Equal(-20, monster.hp);
        Assert.Equal(1, monster.deaths);
        Assert.Equal(2, Fight.Texts(monster).Count);
    }

    [Fact]
    public void Death_PaysItsGoldThreeQuartersOfASecondLater_ThenTheMonsterIsRemoved()
    {
        using var fight = new Fight();
        var monster = fight.AddMonster(Away, hp: 10);
        monster.goldAmount = 13;
        fight.Step();
        int gold = fight.hero.model.gold;

        monster.ApplyDamage(10, false);
        fight.Step();
        Assert.NotNull(fight.scene.Find(ContentKeys.SoulExplosion));
        // One frame plus 0.7 s stops short of the payout at 0.75 s. The next 0.1 s crosses it, and
        // the last 0.25 s brings the total to just over 1 s, when the monster is gone.
        fight.StepSeconds(0.7f);
        Assert.Equal(gold, fight.hero.model.gold);
        fight.StepSeconds(0.1f);
        Assert.Equal(gold + 13, fight.hero.model.gold);
        Assert.NotNull(fight.scene.Find(ContentKeys.CoinPickupEffect));
        fight.StepSeconds(0.25f);
        // The variable still holds its reference; it is the == comparison that reports a removed
        // monster as null, so Assert.Null would not do here.
        Assert.True(monster == null);
    }

    [Theory]
    [InlineData(LevelState.TOWN)]
    [InlineData(LevelState.DEAD)]
    public void LeavingCombat_RemovesMonstersInTheirNextFrame_WithoutPaying(LevelState state)
    {
        using var fight = new Fight();
        var monster = fight.AddMonster(Away, hp: 10);
        fight.Step();
        monster.ApplyDamage(10, false);
        int gold = fight.hero.model.gold;

        // The state changes while the payout is still pending. One frame removes the monster, and
        // the further second outlasts the 0.75 s delay, so gold paid late would be noticed.
        fight.hero.state = state;
        fight.Step();

        Assert.True(monster == null);
        fight.StepSeconds(1f);
        Assert.Equal(gold, fight.hero.model.gold);
    }

    /// <summary>
    /// A touch in the fight's first two frames falls into the cooldown and costs the hero nothing,
    /// yet it still kills a monster set to die on touch. The first case starts 3 units away and
    /// waits 0.2 s, so its touch lands after the cooldown: 100 - 15 = 85.
    /// </summary>
    [Theory]
    [InlineData(false, 15, true)]
    [InlineData(true, 0, true)]
    [InlineData(true, 0, false)]
    public void Touch_HurtsTheHeroOncePerCooldown_AndKillsTheMonsterWhenSetTo(bool duringCooldown, int expectedDamage, bool diesOnTouch)
    {
        using var fight = new Fight();
        var hero = fight.hero;
        var monster = fight.AddMonster(hero.transform.position + new Vector3(0f, duringCooldown ? 0f : 3f, 0f));
        monster.damage = 15;
        monster.destroyMonsterOnTouchPlayer = diesOnTouch;
        if (!duringCooldown)
        {
            fight.StepSeconds(0.2f);
            monster.transform.position = hero.transform.position;
        }

        fight.Step(2);

        Assert.Equal(100 - expectedDamage, hero.Hp);
        Assert.Equal(diesOnTouch, monster.isDead);
    }

    [Theory]
    [InlineData("Monster")]
    [InlineData("Untagged")]
    public void Touch_ByAnythingButTheHero_DoesNothing(string tag)
    {
        using var fight = new Fight();
        var monster = fight.AddMonster(Away);
        var other = fight.AddMonster(Away);
        other.tag = tag;
        other.enabled = false;
        // Longer than the 0.2 s that outlasts the cooldown in the touch test, so the cooldown
        // cannot be what spares the hero.
        fight.StepSeconds(0.3f);

        Assert.False(monster.isDead);
        Assert.Equal(100, fight.hero.Hp);
    }

    [Fact]
    public void Shooter_FiresItsProjectileAtTheHeroEachReload_InHostileTime()
    {
        using var fight = new Fight();
        var monster = fight.AddMonster(new Vector3(3.5f, 5f, 0f));
        monster.canShoot = true;
        monster.projectileReloadTime = 0.5f;
        monster.projectileDamage = 4;
        monster.bulletFlySpeed = 2f;

        // The first shot comes 1 s in (the countdown starts at 1), then one every reload.
        fight.StepSeconds(1.6f);
        // Shots fall at 1.0 s and 1.5 s, so 1.6 s yields two. Without the stop, the next second
        // would add those due at 2.0 s and 2.5 s.
        var shots = fight.Bullets().OfType<MonsterBullet>().ToList();
        fight.hero.hostileSimulationSpeed = 0f;
        fight.StepSeconds(1f);

        Assert.Equal(2, shots.Count);
        Assert.All(shots, s => Assert.Equal((4, 2f, ContentKeys.CatFireball), (s.bulletDamage, s.flyspeed, s.name)));
        Assert.All(shots, s => Assert.True(s.direction.Y < 0f));
        Assert.Equal(2, fight.Bullets().OfType<MonsterBullet>().Count());
    }
}
