/*
 * Checks the powerup choice on the level-up overlay: what is offered, what a selection grants and
 * what stays available afterwards. Make builds powerups by hand, and each test puts them in
 * ui.powerupsAvailable before ShowLevelUp, which draws its options from that list. SelectPowerup
 * then grants the selected option to the hero and closes the overlay. The same overlay also serves
 * as the inventory, where no choice may appear.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class LevelUpChoiceTests
{
    /// <summary>
    /// The label is the key in capitals and the description is built from the key, so tests can
    /// work out the expected text from the key alone. The hero's own helperPrefab is passed on so
    /// that an ADD_HELPER powerup has something to create.
    /// </summary>
    static Powerup Make(GameFixture game, string key, PowerupType type, int minLevel, float value = 5f)
    {
        var powerup = game.scene.CreateObject(key).AddComponent<Powerup>();
        powerup.key = key;
        powerup.Label = key.ToUpperInvariant();
        powerup.Description = "About " + key;
        powerup.type = type;
        powerup.minLevel = minLevel;
        powerup.valueChange = value;
        powerup.helperPrefab = game.hero.helperPrefab;
        return powerup;
    }

    [Fact]
    public void Choice_OffersThePowerupsBelowTheFloor_AndTheToggleSwitchedOnIsTheOneGranted()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        var hero = game.hero;
        hero.Level = 3;
        // A powerup is offered only when its minLevel is below the hero's level: on floor 3 the
        // levels 1 and 2 qualify, while 5 does not.
        ui.powerupsAvailable = [Make(game, "vigour", PowerupType.HP_UP, 1, 10f), Make(game, "wrath", PowerupType.ATK_UP, 2, 4f), Make(game, "deep", PowerupType.ADD_GOLD, 5)];

        ui.ShowLevelUp();
        Assert.True(ui.levelupChoicePanel!.activeInHierarchy);
        var options = ui.powerupOptions;
        // Sorted before comparing, because the order of the options is not fixed. For the same
        // reason the checks below ask which powerup was chosen.
        Assert.Equal(["VIGOUR", "WRATH"], options.Select(o => o.label!.text).Order());
        Assert.True(options[0].toggle!.isOn);
        Assert.Same(options[0], ui.selectedOption);

        options[1].toggle!.Click();
        Assert.False(options[0].toggle!.isOn);
        Assert.Same(options[1], ui.selectedOption);
        Assert.Equal("About " + options[1].powerup!.key, ui.selectedDeescription!.text);
        var chosen = options[1].powerup!;
        // Both values are noted, so the test sees that the chosen powerup took effect and also
        // that the other one did not: wrath adds 4 damage, vigour adds 10 hit points.
        int damage = hero.Damage, maxHp = hero.MaxHp;
        ui.SelectPowerup();

        Assert.Equal(damage + (chosen.key == "wrath" ? 4 : 0), hero.Damage);
        Assert.Equal(maxHp + (chosen.key == "vigour" ? 10 : 0), hero.MaxHp);
        Assert.DoesNotContain(chosen, ui.powerupsAvailable);
        // Of three powerups only the chosen one goes; the one passed over and the one not yet
        // offered both remain.
        Assert.Equal(2, ui.powerupsAvailable.Count);
        Assert.False(ui.LevelUpCanvas!.sceneObject.activeSelf);
        Assert.Equal(1f, hero.simulationSpeed);
        Assert.Equal(1, RewardTally.instance!.powerupsChosen);
    }

    /// <summary>
    /// The weapon level is the one before the choice: starting from 0 or 1 the upgrade can be
    /// offered again, starting from 2 it is used up.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void WeaponUpgrade_StaysOnOfferUntilTheWeaponLevelPassesOne(int weaponLevel, bool stays)
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        game.hero.Level = 2;
        game.hero.weaponLevel = weaponLevel;
        var upgrade = Make(game, "weapon_up", PowerupType.UPGRADE_WEAPON, 0);
        ui.powerupsAvailable = [upgrade];

        ui.ShowLevelUp();
        // No click is needed, since opening the screen already selects the first option.
        ui.SelectPowerup();

        Assert.Equal(stays, ui.powerupsAvailable.Contains(upgrade));
    }

    [Fact]
    public void FollowerChosenOnTheLevelUpScreen_OutlivesItsClosing()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        game.hero.Level = 2;
        ui.powerupsAvailable = [Make(game, "wisp", PowerupType.ADD_HELPER, 0)];

        ui.ShowLevelUp();
        ui.SelectPowerup();
        // Gives the closed screen time to clear away whatever belongs to it, so a helper tied to
        // the screen would be gone by now.
        game.StepSeconds(0.5f);

        Assert.Equal(1, game.hero.helperCount);
        // The helper must be a root of the scene, not a child of the overlay, and there must be
        // exactly one.
        Assert.Single(game.scene.Roots, o => o.GetComponent<Helper>() is not null && o.IsAlive);
    }

    [Fact]
    public void Overlay_OpenedForTheInventory_OffersNoChoice_AndWithoutASelectionSelectDoesNothing()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        game.hero.Level = 1;
        ui.powerupsAvailable = [Make(game, "vigour", PowerupType.HP_UP, 1)];

        // The hero's level of 1 is not above the minLevel of 1, so nothing qualifies and the
        // overlay opens without the choice panel.
        ui.ShowLevelUp();
        Assert.Empty(ui.powerupOptions);
        Assert.False(ui.levelupChoicePanel!.activeSelf);
        // With nothing selected this must neither grant anything nor close the overlay, which is
        // why the canvas is still expected to be active.
        ui.SelectPowerup();
        Assert.True(ui.LevelUpCanvas!.sceneObject.activeSelf);

        ui.HideLevelUp();
        ui.ShowInventory();
        Assert.False(ui.levelupChoicePanel.activeSelf);
    }
}
