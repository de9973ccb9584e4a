/*
 * Builds the demo's control panel once, in code, and wires it to the running demo objects. Build
 * makes the canvas and the framed panel, then each Build method adds one block at fixed offsets
 * inside it. Control flows in two ways: the button and the toggles act directly on the balls and
 * the chaser through listeners, while elements that change over time are handed to a DemoPanelView
 * on the panel. The class itself keeps only constants and tables, so nothing here runs per frame.
 */
using Hollowdeep.Engine;
using static Hollowdeep.Desktop.Demo.DemoUi;

namespace Hollowdeep.Desktop.Demo;

/// <summary>
/// The demo's control panel along the bottom of the screen: a title with colour and sprite tags, a button that
/// throws a fireball (with the automatic throw's charge as a radial fill), a toggle group for the chaser's pace,
/// the chaser's distance as a bar, the running counts, and a scrolling bestiary (wheel or drag).
/// </summary>
internal static class DemoPanel
{
    public const float Height = 400f;
    const float Margin = 12f;
    /// <summary>
    /// The left column runs from 24 to 24 + 236 = 260, leaving 20 before the list at ListX. The
    /// list ends at 280 + 212 = 492, the same right edge as the title's 24 + 468, so change these
    /// widths together.
    /// </summary>
    const float Column = 236f;
    const float ListX = 280f;
    const float ListWidth = 212f;

    /// <summary>
    /// The order matters: BuildPaces preselects index 1. Three buttons fill the column exactly (3 ×
    /// 76 + 2 × 4 = 236), so a fourth would start at 264 and run over the list.
    /// </summary>
    static readonly (string label, float speed)[] paces = { ("Slow", 1.5f), ("Mid", 2.5f), ("Fast", 4f) };

    /// <summary>
    /// Each string becomes one row, in this order, and the row count follows the array's length.
    /// The tags name sprites and colours inside the label text.
    /// </summary>
    static readonly string[] bestiary =
    {
        "<sprite name=crypt_rat_0> Rat <color=#8fd14f>I</color>",
        "<sprite name=grave_moth_0> Moth <color=#8fd14f>I</color>",
        "<sprite name=bone_sentry_0> Sentry <color=#8fd14f>I</color>",
        "<sprite name=bloat_toad_0> Toad <color=#8fd14f>I</color>",
        "<sprite name=mother_ooze_0> Ooze <color=#6fb3ff>II</color>",
        "<sprite name=oozeling_0> Oozeling <color=#6fb3ff>II</color>",
        "<sprite name=cinder_skull_0> Skull <color=#6fb3ff>II</color>",
        "<sprite name=barrow_ghoul_0> Ghoul <color=#6fb3ff>II</color>",
        "<sprite name=venom_spitter_0> Spitter <color=#ff7a59>III</color>",
        "<sprite name=wailing_wisp_0> Wisp <color=#ff7a59>III</color>",
        "<sprite name=bone_knight_0> Knight <color=#ff7a59>III</color>",
        "<sprite name=hex_totem_0> Totem <color=#ff7a59>III</color>",
        "<sprite name=cinder_imp_0> Imp <sprite name=trait_fire>",
        "<sprite name=chapel_wisp_0> Wisp <sprite name=trait_holy>",
        "<sprite name=static_familiar_0> Familiar <sprite name=trait_electricity>",
        "<sprite name=frost_hound_0> Hound <sprite name=trait_glacial>",
    };

    public static void Build(Scene scene, DemoChaser chaser, DemoBalls balls, DemoCoin coin)
    {
        var canvas = scene.CreateObject("Demo Canvas").AddComponent<Canvas>();
        var panel = scene.CreateObject("Panel", canvas.transform).AddComponent<UIImage>();
        Image(panel, "ui_panel", framed: true);
        panel.anchorMin = Vector2.Zero;
        panel.anchorMax = new Vector2(1f, 0f);
        panel.pivot = new Vector2(0.5f, 0f);
        // The anchors span the parent's full width, so the negative width takes 24 off it: 12 on
        // each side with the centred pivot.
        panel.sizeDelta = new Vector2(-2f * Margin, Height);
        panel.anchoredPosition = new Vector2(0f, 16f);
        var p = panel.transform;

        Label(Add<UILabel>(p, "Title", 24f, 22f, 468f, 36f),
            "<sprite name=trait_fire> <color=#ffcc55>Hollowdeep</color> demo <sprite name=trait_glacial>", 30f, text, UIAlignment.MiddleCenter);
        Label(Add<UILabel>(p, "Hint", 24f, 60f, 468f, 24f),
            "Walk: <color=#ffcc55>WASD</color> or drag  Debug: <color=#ffcc55>F3</color>", 20f, muted, UIAlignment.MiddleCenter);

        // The view's fields are filled only after AddComponent returns, some by the builders
        // below, so view code that runs while it is being added cannot count on them.
        var view = panel.sceneObject.AddComponent<DemoPanelView>();
        view.chaser = chaser;
        view.balls = balls;
        view.coin = coin;
        BuildThrow(p, balls, view);
        BuildPaces(p, chaser);
        BuildDistance(p, view);
        view.counts = Label(Add<UILabel>(p, "Counts", 24f, 330f, Column, 48f), "", 20f, text, UIAlignment.TopLeft);
        BuildBestiary(p, view);
    }

    static void BuildThrow(Transform p, DemoBalls balls, DemoPanelView view)
    {
        var button = Add<UIImage>(p, "Throw", 24f, 96f, 172f, 56f);
        Image(button, "ui_button", framed: true);
        // Launch also sets the charge back to zero, so a throw by hand restarts the wait for the
        // automatic one.
        button.sceneObject.AddComponent<UIButton>().onClick.AddListener(balls.Launch);
        Label(Inset<UILabel>(button.transform, "Label", 4f), "Throw <sprite name=fireball_0>", 20f, ink, UIAlignment.MiddleCenter);

        // The frame is 12 pixels, so the dial's 32-pixel face draws its 16-pixel circles at two pixels a pixel.
        var dial = Add<UIImage>(p, "Charge", 204f, 96f, 56f, 56f);
        Image(dial, "ui_slot", framed: true);
        Image(Inset<UIImage>(dial.transform, "Face", 12f), "ui_circle", color: muted.WithAlpha(0.2f));
        var fill = Image(Inset<UIImage>(dial.transform, "Fill", 12f), "ui_circle", color: new Color(1f, 0.55f, 0.2f));
        fill.fillMethod = UIFillMethod.Radial360;
        fill.fillOrigin = 2;
        view.charge = fill;
    }

    static void BuildPaces(Transform p, DemoChaser chaser)
    {
        Label(Add<UILabel>(p, "Pace", 24f, 164f, Column, 24f), "Chaser pace", 20f, muted);
        var group = p.sceneObject.AddComponent<UIToggleGroup>();
        const float width = 76f, gap = 4f;
        for (int i = 0; i < paces.Length; i++)
        {
            // Name, speed and label are declared inside the loop, so each listener captures its
            // own set rather than the last one.
            var (name, speed) = paces[i];
            var face = Add<UIImage>(p, name, 24f + i * (width + gap), 192f, width, 44f);
            Image(face, "ui_button", framed: true);
            var toggle = face.sceneObject.AddComponent<UIToggle>();
            var on = Image(Inset<UIImage>(face.transform, "On", 0f), "ui_button_pressed", framed: true);
            var label = Label(Inset<UILabel>(face.transform, "Label", 2f), name, 20f, ink, UIAlignment.MiddleCenter);
            toggle.graphic = on;
            toggle.onValueChanged.AddListener(isOn =>
            {
                label.color = isOn ? gold : ink;
                // Only the toggle switched on writes the speed; the one switched off just
                // recolours its label, so the order of the two notifications does not matter.
                if (isOn) chaser.speed = speed;
            });
            toggle.group = group;
            // Assigned last, so that any change it raises finds the listener, graphic and group in
            // place. Index 1 starts the chaser on Mid.
            toggle.isOn = i == 1;
        }
    }

    static void BuildDistance(Transform p, DemoPanelView view)
    {
        view.distanceLabel = Label(Add<UILabel>(p, "Distance", 24f, 248f, Column, 24f), "", 20f, muted);
        var bar = Add<UIImage>(p, "Bar", 24f, 276f, Column, 32f);
        Image(bar, "ui_slot", framed: true);
        var fill = Image(Inset<UIImage>(bar.transform, "Fill", 8f), null);
        fill.fillMethod = UIFillMethod.Horizontal;
        view.distance = fill;
    }

    /// <summary>
    /// Nests the list as frame, viewport, content and rows: the viewport stays put and the content
    /// moves behind it. At 36 high and 4 apart, 16 rows need 16 × 36 + 15 × 4 = 636 units, against
    /// a viewport of 252 - 2 × 10 = 232.
    /// </summary>
    static void BuildBestiary(Transform p, DemoPanelView view)
    {
        Label(Add<UILabel>(p, "Bestiary", ListX, 96f, ListWidth, 24f), "Bestiary", 20f, muted);
        var frame = Add<UIImage>(p, "List", ListX, 124f, ListWidth, 252f);
        Image(frame, "ui_slot", framed: true);
        var scroll = frame.sceneObject.AddComponent<UIScrollView>();
        var viewport = Inset<UIElement>(frame.transform, "Viewport", 10f);
        var content = viewport.sceneObject.scene.CreateObject("Rows", viewport.transform).AddComponent<UIElement>();
        // Anchored and pivoted at the top edge, so the content grows downwards as rows are added.
        // Its own height starts at 0 and is left to the layout's fitContent.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        // Ten units narrower and shifted left by five, the content keeps its left edge and ends 10
        // short of the viewport's right edge. That leaves room for the 6-wide track and a gap of
        // 4.
        content.sizeDelta = new Vector2(-10f, 0f);
        content.anchoredPosition = new Vector2(-5f, 0f);
        var layout = content.sceneObject.AddComponent<UILayout>();
        layout.kind = UILayoutKind.Vertical;
        layout.spacing = 4f;
        layout.controlChildSize = true;
        layout.fitContent = true;
        for (int i = 0; i < bestiary.Length; i++)
        {
            var entry = Add<UIImage>(content.transform, $"Row {i + 1}", 0f, 0f, 100f, 36f);
            Image(entry, null, color: i % 2 == 0 ? row : well);
            Label(Inset<UILabel>(entry.transform, "Label", 6f), bestiary[i], 20f, text);
        }
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.scrollSensitivity = 40f;

        // Parented to the viewport rather than the content, so the track does not scroll away with
        // the rows. The size given here is provisional: the anchors and sizeDelta below stretch it
        // to the viewport's full height.
        var track = Add<UIImage>(viewport.transform, "Track", 0f, 0f, 6f, 10f);
        Image(track, null, color: well);
        track.anchorMin = new Vector2(1f, 0f);
        track.anchorMax = Vector2.One;
        track.pivot = new Vector2(1f, 0.5f);
        track.sizeDelta = new Vector2(6f, 0f);
        track.anchoredPosition = Vector2.Zero;
        view.track = track;
        view.thumb = Image(Add<UIImage>(track.transform, "Thumb", 0f, 0f, 6f, 48f), null, color: muted);
        view.scroll = scroll;
    }
}
