using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class TownScreenTests
{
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
        game.hero.transform.position = door.returnPosition;

        game.Hold(Key.UpArrow);
        game.StepSeconds(1f);
        game.ReleaseAll();

        bool shop = tab < 0;
        Assert.Equal(shop, ui.magicShop!.activeSelf);
        Assert.Equal(!shop, ui.LevelUpCanvas!.sceneObject.activeSelf);
        if (!shop) Assert.Equal(tab, ui.levelUpScreen!.currentTab);
        Assert.Equal(0f, game.hero.simulationSpeed);

        game.scene.input.SetKey(Key.Escape, true);
        game.Step();
        game.ReleaseAll();

        Assert.False(ui.economyScreenOpen);
        Assert.Equal(door.returnPosition, game.hero.transform.position);
        Assert.Equal(1f, game.hero.simulationSpeed);
        // Walking on up at once does not walk straight back in.
        game.Hold(Key.UpArrow);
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
        game.hero.transform.position = door.transform.position + new Vector3(-1f, -0.1f, 0f);

        game.Hold(Key.RightArrow);
        game.StepSeconds(0.6f);

        Assert.False(UIController.instance!.economyScreenOpen);
    }

    [Fact]
    public void Keyboard_MovesTheSelection_AndEnterBuys()
    {
        using var game = new GameFixture(startInTown: true);
        var ui = UIController.instance!;
        game.hero.model.gold = 500;
        ui.ShowMagicShop();
        game.Step();
        var shop = ui.magicShop!.GetComponentInChildren<ItemShopController>()!;

        foreach (var key in new[] { Key.DownArrow, Key.DownArrow, Key.Return })
        {
            game.scene.input.SetKey(key, true);
            game.Step();
            game.ReleaseAll();
            game.Step();
        }

        var second = (ItemsVO)shop.shop!.entries[1];
        Assert.Equal(1, game.hero.model.GetConsumableItemByKey(second.key!)!.quantityHeld);
        Assert.Equal(500 - second.GetGoldCost(), game.hero.model.gold);
    }

    [Fact]
    public void Codex_ListsEveryRecord_DimmingWhatIsNotFound()
    {
        using var game = new GameFixture(startInTown: true);
        var model = game.hero.model;
        model.inventory.Add(new ItemsVO { key = "iron_sword", consumable = false, item_group = "WEAPON" });
        var ui = UIController.instance!;

        ui.ShowCodex();
        var codex = ui.codex!;
        var gdd = LocalDataLoader.instance!.GDD!;

        Assert.Equal(gdd.ITEMS!.Count() + gdd.FOLLOWERS!.Count() + gdd.SYNERGIES!.Count(), codex.rows.Count);
        Assert.True(codex.rows[0].discovered);
        Assert.Equal(1f, codex.rows[0].fade!.alpha);
        Assert.All(codex.rows.Skip(1), row => Assert.Equal(CodexRow.DimAlpha, row.fade!.alpha));
        ui.HideCodex();
        Assert.False(codex.sceneObject.activeSelf);
    }
}
