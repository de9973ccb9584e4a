using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The story screen: a fixed interlude over black, played before a run and before a free revive, that the player may skip.</summary>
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
        var hint = Label(Centre<UILabel>(root, "Hint", -400f, 460f, 30f), "", 18f, muted);
        DevicePrompt.On(hint, "<color=#ffcc55>Enter</color>: skip", "<color=#ffcc55>A</color>: skip", "<color=#ffcc55>Click</color> to skip");

        var controller = canvas.sceneObject.AddComponent<StoryController>();
        // Enter, Space (A) or a click anywhere on the screen skips, through an invisible control over it all;
        // Escape (B) skips as the screen's back action.
        var skip = Inset<UIButton>(root, "Skip", 0f);
        skip.sceneObject.AddComponent<UICanvasGroup>().alpha = 0f;
        skip.onClick.AddListener(controller.Skip);
        UIBack.Add(canvas.sceneObject, controller.Skip);
        canvas.sceneObject.SetActive(false);
        return controller;
    }
}
