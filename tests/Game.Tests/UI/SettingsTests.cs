/*
 * Checks that settings take effect at once, survive a relaunch, and recover from damaged stored
 * text. SettingsController.Change and ResetToDefaults both apply the values to the scene and write
 * them as JSON to the key value store under GameSettings.StoreKey. A launch is simulated by
 * building a GameFixture on a given data folder, so whatever a test wants loaded must be saved
 * there first. The parsing tests need no game, just a current scene whose log collects the
 * warnings.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class SettingsTests
{
    [Fact]
    public void Changes_AreAppliedAtOnce_AndKeptForTheNextLaunch()
    {
        // The first launch is not disposed: that would delete the data folder the second one reads.
        string folder;
        {
            var game = new GameFixture(startInTown: true);
            folder = game.folder;
            var controller = SettingsController.instance!;
            // The edits are made on a copy, so nothing is applied or stored until the copy is
            // handed to Change.
            var next = controller.settings.Copy();
            next.musicVolume = 0.25f;
            next.effectsVolume = 0.5f;
            next.screenShake = ScreenShake.LOW;
            next.fullscreen = true;
            next.damageNumbers = false;
            next.heroShotOpacity = 0.4f;
            next.enemyShotOutline = true;

            controller.Change(next);

            Assert.Equal(0.25f, game.scene.audioMix.music);
            Assert.Equal(0.5f, game.scene.audioMix.effects);
            Assert.True(game.scene.display.fullscreen);
            var music = MusicManager.instance!.source!;
            // What is heard is the source's own volume times the music setting, compared to four
            // decimals because both are floats.
            Assert.Equal(music.volume * 0.25f, music.outputVolume, 4);
        }

        // Building the second game replaces the static instances, so SettingsController.instance
        // below is the one that loaded its values from the folder.
        using var again = new GameFixture(startInTown: true, dataFolder: folder);
        var kept = SettingsController.instance!.settings;
        Assert.Equal(0.25f, kept.musicVolume);
        Assert.Equal(ScreenShake.LOW, kept.screenShake);
        Assert.True(kept.fullscreen);
        Assert.False(kept.damageNumbers);
        Assert.Equal(0.4f, kept.heroShotOpacity);
        Assert.True(kept.enemyShotOutline);
        Assert.Equal(0.25f, again.scene.audioMix.music);
        Assert.True(again.scene.display.fullscreen);
    }

    /// <summary>
    /// The cases are a wrong type, a number out of range, a null together with an unknown name, and
    /// a number in place of a boolean. Each bad value costs one warning, so the third case expects
    /// two. The valid vsync value must survive every time.
    /// </summary>
    [Theory]
    [InlineData("""{"musicVolume":"loud","vsync":false}""", 1)]
    [InlineData("""{"musicVolume":7,"vsync":false}""", 1)]
    [InlineData("""{"musicVolume":null,"vsync":false,"screenShake":"WILD"}""", 2)]
    [InlineData("""{"vsync":false,"fullscreen":1}""", 1)]
    public void UnreadableValue_FallsBackToItsDefaultWithAWarning_AndKeepsTheRest(string stored, int warnings)
    {
        var defaults = new GameSettings();
        var scene = new Scene();
        // Parse is given only the text, so its warnings go to the log of whichever scene is
        // current.
        scene.MakeCurrent();

        var settings = ParseWith(scene, stored);

        Assert.Equal(defaults.musicVolume, settings.musicVolume);
        Assert.Equal(defaults.screenShake, settings.screenShake);
        Assert.Equal(defaults.fullscreen, settings.fullscreen);
        Assert.False(settings.vsync);
        Assert.Equal(warnings, scene.log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The second case is valid JSON but not an object, and is treated like text that can't be
    /// parsed: all defaults and a single warning.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    public void UnreadableText_GivesTheDefaultsWithAWarning(string stored)
    {
        var scene = new Scene();
        scene.MakeCurrent();

        var settings = ParseWith(scene, stored);

        // Comparing the JSON covers all the stored settings at once, without naming them.
        Assert.Equal(new GameSettings().ToJson(), settings.ToJson());
        Assert.Equal(1, scene.log.Count(LogLevel.Warning));
    }

    [Fact]
    public void CorruptStore_AtLaunch_StartsWithDefaults_AndResetRestoresThem()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowdeep-test-" + Guid.NewGuid().ToString("N"));
        var store = new KeyValueStore(folder);
        store.SetString(GameSettings.StoreKey, """{"musicVolume":0.1,"effectsVolume":"x"}""");
        // The store must be on disk before the fixture starts, since the launch reads the folder.
        store.Save();

        using var game = new GameFixture(startInTown: true, dataFolder: folder);
        var controller = SettingsController.instance!;
        // The readable music volume is kept, while the text given for the effects volume falls
        // back to 1.
        Assert.Equal(0.1f, controller.settings.musicVolume);
        Assert.Equal(1f, controller.settings.effectsVolume);

        controller.ResetToDefaults();

        // A reset also rewrites the stored text, so the damaged value can't come back at the next
        // launch.
        Assert.Equal(new GameSettings().ToJson(), KeyValueStore.instance.GetString(GameSettings.StoreKey));
        Assert.Equal(new GameSettings().musicVolume, game.scene.audioMix.music);
    }

    [Fact]
    public void SettingsScreen_ByKeyboard_FromTheTitle_ChangesTheMusicVolume()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        game.Step();

        Press(game, Key.DownArrow); // START -> SETTINGS
        Press(game, Key.Return);
        var controller = SettingsController.instance!;
        Assert.True(controller.screen!.sceneObject.activeSelf);
        Assert.Same(controller.screen.musicVolume, game.scene.focus.current);

        Press(game, Key.LeftArrow);
        Press(game, Key.LeftArrow);
        // Escape leaves the settings for the title they were opened from, and the focus goes back
        // with it.
        Press(game, Key.Escape);

        Assert.Equal(0.6f, controller.settings.musicVolume, 3);
        Assert.False(controller.screen.sceneObject.activeSelf);
        Assert.Same(ui.titleScreen, game.scene.focus.screen!.sceneObject);
        // The text must read 0.6 and then a comma, so a float remainder such as 0.6000001 would
        // fail here even though the three decimal check above lets it pass.
        Assert.Contains("\"musicVolume\":0.6,", KeyValueStore.instance.GetString(GameSettings.StoreKey));
    }

    static GameSettings ParseWith(Scene scene, string stored)
    {
        // Capture has to be on before parsing, or there would be no warnings to count.
        scene.log.capture = true;
        scene.log.echoToConsole = false;
        return GameSettings.Parse(stored);
    }

    static void Press(GameFixture game, Key key)
    {
        // Down for one step and up for the next, so that two presses of the left arrow count as
        // two.
        game.scene.input.SetKey(key, true);
        game.Step();
        game.scene.input.SetKey(key, false);
        game.Step();
    }
}
