/*
 * Plays the town by simulated keys and frames, and checks which screen opens, where keyboard focus
 * lands and what closing the screen does to the hero. Each test builds its own GameFixture,
 * started in town, before it reads the static UIController.instance. A key that is held or set is
 * acted on when frames are stepped, so the pattern is to set the key, step, then release. The
 * results are read from the UI objects, the scene's focus and the hero's model.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class TownScreenTests
{
    /// <summary>
    /// The number is the tab of the level-up screen that the door should open. The item shop has no
    /// such tab, so its row carries -1 and the test tells the two screens apart by tab &lt; 0.
    /// </summary>
    public static TheoryData<string, int> DoorCases => new()
    {
        { "ItemShopDoor", -1 },
        { "FollowerShopDoor", LevelUpScreenController.FollowerTab },
        { "TrainerDoor", LevelUpScreenController.StatsTab },
    };

    [Theory]
    [MemberData(nameof(DoorCases))]
    public void WalkingIntoADoor_OpensItsScreen_AndClosingReturnsTheHeroBesideIt(string doorName, int tab)
    {
        using var game = new GameFixture(startInTown: true);
        var ui = UIController.instance!;
        var door = game.scene.Find(doorName)!.GetComponent<TownDoor>()!;
        // The hero starts on the very spot that closing the screen should return to, so the later
        // position check compares with a known point.
        game.hero.transform.position = door.returnPosition;

        game.Hold(Key.UpArrow);
        game.StepSeconds(1f);
        game.ReleaseAll();

        bool shop = tab < 0;
        Assert.Equal(shop, ui.magicShop!.activeSelf);
        Assert.Equal(!shop, ui.LevelUpCanvas!.sceneObject.activeSelf);
        if (!shop) Assert.Equal(tab, ui.levelUpScreen!.currentTab);
        // The keyboard starts on the tab the door opened, not on another tab that is off.
        if (!shop) Assert.Same(ui.levelUpScreen!.toggles[tab], game.scene.focus.current);
        // The magic shop starts on its first entry for sale, so Enter chooses it rather than closing the shop.
        if (shop) Assert.Same(ui.magicShop.GetComponentInChildren<ItemShopController>()!.shop!.slots[0].toggle, game.scene.focus.current);
        // An open screen holds the hero's simulation at 0, and closing it must bring it back to 1.
        Assert.Equal(0f, game.hero.simulationSpeed);

        game.scene.input.SetKey(Key.Escape, true);
        game.Step();
        game.ReleaseAll();

        Assert.False(ui.economyScreenOpen);
        Assert.Equal(door.returnPosition, game.hero.transform.position);
        Assert.Equal(1f, game.hero.simulationSpeed);
        // Walking on up at once does not walk straight back in.
        game.Hold(Key.UpArrow);
        // The same key from the same spot opened the screen earlier, so only the door's own
        // handling of a hero just returned keeps it shut now.
        game.StepSeconds(0.5f);
        Assert.False(ui.economyScreenOpen);
    }

    [Fact]
    public void InTown_IOpensTheGear_AndEscapeClosesIt()
    {
        using var game = new GameFixture(startInTown: true);
        var ui = UIController.instance!;

        foreach (var key in new[] { Key.I, Key.Tab })
        {
            game.scene.input.SetKey(key, true);
            game.Step();
            game.ReleaseAll();
            game.Step();
        }
        Assert.True(ui.LevelUpCanvas!.sceneObject.activeSelf);
        Assert.Equal(LevelUpScreenController.FollowerTab, ui.levelUpScreen!.currentTab);
        Assert.Same(ui.levelUpScreen.toggles[LevelUpScreenController.FollowerTab], game.scene.focus.current);
        Assert.True(ui.levelUpScreen.FollowerPanel!.activeSelf);
        Assert.False(ui.levelUpScreen.ShopPanel!.activeSelf);

        game.scene.input.SetKey(Key.Escape, true);
        game.Step();
        Assert.False(ui.economyScreenOpen);
    }

    [Fact]
    public void PassingADoorSideways_OpensNothing()
    {
        using var game = new GameFixture(startInTown: true);
        var door = game.scene.Find("ItemShopDoor")!;
        // One unit to the left and slightly below the door, so holding right carries the hero
        // sideways past it instead of up into it.
        game.hero.transform.position = door.transform.position + new Vector3(-1f, -0.1f, 0f);

        game.Hold(Key.RightArrow);
        game.StepSeconds(0.6f);

        Assert.False(UIController.instance!.economyScreenOpen);
    }

    [Fact]
    public void KeyboardAlone_ChoosesAnEntry_AndBuysIt()
    {
        using var game = new GameFixture(startInTown: true);
        var ui = UIController.instance!;
        // A known purse lets the price be checked by subtraction: an entry costing 120 would have
        // to leave 380.
        game.hero.model.gold = 500;
        ui.ShowMagicShop();
        game.Step();
        var shop = ui.magicShop!.GetComponentInChildren<ItemShopController>()!;
        // One frame down and one frame up, so that two presses of the same key in a row count as
        // two and not as one long hold.
        void Press(Key key)
        {
            game.scene.input.SetKey(key, true);
            game.Step();
            game.ReleaseAll();
            game.Step();
        }

        Press(Key.DownArrow);
        Press(Key.DownArrow);
        var focused = Assert.IsType<UIToggle>(game.scene.focus.current);
        // The entry is read while its slot still has focus, because the presses below move the
        // focus on to the buy button.
        var entry = (ItemsVO)focused.GetComponent<UISlotController>()!.vo!;
        Press(Key.Return);
        // The cap of 20 presses ends the loop if focus never reaches the buy button; the purchase
        // checks then fail instead of the test hanging.
        for (int i = 0; i < 20 && !ReferenceEquals(game.scene.focus.current, shop.buyButton); i++) Press(Key.DownArrow);
        Press(Key.Return);

        Assert.Equal(1, game.hero.model.GetConsumableItemByKey(entry.key!)!.quantityHeld);
        Assert.Equal(500 - entry.GetGoldCost(), game.hero.model.gold);
        Press(Key.Escape);
        Assert.False(ui.economyScreenOpen);
    }

    [Fact]
    public void Codex_ListsEveryRecord_DimmingWhatIsNotFound()
    {
        using var game = new GameFixture(startInTown: true);
        var model = game.hero.model;
        // This is the one record the test makes known. The checks expect it at row 0 and all later
        // rows dimmed, so they depend on iron_sword heading the codex.
        model.inventory.Add(new ItemsVO { key = "iron_sword", consumable = false, item_group = "WEAPON" });
        var ui = UIController.instance!;

        ui.ShowCodex();
        var codex = ui.codex!;
        var gdd = LocalDataLoader.instance!.GDD!;

        Assert.Equal(gdd.ITEMS!.Length + gdd.FOLLOWERS!.Length + gdd.SYNERGIES!.Length, codex.rows.Count);
        Assert.True(codex.rows[0].discovered);
        Assert.Equal(1f, codex.rows[0].fade!.alpha);
        Assert.All(codex.rows.Skip(1), row => Assert.Equal(CodexRow.DimAlpha, row.fade!.alpha));
        ui.HideCodex();
        Assert.False(codex.sceneObject.activeSelf);
    }
}
