/*
 * Checks the white bag, from the award itself to the reveal screen and the bag lying in a room.
 * Opening the dialog awards the item at once, before a frame is stepped, while the reveal plays
 * over the following frames and is done within 2.3 seconds. Until then its button does not close
 * the screen. The helpers go through static instances, so each test makes its fixture before it
 * calls them.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class WhiteBagTests
{
    static WhiteBagOpenController Reveal(GameFixture game) => UIController.instance!.whiteBagController!;

    /// <summary>
    /// Replaces the whole game data with just these items. The argument is the inside of the JSON
    /// array, so several records are separated by commas and each keeps its braces.
    /// </summary>
    static void UseItems(string items) =>
        LocalDataLoader.instance!.GDD = LocalDataLoader.Parse("{\"ITEMS\": [" + items + "]}");

    /// <summary>
    /// Single makes the lookup fail if the screen holds no button of that name, or more than one.
    /// </summary>
    static UIButton Button(WhiteBagOpenController reveal) =>
        reveal.GetComponentsInChildren<UIButton>().Single(b => b.sceneObject.name == WhiteBagScreenBuilder.ButtonName);

    [Fact]
    public void BagOpenedThreeTimes_GivesOneItem_SavedOnce_AndItsButtonClosesOnlyOnceTheRevealIsDone()
    {
        using var game = new GameFixture();
        var reveal = Reveal(game);
        var ui = UIController.instance!;

        ui.SHowWhiteBagDialog();
        // The dialog has already opened the bag, so these two extra calls come during its reveal
        // and must not award again.
        reveal.ShowWhiteBag();
        reveal.ShowWhiteBag();

        var item = Assert.Single(game.hero.model.inventory);
        // Read back from disk, which shows that the award was saved as part of opening the bag.
        Assert.Single(LocalDataLoader.LoadPlayerFromDisk()!.inventory);
        Assert.Equal(item.name, reveal.itemTitle!.text);
        Assert.Equal(WhiteBagOpenController.OpenText, reveal.buttonLabel!.text);

        Button(reveal).Click();
        // One second in, the reveal is still running, so the clicks on either side of this step
        // leave the screen open.
        game.StepSeconds(1f);
        Assert.True(reveal.sceneObject.activeSelf);
        Button(reveal).Click();
        Assert.True(reveal.sceneObject.activeSelf);

        // This brings the total to 2.3 seconds, when the label has changed and a click closes the
        // screen.
        game.StepSeconds(1.3f);
        Assert.Equal(WhiteBagOpenController.DoneText, reveal.buttonLabel.text);
        Button(reveal).Click();
        Assert.False(reveal.sceneObject.activeSelf);
        Assert.Single(game.hero.model.inventory);
    }

    [Fact]
    public void SecondBagTakenDuringTheReveal_OpensWhenTheFirstIsClosed()
    {
        using var game = new GameFixture();
        var reveal = Reveal(game);
        var ui = UIController.instance!;

        ui.SHowWhiteBagDialog();
        ui.SHowWhiteBagDialog();
        // The second bag waits: it gives nothing while the first is being revealed.
        Assert.Single(game.hero.model.inventory);

        game.StepSeconds(2.3f);
        // This one click closes the first bag and opens the second, so the screen stays up, the
        // label goes back and the second item arrives.
        Button(reveal).Click();
        Assert.True(reveal.sceneObject.activeSelf);
        Assert.Equal(WhiteBagOpenController.OpenText, reveal.buttonLabel!.text);
        Assert.Equal(2, game.hero.model.inventory.Count);

        game.StepSeconds(2.3f);
        Button(reveal).Click();
        Assert.False(reveal.sceneObject.activeSelf);
    }

    [Fact]
    public void Award_IsACopy_AndAUsableItemArrivesWithOneCharge()
    {
        using var game = new GameFixture();
        // With a single droppable record the draw can only give this one. Its quantity of 7
        // differs from the expected charge of 1, so a held item that kept the record's count would
        // show.
        UseItems("""{"key": "heal_potion", "name": "Draught", "consumable": true, "droppable": true, "gold": 50, "quantityHeld": 7, "spritesheet": "lofi_obj3_a", "sprite_index": 16}""");
        var record = LocalDataLoader.instance!.GDD!.ITEMS![0];
        game.hero.model.gold = 10;

        UIController.instance!.SHowWhiteBagDialog();

        var held = Assert.Single(game.hero.model.inventory);
        Assert.NotSame(record, held);
        Assert.Equal(1, held.quantityHeld);
        Assert.Equal(7, record.quantityHeld);
        // The item is priced at 50 and the hero has 10, so unchanged gold shows that the award is
        // free.
        Assert.Equal(10, game.hero.model.gold);
        Assert.Same(held, Reveal(game).awarded);
    }

    [Fact]
    public void NoDroppableItem_ShowsAnEmptyBag_AndAddsNothing()
    {
        using var game = new GameFixture();
        game.scene.log.capture = true;
        // The first record refuses to drop and the second does not say; a missing flag counts as
        // not droppable, so nothing can be drawn.
        UseItems("""{"key": "sword", "droppable": false}, {"key": "ring"}""");

        UIController.instance!.SHowWhiteBagDialog();
        game.StepSeconds(2.3f);

        Assert.Empty(game.hero.model.inventory);
        Assert.Equal(WhiteBagOpenController.EmptyText, Reveal(game).itemTitle!.text);
        Assert.Equal(0, game.scene.exceptionCount);
        Button(Reveal(game)).Click();
        Assert.False(Reveal(game).sceneObject.activeSelf);
    }

    [Fact]
    public void RewardBag_TakenByTheHero_OpensTheRevealAndShowsTheStairs_OncePerShowing()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.whiteBagItems!.SetActive(true);
        var bag = hero.whiteBagItems.transform.Children[0];

        // The hero is put right on the bag, so it is taken by contact in the next few frames and
        // not by a call from the test.
        hero.transform.position = bag.position;
        game.Step(3);

        Assert.False(bag.sceneObject.activeSelf);
        Assert.True(Reveal(game).sceneObject.activeSelf);
        Assert.True(hero.nextLevelStairs!.activeSelf);
        Assert.Single(hero.model.inventory);

        // Hiding and showing the parent must bring the taken bag back, so that each showing offers
        // one again.
        hero.whiteBagItems.SetActive(false);
        hero.whiteBagItems.SetActive(true);
        Assert.True(bag.sceneObject.activeSelf);
    }
}
