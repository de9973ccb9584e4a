/*
 * Tests the skill entities themselves, below the level of slots and keys: their cooldowns, their
 * effects on hero, time and monsters, and the factory that switches them on. SkillFight supplies a
 * running fight. A test takes an entity with Skill, activates it directly or lets Give switch it
 * on, then steps game time and compares the outcome. Several effects are separate objects at the
 * scene's root, which the helpers at the end find by name to check that they are cleaned up.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Skills;

public sealed class SynergyEntityTests
{
    /// <summary>
    /// The slowdown holds at 0.3 until just after three seconds and then rises to 0.5, 0.7 and 1.
    /// The comparison has no tolerance, so these are steps and not a smooth curve.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(3.1f, 0.3f)]
    [InlineData(3.3f, 0.5f)]
    [InlineData(3.5f, 0.7f)]
    [InlineData(3.7f, 1f)]
    public void StasisField_SlowsHostileTimeThenEasesBack(float seconds, float factor)
    {
        using var game = new SkillFight();
        var stasis = game.Skill<StasisFieldGameEntity>();

        stasis.ActivateSynergy();
        game.StepSeconds(seconds);

        Assert.Equal(factor, game.hero.hostileSimulationSpeed);
    }

    [Fact]
    public void TwoStasisFieldsInARow_TheNewestHoldsTheFactor_EachRemovesItsOwnEffect()
    {
        using var game = new SkillFight();
        var stasis = game.Skill<StasisFieldGameEntity>();

        stasis.ActivateSynergy();
        game.StepSeconds(3f);
        stasis.ActivateSynergy();
        // Three seconds after its start the first field has not yet ended, so both effects exist
        // at once.
        Assert.Equal(2, Effects(game).Count);

        // The first field has run out: the second still holds hostile time down, and only its effect is left.
        game.StepSeconds(0.9f);
        // The first field is now 3.9 seconds old and gone, the second only 0.9. If the first one's
        // end reset the speed, this would read 1 instead of 0.3.
        Assert.Equal(0.3f, game.hero.hostileSimulationSpeed);
        Assert.Single(Effects(game));

        game.StepSeconds(3f);
        Assert.Equal(1f, game.hero.hostileSimulationSpeed);
        Assert.Empty(Effects(game));
    }

    [Fact]
    public void StasisField_EndsEvenWhenTheSkillsAreSwitchedOffMeanwhile()
    {
        using var game = new SkillFight();
        game.Give(ContentKeys.SkillStasisField, 1);
        var stasis = game.Skill<StasisFieldGameEntity>();

        stasis.ActivateSynergy();
        game.StepSeconds(1f);
        // Reapplies and then switches off the skills while the field is active; its end must not
        // depend on the entity staying on, or hostile time would remain slowed.
        game.hero.ApplyActivatableSkills();
        game.factory.DeactivateAllSynergies();
        game.StepSeconds(3f);

        Assert.Equal(1f, game.hero.hostileSimulationSpeed);
        Assert.Empty(Effects(game));
    }

    [Fact]
    public void ActiveSkill_ReadyAfterItsCooldown_UsedAtFive_ReadyAgainAtEight()
    {
        using var game = new SkillFight();
        game.Give(ContentKeys.SkillFireWall, 3);
        var skill = game.Skill<FireSynergyGameEntity>();

        game.StepSeconds(2.9f);
        Assert.False(skill.isReady);
        Assert.InRange(skill.GetProgress(), 0.9f, 1f);
        game.StepSeconds(0.2f);
        Assert.True(skill.isReady);

        // 2.9 + 0.2 + 1.9 puts the use at five seconds. The checks at 7.9 and 8.1 then bracket the
        // end of the new three-second cooldown.
        game.StepSeconds(1.9f);
        skill.UseActiveSynergy();
        Assert.False(skill.isReady);
        Assert.Equal(0f, skill.GetProgress(), 2);
        game.StepSeconds(2.9f);
        Assert.False(skill.isReady);
        game.StepSeconds(0.2f);
        Assert.True(skill.isReady);
        Assert.Equal(1, skill.timesActivated);
    }

    /// <summary>
    /// The first row is frozen but in combat; the others run at normal speed outside combat. Either
    /// condition alone must stop the cooldown.
    /// </summary>
    [Theory]
    [InlineData(LevelState.COMBAT, 0f)]
    [InlineData(LevelState.TOWN, 1f)]
    [InlineData(LevelState.DEAD, 1f)]
    public void Cooldowns_StandStillWhileFrozenOrOutOfCombat(LevelState state, float simulationSpeed)
    {
        using var game = new SkillFight();
        game.Give(ContentKeys.SkillGreaterSmite, 1);
        var skill = game.Skill<GreaterSmiteGameEntity>();
        game.StepSeconds(1f);
        // About two seconds remain here, so the five seconds below would make the skill ready if
        // the cooldown still ran. The value must be exactly unchanged, not just close.
        float left = skill.cooldownLeft;

        game.hero.state = state;
        game.hero.simulationSpeed = simulationSpeed;
        game.StepSeconds(5f);

        Assert.Equal(left, skill.cooldownLeft);
        Assert.False(skill.isReady);
    }

    [Fact]
    public void PassiveSkill_FiresOnceAtItsCooldown_AndNeverAgain_AlsoAfterSwitchingOffAndOn()
    {
        using var game = new SkillFight();
        var passive = game.Skill<HealPotionGameEntity>();
        // Set before the item is given, so the skill is already passive when it is switched on.
        passive.isActiveSkill = false;
        game.Give(ContentKeys.SkillHealPotion, 1);

        game.StepSeconds(2.9f);
        Assert.Equal(0, passive.timesActivated);
        game.StepSeconds(0.2f);
        Assert.Equal(1, passive.timesActivated);

        game.factory.DeactivateAllSynergies();
        game.hero.ApplyActivatableSkills();
        // Ten seconds would cover several cooldowns. The count stays at 1, so switching off and on
        // does not arm a passive skill again.
        game.StepSeconds(10f);
        Assert.Equal(1, passive.timesActivated);
        Assert.True(passive.isReady);
    }

    [Fact]
    public void ZeroCooldown_ReadsAsAFullBar()
    {
        using var game = new SkillFight();
        var skill = game.Skill<FireSynergyGameEntity>();
        skill.Init(new StubEntry(ContentKeys.SkillFireWall, "Instant", cooldown: 0f));

        // Checked before any tick: the progress must be a full 1 and not the outcome of dividing
        // by a zero cooldown.
        Assert.Equal(1f, skill.GetProgress());
        skill.Tick(0.02f);
        Assert.True(skill.isReady);
        Assert.Equal(1f, skill.GetProgress());
    }

    /// <summary>
    /// The rows need 95 and 799 points of healing, so a fixed amount would not pass both.
    /// </summary>
    [Theory]
    [InlineData(100, 5)]
    [InlineData(800, 1)]
    public void HealPotion_HealsToFullWhateverTheMaximum_AndItsEffectIsRemoved(int maxHp, int hp)
    {
        using var game = new SkillFight();
        game.hero.MaxHp = maxHp;
        game.hero.Hp = hp;
        var heal = game.Skill<HealPotionGameEntity>();

        heal.ActivateSynergy();
        game.StepSeconds(0.2f);
        // After 0.2 seconds the effect is visible but has not healed yet; the healing must come by
        // 0.4 seconds.
        Assert.Equal(hp, game.hero.Hp);
        Assert.NotNull(FindEffect(game, "HealPotionEffect"));
        game.StepSeconds(0.2f);
        Assert.Equal(maxHp, game.hero.Hp);

        game.StepSeconds(1.5f);
        Assert.Null(FindEffect(game, "HealPotionEffect"));
    }

    [Fact]
    public void FireWallAndSmite_PlaceTheirProjectilesAtAndAboveTheHero()
    {
        using var game = new SkillFight();
        var at = game.hero.transform.position;

        game.Skill<FireSynergyGameEntity>().ActivateSynergy();
        game.Skill<GreaterSmiteGameEntity>().ActivateSynergy();
        game.Step();

        var bullets = game.fight.Bullets();
        // The wall is picked out as the only bullet that is not a smite, so a stray extra
        // projectile fails the test.
        var wall = Assert.Single(bullets, b => b is not GreaterSmiteBullet);
        var smite = Assert.Single(bullets.OfType<GreaterSmiteBullet>());
        Assert.Equal(at.X, wall.transform.position.X, 3);
        Assert.Equal(at.Y, wall.transform.position.Y, 3);
        Assert.Equal(at.Y + 5f, smite.transform.position.Y, 1);
    }

    [Fact]
    public void FireWall_StrikesTheMonstersInItsFlames_NotThoseAway()
    {
        using var game = new SkillFight();
        var at = game.hero.transform.position;
        var inside = game.fight.AddMonster<RecordingMonster>(at + new Vector3(1.1f, 0f, 0f));
        var beside = game.fight.AddMonster<RecordingMonster>(at + new Vector3(-1.1f, 0f, 0f));
        var away = game.fight.AddMonster<RecordingMonster>(at + new Vector3(0f, 3f, 0f));

        var wall = game.Skill<FireSynergyGameEntity>();
        // Read from the prefab, so the test still holds when the flame damage is changed.
        int flameDamage = wall.fireWallBulletPrefab!.GetComponent<Bullet>()!.bulletDamage;
        wall.ActivateSynergy();
        game.StepSeconds(0.5f);

        // Each flame strikes the first monster it touches; one standing where flames overlap takes one from each.
        foreach (var monster in new[] { inside, beside })
        {
            // Only a hit is required, not a count, because the number depends on how many flames
            // touch the monster.
            Assert.NotEmpty(monster.hits);
            Assert.All(monster.hits, h => Assert.Equal(flameDamage, h.amount));
        }
        Assert.Empty(away.hits);
    }

    [Fact]
    public void Factory_SwitchesOnTheEntityOfTheKey_AndNothingForAnUnknownKey()
    {
        using var game = new SkillFight();
        var item = game.Give(ContentKeys.SkillTownPortal, 1);

        var portal = game.Skill<TownPortalGameEntity>();
        Assert.True(portal.sceneObject.activeSelf);
        Assert.Same(item, portal.vo);
        // Exactly one entity in the factory's list may be on, so giving an item must not switch on
        // others.
        Assert.Single(game.factory.synergyPrefabList, e => e.sceneObject.activeSelf);
        // An unknown key yields null instead of an exception.
        Assert.Null(game.factory.ActivateSynergy(new ItemsVO { key = "no_such_skill" }));
    }

    /// <summary>
    /// Only living roots count, so an effect that has been destroyed is left out.
    /// </summary>
    static List<SceneObject> Effects(SkillFight game) =>
        game.scene.Roots.Where(r => r.IsAlive && r.name.StartsWith("StasisFieldEffect", StringComparison.Ordinal)).ToList();

    static SceneObject? FindEffect(SkillFight game, string name) =>
        game.scene.Roots.FirstOrDefault(r => r.IsAlive && r.name.StartsWith(name, StringComparison.Ordinal));
}
