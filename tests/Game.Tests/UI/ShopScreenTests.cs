/*
 * Checks what the inventory, magic shop, follower and status panels show, and that their buttons
 * agree with the rules of purchase. Tests prepare the hero's model, open a panel, select a row by
 * switching its toggle on, and press the button, then compare both the labels and the model.
 * Changing the model directly doesn't refresh an open panel, so a test that does so selects the
 * row afterwards or calls SyncData. Labels are compared with their colour tags, as the colour
 * tells whether a purchase would go through.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class ShopScreenTests
{
    /// <summary>
    /// Opens a tab and steps once before fetching the controller from its panel. T must be the
    /// controller of that tab, or the result is null. A number that is neither the shop nor the
    /// follower tab gives the stats panel.
    /// </summary>
    static T Tab<T>(GameFixture game, int tab) where T : Behaviour
    {
        UIController.instance!.ShowOverlayTab(tab);
        game.Step();
        var screen = UIController.instance.levelUpScreen!;
        var panel = tab == LevelUpScreenController.ShopTab ? screen.ShopPanel : tab == LevelUpScreenController.FollowerTab ? screen.FollowerPanel : screen.StatsPanel;
        return panel!.GetComponent<T>()!;
    }

    /// <summary>
    /// Attack is a fraction added to the hero's damage: 0.5 means half as much again. All swords
    /// share one key, so tests tell them apart by reference.
    /// </summary>
    static ItemsVO Sword(float attack, string? effect = null) =>
        new() { key = "sword", name = "Sword", consumable = false, item_group = "WEAPON", attack = attack, effect_key = effect };

    /// <summary>
    /// The selected sword has attack 0.5 and the hero's damage is 12, so ATK is 12 * 1.5 = 18.0 in
    /// each case. The percentage is the difference between the attack values: 0.5 - 0.75 gives -25%
    /// in red, 0.5 - 0.25 gives 25% in green. An effect key is shown with spaces for its
    /// underscores.
    /// </summary>
    public static TheoryData<float?, string?, string[]> StatRowCases => new()
    {
        // Nothing worn in the slot: the item compares with itself.
        { null, null, ["ATK:", " <color=white>18.0 (0.00%)</color>"] },
        { 0.75f, null, ["ATK:", " <color=red>18.0 (-25.00%)</color>"] },
        { 0.25f, "fire_burst", ["ATK:", "<color=green>18.0 (25.00%)</color>", "EFFECT:", " <color=yellow>fire burst</color>"] },
    };

    [Theory]
    [MemberData(nameof(StatRowCases))]
    public void StatRows_CompareTheSelectionWithTheWornItem(float? wornAttack, string? effect, string[] cells)
    {
        using var game = new GameFixture(startInTown: true);
        var model = game.hero.model;
        var item = Sword(0.5f, effect);
        model.inventory.Add(item);
        if (wornAttack is { } attack)
        {
            var worn = Sword(attack);
            model.inventory.Add(worn);
            // Buying an item already in the inventory puts it on, which makes it the one compared
            // against.
            model.BuyItem(worn);
        }
        var screen = Tab<InventoryShopController>(game, LevelUpScreenController.ShopTab);
        model.damage = 12;
        screen.paperDoll!.weaponSlot!.toggle!.isOn = true;

        // Found by reference because the worn sword may be in the list under the same key.
        var row = screen.shop!.slots.Single(s => ReferenceEquals(s.vo, item));
        row.toggle!.isOn = true;

        Assert.Equal(cells, screen.StatRowTexts());
        Assert.Equal("EQUIP", screen.buySellButtonLabel!.text);
    }

    [Fact]
    public void EquipThenUnequip_FromTheScreen_AndAnEmptyGroupShowsAnEmptySlot()
    {
        using var game = new GameFixture(startInTown: true);
        var model = game.hero.model;
        var item = Sword(0.5f);
        model.inventory.Add(item);
        var screen = Tab<InventoryShopController>(game, LevelUpScreenController.ShopTab);
        var slot = screen.paperDoll!.weaponSlot!;

        screen.shop!.slots.Single().toggle!.isOn = true;
        screen.buyButton!.Click();
        Assert.Same(item, slot.vo);
        Assert.Equal("UNEQUIP", screen.buySellButtonLabel!.text);

        // The same button serves both ways: with the worn item's slot selected, it takes the item
        // off.
        slot.toggle!.isOn = true;
        screen.buyButton.Click();

        Assert.Empty(model.equippedItems);
        Assert.Null(slot.vo);
        Assert.True(slot.emptySlot!.activeSelf);
    }

    [Fact]
    public void MagicShop_ARefusedPurchaseSaysWhy_AndASaleShowsHalfThePrice()
    {
        using var game = new GameFixture(startInTown: true);
        var ui = UIController.instance!;
        var model = game.hero.model;
        // Exactly the potion's price, and still refused: this shop wants more gold than the price.
        // With 41 the purchase goes through and leaves 1.
        model.gold = 40;
        ui.ShowMagicShop();
        game.Step();
        var shop = ui.magicShop!.GetComponentInChildren<ItemShopController>()!;
        var potion = shop.shop!.slots.Single(s => s.vo!.GetKey() == "heal_potion");

        potion.toggle!.isOn = true;
        Assert.Equal("<color=red>BUY for </color><color=yellow>40</color>", shop.buySellButtonLabel!.text);
        shop.buyButton!.Click();
        Assert.Equal("Not enough gold to purchase this item", shop.messageLabel!.text);
        Assert.Equal(40, model.gold);

        model.gold = 41;
        // Switching the toggle off and on selects the potion again, so the shop works from the
        // gold that was just changed on the model.
        potion.toggle.isOn = false;
        potion.toggle.isOn = true;
        shop.buyButton.Click();
        Assert.Equal("", shop.messageLabel.text);
        Assert.Equal(1, model.gold);
        var held = shop.inventory!.slots.Single();
        Assert.Equal("x1", held.traitSpriteText!.text);
        held.toggle!.isOn = true;
        Assert.Equal("SELL for 20", shop.buySellButtonLabel.text);
    }

    [Fact]
    public void FollowerShop_MarksAHireThatCompletesASynergy_AndBuyWithNothingSelectedDoesNothing()
    {
        using var game = new GameFixture(startInTown: true);
        var model = game.hero.model;
        model.gold = 5000;
        var screen = Tab<FollowerShopController>(game, LevelUpScreenController.FollowerTab);

        // No row is selected yet, so the press must leave both the gold and the followers alone.
        screen.BuyButtonClicked();
        Assert.Empty(model.followers);
        Assert.Equal(5000, model.gold);

        screen.shop!.slots.Single(s => s.vo!.GetKey() == "grave_rat").toggle!.isOn = true;
        // A first follower completes nothing, so the hint stays empty.
        Assert.Equal("", screen.synergyHintLabel!.text);
        screen.BuyButtonClicked();
        Assert.Equal("grave_rat", model.followers.Single().key);

        // Looked up after the rat is hired, because only then does the imp complete the pair and
        // get its star, even before it is selected.
        var imp = screen.shop.slots.Single(s => s.vo!.GetKey() == "cinder_imp");
        Assert.EndsWith("<color=yellow>*</color>", imp.itemName!.text);
        imp.toggle!.isOn = true;
        Assert.StartsWith("<color=yellow>Completes</color> Pyre Pact: ", screen.synergyHintLabel.text);
        screen.BuyButtonClicked();
        Assert.Contains("Pyre Pact", screen.traitDetailsLabel!.text);
    }

    /// <summary>
    /// Here the exact price is enough, unlike in the magic shop: 120 buys and 119 doesn't. With
    /// 5000 the gold would do, but the rat is already hired, so the price is red all the same.
    /// </summary>
    [Theory]
    [InlineData(120, false, "BUY for <color=yellow>120</color>")]
    [InlineData(119, false, "<color=red>BUY for </color><color=yellow>120</color>")]
    [InlineData(5000, true, "<color=red>BUY for </color><color=yellow>120</color>")]
    public void FollowerShop_TheButtonShowsThePrice_RedUnlessTheHireWouldGoThrough(int gold, bool hired, string label)
    {
        using var game = new GameFixture(startInTown: true);
        var model = game.hero.model;
        var screen = Tab<FollowerShopController>(game, LevelUpScreenController.FollowerTab);
        var rat = screen.shop!.slots.Single(s => s.vo!.GetKey() == "grave_rat");
        // Plenty of gold for the earlier hire. The amount under test is set afterwards, so the
        // cost of that hire doesn't disturb it.
        model.gold = 5000;
        if (hired) model.BuyFollower((FollowersVO)rat.vo!);
        model.gold = gold;

        rat.toggle!.isOn = true;
        string buyLabel = screen.buySellButtonLabel!.text;
        screen.BuyButtonClicked();

        Assert.Equal(label, buyLabel);
        // Ties the colour to the outcome: gold falls exactly when the label didn't begin in red.
        Assert.Equal(!label.StartsWith("<color=red>", StringComparison.Ordinal), model.gold < gold);
        if (!hired) return;
        // The hire was made on the model after the panel opened, so the panel must reread it
        // before the rat is listed among the held followers. It sells for half of 120.
        screen.SyncData();
        screen.inventory!.slots.Single(s => s.vo?.GetKey() == "grave_rat").toggle!.isOn = true;
        Assert.Equal("SELL for 60", screen.buySellButtonLabel.text);
    }

    /// <summary>
    /// The price is 500 times the current level, so level 3 costs 1500. Level 10 is the top, where
    /// no price is shown however much gold there is.
    /// </summary>
    public static TheoryData<int, int, string> UpgradeLabelCases => new()
    {
        // The price is red unless the purchase would go through: more gold than the price is needed.
        { 3, 1500, "UPGRADE ATTACK FOR <color=red>1500</color>" },
        { 3, 1501, "UPGRADE ATTACK FOR <color=yellow>1500</color>" },
        { 10, 99999, "ATTACK IS AT MAX LEVEL" },
    };

    [Theory]
    [MemberData(nameof(UpgradeLabelCases))]
    public void StatusPanel_LabelsThePriceByThePurchaseRule(int level, int gold, string label)
    {
        using var game = new GameFixture(startInTown: true);
        var model = game.hero.model;
        (model.damageLevel, model.gold) = (level, gold);
        var panel = Tab<StatusPanelController>(game, LevelUpScreenController.StatsTab);

        panel.upgradeToggles.Single(t => t.sceneObject.name == "ATTACK").isOn = true;

        Assert.Equal(label, panel.upgradeButtonLabelText!.text);
    }

    [Fact]
    public void StatusPanel_BuysTheChosenUpgrade_RecomputesTheLabel_AndRoundsItsNumbers()
    {
        using var game = new GameFixture(startInTown: true);
        var model = game.hero.model;
        model.gold = 1001;
        var panel = Tab<StatusPanelController>(game, LevelUpScreenController.StatsTab);
        // Nothing is chosen yet, so no gold may be spent.
        panel.UpgradePressed();
        Assert.Equal(1001, model.gold);

        panel.upgradeToggles.Single(t => t.sceneObject.name == "HEALTH").isOn = true;
        // The first press costs 500 and leaves 501 at level 2. The second would cost 1000 and is
        // refused, which is why the level stays at 2 and the label turns red.
        panel.UpgradePressed();
        panel.UpgradePressed();

        Assert.Equal((2, 501), (model.hpLevel, model.gold));
        Assert.Equal("UPGRADE HEALTH FOR <color=red>1000</color>", panel.upgradeButtonLabelText!.text);
        model.critChance = 0.15f;
        model.bulletReloadTime = 0.45f;
        panel.SyncData();
        Assert.Equal("15%", panel.critValue!.text);
        Assert.Equal("0.45/sec", panel.atkSpeedValue!.text);
        // The upgrade raises the maximum by 10 but doesn't heal, so the current HP stays at 100.
        Assert.Equal("100 / 110", panel.hpValue!.text);
    }
}
