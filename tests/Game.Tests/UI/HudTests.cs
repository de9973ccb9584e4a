/*
 * Checks what the HUD shows during play: health, floor, experience and gold, and the colour
 * flashes laid over the screen. The display tests change the hero or his model, call DrawUI and
 * read the widgets, stepping first where a bar needs time to reach its value. The flash tests call
 * the flash methods and follow the colour and alpha of hurtImage, the one overlay that hurt, heal
 * and multiple flashes share.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class HudTests
{
    [Theory]
    [InlineData(150, 1f)]
    [InlineData(100, 1f)]
    [InlineData(40, 0.4f)]
    [InlineData(-5, 0f)]
    public void HpBar_ShowsHpOutOfAFixedHundred(int hp, float fill)
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        // A maximum of 200 shows that the bar does not use it: 100 hit points already fill the bar
        // and 40 give 0.4. Values outside 0 to 100 are held at the ends.
        game.hero.MaxHp = 200;
        game.hero.Hp = hp;

        ui.DrawUI();
        game.StepSeconds(0.3f);

        Assert.Equal(fill, ui.hpBar!.fillAmount, 3);
    }

    /// <summary>
    /// Each level counts for five rooms: room 3 on level 2 is 5 + 3 = 8, and room 5 on level 3 is
    /// 10 + 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "CURRENT FLOOR: 0")]
    [InlineData(3, 2, "CURRENT FLOOR: 8")]
    [InlineData(5, 3, "CURRENT FLOOR: 15")]
    public void FloorLabel_CountsRoomsAcrossLevels(int room, int level, string expected)
    {
        using var game = new GameFixture();
        game.hero.levelSubSection = room;
        game.hero.Level = level;

        UIController.instance!.DrawUI();

        Assert.Equal(expected, UIController.instance.currentFloorLabel!.text);
    }

    [Fact]
    public void XpBarAndProgress_ShowTheWayToTheNextLevel_LevelLabelTheLevel()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        var model = game.hero.model;
        model.playerLevel = 1;
        int next = LocalDataLoader.instance!.GDD!.GetNextLevelXp(1);
        // A quarter of what level 1 needs, so both the bar and the indicator must come to 0.25.
        model.xp = next / 4f;

        ui.DrawUI();
        game.StepSeconds(0.3f);

        // The raw experience (far above 1) would show a full bar.
        Assert.Equal(0.25f, ui.xpBar!.fillAmount, 3);
        Assert.Equal(0.25f, ui.progressIndicator!.value, 3);
        Assert.Equal("Level 1", ui.playerLevelLabel!.text);
    }

    [Fact]
    public void Gold_SetsTheLabelAndPunchesOnlyOnChange()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        // Lets any animation from the start of the game run out, so the tween found below can only
        // come from the change of gold.
        game.StepSeconds(0.3f);
        game.hero.model.gold = 42;

        ui.DrawUI();
        Assert.Equal("42", ui.goldText!.text);
        Assert.True(Tweens.IsTweening(ui.goldText.transform));
        game.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, ui.goldText.transform.localScale);

        // The gold is still 42, so this draw must not start another punch.
        ui.DrawUI();
        Assert.False(Tweens.IsTweening(ui.goldText.transform));
    }

    [Fact]
    public void HeroGoldGain_PlaysTheCoinSound()
    {
        using var game = new GameFixture();

        game.hero.AddGold(5);

        Assert.True(UIController.instance!.goldCollectSound!.isPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HurtAndHealFlashes_ColourTheOverlayAndFadeOut(bool hurt)
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;

        if (hurt) ui.FlashHurt();
        else ui.FlashHeal();
        // After one step the flash is still strong; 0.2 seconds later it must be gone completely.
        game.Step();

        var colour = ui.hurtImage!.color;
        Assert.Equal(hurt ? 1f : 0f, colour.r);
        Assert.Equal(hurt ? 0f : 1f, colour.g);
        Assert.InRange(colour.a, 0.5f, 1f);
        Assert.Equal(hurt, ui.hurtSound!.isPlaying);
        game.StepSeconds(0.2f);
        Assert.Equal(0f, ui.hurtImage.color.a);
    }

    [Fact]
    public void MultiFlash_FlashesTheColourCountTimes_ZeroDoesNothing()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        var yellow = new Color(1f, 235f / 255f, 4f / 255f);

        ui.MultiFlash(0, yellow);
        game.Step();
        // A count of zero must leave the overlay as transparent as it was, not give one flash.
        Assert.Equal(0f, ui.hurtImage!.color.a);

        ui.MultiFlash(3, yellow);
        int starts = 0;
        float last = 0f;
        for (int i = 0; i < 30; i++)
        {
            float a = ui.hurtImage.color.a;
            // A flash is counted when alpha jumps by more than 0.5 from one frame to the next, so
            // fading out never counts. Alpha is read before each step, which also catches a flash
            // that starts at once. The 30 frames must be enough for all three to end, as alpha is
            // checked for 0 afterwards.
            if (a > last + 0.5f) starts++;
            last = a;
            game.Step();
        }
        Assert.Equal(3, starts);
        Assert.Equal(yellow.g, ui.hurtImage.color.g, 3);
        Assert.Equal(0f, ui.hurtImage.color.a);
    }

    [Fact]
    public void FlashOverlay_DoesNotCatchThePointer()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        // The title screen would catch the ray itself, so it is closed to leave the flash as the
        // only thing that could be hit at this point.
        ui.titleScreen!.SetActive(false);
        ui.FlashWhite();
        game.Step();

        var hit = new UIInput(game.scene).Raycast(new Vector2(270f, 480f));

        Assert.NotEqual(ui.hurtImage, hit);
        Assert.Null(hit);
    }
}
