/*
 * Builds the codex canvas switched off: a heading with a count, a close button, and a framed
 * scroll view whose content starts empty. The rows are not made here. RowTemplate and
 * HeadingTemplate prepare one pattern each, and the controller receives them together with the
 * content transform they belong under. The close button and the back action both end in the UI
 * controller's HideCodex, so leaving takes one path however it is asked for.
 */
using static Hollowdeep.Content.ScreenUi;
using static Hollowdeep.Content.ShopUi;

namespace Hollowdeep.Content;

/// <summary>The codex: every item, follower and synergy with its description, in one scrolling list.</summary>
public static class CodexBuilder
{
    public const int Order = 36;
    const float RowHeight = 110f;
    const float Width = 468f;

    public static CodexController Build(Scene scene, UIController ui)
    {
        var canvas = Screen(scene, "Codex", Order);
        // Built switched off: the screens set themselves up only when they are shown.
        canvas.sceneObject.SetActive(false);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.8f));
        var panel = Image(Centre<UIImage>(root, "Panel", -20f, 500f, 800f), "ui_panel", framed: true);
        var p = panel.transform;
        Label(Add<UILabel>(p, "Heading", 24f, 24f, 300f, 48f), "CODEX", 40f, gold, UIAlignment.MiddleLeft);
        var codex = canvas.sceneObject.AddComponent<CodexController>();
        codex.countLabel = Text(p, "Count", 200f, 36f, 210f, 28f, 16f, muted, UIAlignment.MiddleRight);
        var close = Add<UIImage>(p, "Close", 420f, 20f, 56f, 56f);
        Button(close, "", 20f, ui.HideCodex);
        Icon(Inset<UIImage>(close.transform, "Cross", 10f), "ui_close");

        var frame = Image(Add<UIImage>(p, "Body", 16f, 84f, Width, 700f), "ui_slot", framed: true);
        var scroll = Inset<UIScrollView>(frame.transform, "Scroll", 4f);
        var content = scene.CreateObject("Content", scroll.transform).AddComponent<UIElement>();
        // Anchored along the top edge and as wide as the scroll view. The zero size adds nothing
        // to that width, and the height comes from fitContent below, so the list grows downwards
        // as rows are added.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        var layout = content.sceneObject.AddComponent<UILayout>();
        layout.kind = UILayoutKind.Vertical;
        layout.spacing = 4f;
        layout.padding = new UIPadding(6f);
        layout.controlChildSize = true;
        layout.fitContent = true;
        scroll.content = content;
        codex.scrollView = scroll;
        codex.content = content.transform;
        // The 20 taken off is the frame's inset and the layout's padding on both sides: 2 x 4 + 2
        // x 6, which leaves 468 - 20 = 448. Change either of those and this must follow, for the
        // heading too.
        codex.rowTemplate = RowTemplate(scene, Width - 20f);
        codex.headingTemplate = HeadingTemplate(scene, Width - 20f);
        canvas.sceneObject.AddComponent<ScreenKeys>().codex = codex;
        UIBack.Add(canvas.sceneObject, ui.HideCodex);
        canvas.sceneObject.SetActive(false);
        return codex;
    }

    static SceneObject RowTemplate(Scene scene, float width)
    {
        var rowRoot = scene.CreateTemplate("CodexRow");
        var face = Image(rowRoot.AddComponent<UIImage>(), "ui_slot", framed: true, pixelSize: 3f);
        face.sizeDelta = new Vector2(width, RowHeight);
        face.raycastTarget = false;
        var row = rowRoot.AddComponent<CodexRow>();
        row.fade = rowRoot.AddComponent<UICanvasGroup>();
        var r = rowRoot.transform;
        // Centred in the row's height: (110 - 40) / 2 puts the icon 35 from the top.
        row.icon = Icon(Add<UIImage>(r, "Icon", 10f, (RowHeight - 40f) / 2f, 40f, 40f), "ui_white");
        row.title = Text(r, "Title", 60f, 6f, width - 70f, 26f, 18f, gold);
        // Kept to one line, since the body starts at 32, right where the title's box (6 + 26)
        // ends; a wrapped name would run into it.
        row.title.wordWrap = false;
        // Ends at 32 + 74 = 106, 4 short of the row's bottom edge, so a longer description needs a
        // larger RowHeight.
        row.body = Text(r, "Body", 60f, 32f, width - 70f, RowHeight - 36f, 16f, text, UIAlignment.TopLeft);
        return rowRoot;
    }

    static SceneObject HeadingTemplate(Scene scene, float width)
    {
        var heading = scene.CreateTemplate("CodexHeading");
        var label = heading.AddComponent<UILabel>();
        Label(label, "", 20f, muted, UIAlignment.MiddleLeft);
        label.sizeDelta = new Vector2(width, 30f);
        return heading;
    }
}
