using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>
/// The boss bar on a canvas of its own, just above the HUD's: a dark panel the width of the view, the boss's name over
/// a framed bar with a notch at half, and the phase at its right. <see cref="Top"/> (canvas units from the top of the
/// view) is the one number that places it.
/// </summary>
public static class BossBarBuilder
{
    public const int Order = HudBuilder.HudOrder + 1;

    /// <summary>Just below the HUD strip.</summary>
    public const float Top = HudBuilder.StripHeight + 4f;

    const float Height = 46f;
    const float Margin = 12f;
    const float BarTop = 22f;
    const float BarHeight = 18f;
    const float PhaseWidth = 96f;

    public static BossHealthBar Build(Scene scene, float top = Top)
    {
        var canvas = Screen(scene, "BossBar", Order);
        // A read-out like the HUD: it never takes the keyboard's focus nor catches the pointer, so play goes on under it.
        canvas.takesFocus = false;
        canvas.sceneObject.AddComponent<UICanvasGroup>().blocksRaycasts = false;
        var bar = canvas.sceneObject.AddComponent<BossHealthBar>();

        var panel = scene.CreateObject("Panel", canvas.transform).AddComponent<UIImage>();
        panel.anchorMin = new Vector2(0f, 1f);
        panel.anchorMax = Vector2.One;
        panel.pivot = new Vector2(0.5f, 1f);
        panel.sizeDelta = new Vector2(0f, Height);
        panel.anchoredPosition = new Vector2(0f, -top);
        panel.color = night.WithAlpha(0.7f);
        panel.raycastTarget = false;
        var p = panel.transform;

        bar.nameLabel = Label(Add<UILabel>(p, "Name", Margin, 2f, 400f, 20f), "", 16f, gold, UIAlignment.MiddleLeft);
        bar.phaseLabel = Label(Add<UILabel>(p, "Phase", 540f - Margin - PhaseWidth, 2f, PhaseWidth, 20f), "", 16f, text, UIAlignment.MiddleRight);

        var frame = Add<UIImage>(p, "Frame", Margin, BarTop, 540f - 2f * Margin, BarHeight);
        Image(frame, "ui_slot", framed: true, pixelSize: 2f);
        frame.raycastTarget = false;
        var fill = Image(Inset<UIImage>(frame.transform, "Fill", 4f), "ui_white", color: bar.phase1Colour);
        fill.fillMethod = UIFillMethod.Horizontal;
        fill.fillAmount = 1f;
        fill.raycastTarget = false;
        bar.fill = fill;
        // Where the second phase begins.
        var notch = Centre<UIImage>(frame.transform, "Half", 0f, 2f, BarHeight);
        Image(notch, "ui_white", color: text.WithAlpha(0.85f));
        notch.raycastTarget = false;

        bar.panel = panel.sceneObject;
        panel.sceneObject.SetActive(false);
        return bar;
    }
}
