/*
 * Checks skill slots from item to screen: a test gives the hero an item, steps the game, presses a
 * number key and compares the slot's label, the charges left and the skill's activation count. The
 * cooldown is three seconds and starts out running, so tests that need a ready skill first step
 * 3.1 seconds. The later tests cover blocked situations, saving, rebuilding of the slots and when
 * the bar is visible.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Skills;

public sealed class SkillBarTests
{
    const string Name = "Flask of Wildfire";

    [Fact]
    public void Slot_ShowsTheCharges_CountsDownToZero_ThenShowsEmptyAndDoesNotFire()
    {
        using var game = new SkillFight();
        var item = game.Give(ContentKeys.SkillFireWall, 2);
        var slot = Assert.Single(game.slots);
        var skill = slot.entity!;
        Assert.Equal(Name + " x2", slot.label!.text);

        // Each use restarts the cooldown, so the wait has to be repeated inside the loop.
        for (int use = 1; use <= 2; use++)
        {
            game.StepSeconds(3.1f);
            game.Press(Key.Alpha1);
            Assert.Equal(use, skill.timesActivated);
        }
        Assert.Equal(Name + " x0", slot.label.text);

        game.StepSeconds(3.1f);
        game.Press(Key.Alpha1);
        // Spending the last charge shows "x0"; the label turns to EMPTY only on the next press.
        // That refused press neither fires the skill nor restarts its cooldown, so it remains
        // ready.
        Assert.Equal(Name + " EMPTY", slot.label.text);
        Assert.Equal(2, skill.timesActivated);
        Assert.True(skill.isReady);
        Assert.Equal(0, item.quantityHeld);
    }

    [Fact]
    public void BuyingAUsableItem_GivesItsSkillASlotWithTheCharges()
    {
        using var game = new SkillFight();
        game.hero.model.gold = 1000;
        var record = Array.Find(LocalDataLoader.instance!.GDD!.ITEMS!, item => item.key == ContentKeys.SkillFireWall)!;

        Assert.Equal("success", game.hero.model.BuyItem(record));
        Assert.Equal("success", game.hero.model.BuyItem(record));

        // The second purchase adds a charge to the item already held instead of making a second
        // slot.
        Assert.Equal(Name + " x2", Assert.Single(game.slots).label!.text);
    }

    [Fact]
    public void NegativeCharges_AreResetToZeroAndShownEmpty()
    {
        using var game = new SkillFight();
        // A negative count is corrected as the item comes in, and the slot reads EMPTY without any
        // press.
        var item = game.Give(ContentKeys.SkillFireWall, -3);

        Assert.Equal(0, item.quantityHeld);
        Assert.Equal(Name + " EMPTY", Assert.Single(game.slots).label!.text);
    }

    [Fact]
    public void PressWhileCoolingDown_ChangesNothing()
    {
        using var game = new SkillFight();
        var item = game.Give(ContentKeys.SkillFireWall, 2);
        // One second into a three-second cooldown, so the press comes too early.
        game.StepSeconds(1f);

        game.Press(Key.Alpha1);

        Assert.Equal(2, item.quantityHeld);
        Assert.Equal(Name + " x2", game.slots[0].label!.text);
        Assert.Equal(0, game.slots[0].entity!.timesActivated);
    }

    [Fact]
    public void PassiveSkillSlot_NeverFiresOnAPress()
    {
        using var game = new SkillFight();
        var skill = game.Skill<FireSynergyGameEntity>();
        skill.isActiveSkill = false;
        var item = game.Give(ContentKeys.SkillFireWall, 2);
        game.StepSeconds(3.1f);
        // A passive skill fires by itself when its cooldown ends, so the count is already 1 before
        // the press. Neither that nor the key spends a charge.
        Assert.Equal(1, skill.timesActivated);

        game.Press(Key.Alpha1);

        Assert.Equal(1, skill.timesActivated);
        Assert.Equal(2, item.quantityHeld);
    }

    [Fact]
    public void WithTwoSlots_KeyThreeDoesNothing_KeyTwoFiresTheSecond()
    {
        using var game = new SkillFight();
        game.Give(ContentKeys.SkillFireWall, 2);
        game.Give(ContentKeys.SkillGreaterSmite, 2);
        game.StepSeconds(3.1f);
        Assert.Equal(2, game.slots.Count);

        // Both skills are ready here, so a key without a slot must be ignored rather than passed
        // to another slot.
        game.Press(Key.Alpha3);
        Assert.All(game.slots, s => Assert.Equal(0, s.entity!.timesActivated));

        game.Press(Key.Alpha2);
        Assert.Equal(0, game.slots[0].entity!.timesActivated);
        Assert.IsType<GreaterSmiteGameEntity>(game.slots[1].entity);
        Assert.Equal(1, game.slots[1].entity!.timesActivated);
    }

    /// <summary>
    /// These names are matched by the switch in the test. "frozen for a chest" has no case of its
    /// own and takes the default branch, so a new name without a case would silently be tested as
    /// frozen.
    /// </summary>
    public static TheoryData<string> NotLivePlay => ["game over", "town", "level-up overlay", "frozen for a chest", "boss victory screen"];

    [Theory]
    [MemberData(nameof(NotLivePlay))]
    public void SkillKey_OutsideLivePlay_DoesNothingAndSpendsNoCharge(string situation)
    {
        using var game = new SkillFight();
        var item = game.Give(ContentKeys.SkillTownPortal, 2);
        game.StepSeconds(3.1f);
        var skill = game.slots[0].entity!;
        // Shows that the cooldown is over, so only the situation set up below can hold the skill
        // back.
        Assert.True(skill.isReady);

        switch (situation)
        {
            case "game over":
                game.hero.ApplyDamage(1000, false);
                Assert.Equal(LevelState.DEAD, game.hero.state);
                break;
            case "town":
                game.hero.state = LevelState.TOWN;
                break;
            case "level-up overlay":
                game.ui.ShowLevelUp();
                break;
            case "boss victory screen":
                game.ui.ShowBossVictoryScreen();
                break;
            default:
                game.hero.simulationSpeed = 0f;
                break;
        }
        game.Step();
        game.Press(Key.Alpha1);
        // Calls the slot directly as well, so the block must hold for both ways in, not just for
        // the key.
        game.slots[0].ActivateSynergy();
        // Long enough for an opened portal to finish, as the live-play test with the same wait
        // shows.
        game.StepSeconds(1.5f);

        Assert.Equal(2, item.quantityHeld);
        Assert.Equal(0, skill.timesActivated);
        // A ready town portal would have put the hero in town.
        if (situation != "town") Assert.NotEqual(LevelState.TOWN, game.hero.state);
    }

    [Fact]
    public void SkillKey_InLivePlay_TownPortalTakesTheHeroToTown()
    {
        // The counterpart of the blocked cases: with the same waits and the same key, the portal
        // does work in live play.
        using var game = new SkillFight();
        game.Give(ContentKeys.SkillTownPortal, 1);
        game.StepSeconds(3.1f);

        game.Press(Key.Alpha1);
        game.StepSeconds(1.5f);

        Assert.Equal(LevelState.TOWN, game.hero.state);
    }

    [Fact]
    public void TownPortal_WhoseHeroDiesWhileItOpens_LeavesTheHeroDeadWhereItFell()
    {
        using var game = new SkillFight();
        game.Give(ContentKeys.SkillTownPortal, 1);
        game.StepSeconds(3.1f);

        game.Press(Key.Alpha1);
        // Half a second in, the portal is still opening, so the death falls between the key press
        // and the arrival in town.
        game.StepSeconds(0.5f);
        game.hero.ApplyDamage(1000, false);
        game.StepSeconds(1.5f);

        Assert.Equal(LevelState.DEAD, game.hero.state);
        Assert.True(game.ui.gameOver!.activeSelf);
    }

    [Fact]
    public void SpentCharges_AreSavedAtOnce()
    {
        using var game = new SkillFight();
        game.Give(ContentKeys.SkillHealPotion, 3);
        game.StepSeconds(3.1f);

        game.Press(Key.Alpha1);

        // Reads the save back from disk rather than the model in memory, with no further stepping
        // after the press, so the charge must be saved as part of its use.
        var saved = LocalDataLoader.LoadPlayerFromDisk()!;
        Assert.Equal(2, saved.GetConsumableItemByKey(ContentKeys.SkillHealPotion)!.quantityHeld);
    }

    [Fact]
    public void Rebuild_MakesOneSlotPerSwitchedOnSkill_InRegistryOrder_WithItsIconAndKey()
    {
        using var game = new SkillFight();
        // Given first but expected in the second slot: the order comes from the registry, not from
        // when the items were received.
        var smite = game.Give(ContentKeys.SkillGreaterSmite, 1);
        game.Give(ContentKeys.SkillFireWall, 1);
        game.Step();

        Assert.Equal(2, game.ui.synergySlotRoot!.childCount);
        Assert.IsType<FireSynergyGameEntity>(game.slots[0].entity);
        Assert.IsType<GreaterSmiteGameEntity>(game.slots[1].entity);
        Assert.Equal("2", game.slots[1].shortcutLabel!.text);
        // The shortcut text follows the last used control scheme, so the same slot changes from
        // "2" to "Y" after one step.
        game.scene.input.lastScheme = ControlScheme.Gamepad;
        game.Step();
        Assert.Equal("Y", game.slots[1].shortcutLabel!.text);
        Assert.Same(smite.GetIcon(), game.slots[1].icon!.sprite);

        game.hero.model.inventory.Clear();
        // The inventory is changed directly, so the hero has to be told before the slots are
        // rebuilt.
        game.hero.PlayerModelChanged();
        game.Step();
        Assert.Empty(game.slots);
        Assert.Equal(0, game.ui.synergySlotRoot.childCount);
    }

    [Fact]
    public void CooldownFill_RisesWhileCooling_AndIsFullOnceReady()
    {
        using var game = new SkillFight();
        game.Give(ContentKeys.SkillStasisField, 1);
        var fill = game.slots[0].progressImage!;

        game.StepSeconds(1.5f);
        // 1.5 of 3 seconds gives 0.5. After two more seconds the total of 3.5 is past the
        // cooldown, and the fill must stop at 1.
        Assert.Equal(0.5f, fill.fillAmount, 1);
        game.StepSeconds(2f);
        Assert.Equal(1f, fill.fillAmount);
    }

    [Fact]
    public void SkillBar_ShowsOnlyInCombat()
    {
        using var game = new SkillFight();
        Assert.True(game.ui.skillBar!.activeSelf);

        game.hero.state = LevelState.TOWN;
        game.Step();

        Assert.False(game.ui.skillBar.activeSelf);
    }
}
