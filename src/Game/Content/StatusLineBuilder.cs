using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The floating line over the hero ("Got ..."): a canvas whose anchor follows the hero, and the line's template.</summary>
static class StatusLineBuilder
{
    public const int StatusOrder = 15;
    const float LineWidth = 380f;
    const float LineHeight = 36f;

    public static PlayerShowStatusCanvas Build(Scene scene, MainCharacterController hero)
    {
        var canvas = Screen(scene, "StatusCanvas", StatusOrder);
        // Lines float over play: they never catch the pointer, and their canvas is no screen over play.
        canvas.sceneObject.AddComponent<UICanvasGroup>().blocksRaycasts = false;
        var anchor = Create(scene, canvas.transform, "HeroAnchor", 0f, 0f);
        anchor.anchorMin = anchor.anchorMax = Vector2.Zero;
        anchor.sceneObject.AddComponent<FollowHeroOnCanvas>().hero = hero;
        var status = anchor.sceneObject.AddComponent<PlayerShowStatusCanvas>();
        status.templatePrefab = Line(scene);
        return status;
    }

    /// <summary>One line: an icon and a text on a dark band, under a fader.</summary>
    static SceneObject Line(Scene scene)
    {
        var root = scene.CreateTemplate("StatusLine");
        var band = root.AddComponent<UIImage>();
        band.sizeDelta = new Vector2(LineWidth, LineHeight);
        band.color = night.WithAlpha(0.6f);
        band.raycastTarget = false;
        root.AddComponent<UICanvasGroup>().blocksRaycasts = false;
        Icon(Add<UIImage>(root.transform, "Icon", 6f, 2f, 32f, 32f), "coin_0");
        var label = Label(Add<UILabel>(root.transform, "Text", 40f, 2f, LineWidth - 80f, 32f), "", 22f, gold);
        label.wordWrap = false;
        return root;
    }

    static UIElement Create(Scene scene, Transform parent, string name, float width, float height)
    {
        var e = scene.CreateObject(name, parent).AddComponent<UIElement>();
        e.sizeDelta = new Vector2(width, height);
        return e;
    }
}
