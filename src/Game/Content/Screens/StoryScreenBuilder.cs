using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The story screen: a fixed interlude over black, played before a run and before a free revive.</summary>
public static class StoryScreenBuilder
{
    public const string Heading = "THE HOLLOW DEEP";

    const string Story =
        "Beneath the old chapel the crypt doors stand open again.\n\n" +
        "Something far below is calling the dead to their feet, floor after floor.\n\n" +
        "Take up your weapon and go down. Do not stop until it is silenced.";

    public static StoryController Build(Scene scene)
    {
        var canvas = Screen(scene, "StoryScreen", HudBuilder.StoryOrder);
        var root = canvas.transform;
        Backdrop(root, night);
        Title(root, "Heading", 220f, 60f, Heading, 40f, gold, shadow);
        var story = Label(Centre<UILabel>(root, "Story", -20f, 440f, 360f), Story, 20f, text, UIAlignment.TopCenter);
        story.wordWrap = true;
        Icon(Centre<UIImage>(root, "Skull", -300f, 64f, 64f), "skull_1");

        var controller = canvas.sceneObject.AddComponent<StoryController>();
        canvas.sceneObject.SetActive(false);
        return controller;
    }
}
