/*
 * Puts up a canvas with a flat background, a title and the problem text, using bare elements and
 * plain colours instead of the sprites and shared screen helpers the other screens use. Build
 * creates each piece through Element and positions both texts with Place.
 */
namespace Hollowdeep.Content;

/// <summary>The plain screen shown instead of the game when it cannot start, naming the problem.</summary>
public static class ErrorScreen
{
    public const string Title = "<color=#e8a33c>Hollowdeep cannot start</color>";

    public static UILabel Build(Scene scene, string problem)
    {
        var root = scene.CreateObject("ErrorScreen");
        root.AddComponent<Canvas>().sortingOrder = 100;
        var background = Element<UIImage>(scene, "Background", root.transform);
        background.FillParent();
        background.color = new Color(0.06f, 0.05f, 0.09f);

        var title = Element<UILabel>(scene, "Title", root.transform);
        Place(title, 0.78f, 80f);
        title.text = Title;
        title.fontSize = 40;
        title.alignment = UIAlignment.MiddleCenter;

        var message = Element<UILabel>(scene, "Problem", root.transform);
        Place(message, 0.5f, 420f);
        // The problem goes in as given, with the advice after it; a null problem would leave just
        // the advice.
        message.text = problem + "\n\nReinstall the game, or fix the design data file and start again. Your saved progress is untouched.";
        message.fontSize = 20;
        message.color = new Color(0.85f, 0.82f, 0.78f);
        message.alignment = UIAlignment.MiddleCenter;
        message.wordWrap = true;
        return message;
    }

    static T Element<T>(Scene scene, string name, Transform parent) where T : UIElement, new() =>
        scene.CreateObject(name, parent).AddComponent<T>();

    /// <summary>A full-width band (less margins) centred at a fraction of the screen height.</summary>
    static void Place(UIElement element, float heightFraction, float height)
    {
        // Equal top and bottom anchors make the height exactly the one passed, while the width is
        // the parent's less 60, or 30 a side. On a 960-high canvas the title spans about 709 to
        // 789 from the bottom and the message 270 to 690, so they stay apart.
        element.anchorMin = new Vector2(0f, heightFraction);
        element.anchorMax = new Vector2(1f, heightFraction);
        element.pivot = new Vector2(0.5f, 0.5f);
        element.sizeDelta = new Vector2(-60f, height);
        element.anchoredPosition = Vector2.Zero;
    }
}
