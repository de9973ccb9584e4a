namespace Hollowdeep;

/// <summary>
/// The name of what the player is looking at, in lower case: the screen that has the keys ("title", "pause",
/// "settings", "gameover", ... the screen's canvas name, lower-cased), else the story interlude ("story"), else
/// "town" or "play" by the hero's phase.
/// </summary>
public static class ScreenNames
{
    public static string Current(Scene scene)
    {
        var screen = scene.focus.screen;
        if (screen is not null) return Of(screen.sceneObject.name);
        var ui = scene.services.Get<UIController>();
        if (ui?.storyController is { } story && story.sceneObject.activeInHierarchy) return "story";
        var hero = scene.services.Get<MainCharacterController>();
        return hero?.state switch
        {
            LevelState.TOWN => "town",
            LevelState.WAITING_TO_START => "title",
            null => "none",
            _ => "play",
        };
    }

    static string Of(string canvasName) => canvasName switch
    {
        "TitleScreen" => "title",
        "BossVictory" => "victory",
        "LevelUpCanvas" => "levelup",
        "StoryScreen" => "story",
        _ => canvasName.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant(),
    };
}
