/*
 * Copies live demo state into the control panel once a frame. Update reads the chaser, fireballs
 * and coin, then hands over to ShowDistance and PlaceThumb for the parts that need working out.
 * Bars, colours and the thumb are set on each pass, while the two texts are rebuilt only when the
 * numbers they show differ from the remembered ones.
 */
using System.Globalization;
using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>Keeps the panel's live parts up to date: the charge dial, the distance bar and its text, the counts and the list's thumb.</summary>
internal sealed class DemoPanelView : Behaviour
{
    /// <summary>The distance at which the bar is full.</summary>
    const float FarDistance = 7f;

    public DemoChaser? chaser;
    public DemoBalls? balls;
    public DemoCoin? coin;
    public UIImage? charge;
    public UIImage? distance;
    public UILabel? distanceLabel;
    public UILabel? counts;
    public UIScrollView? scroll;
    public UIImage? thumb;
    public UIElement? track;

    /// <summary>
    /// No distance rounds to -1 tenths and no count starts below zero, so the first pass writes
    /// both texts.
    /// </summary>
    int shownTenths = -1;
    (int caught, int coins, int balls) shownCounts = (-1, -1, -1);

    static readonly Color near = new(0.95f, 0.3f, 0.25f);
    static readonly Color far = new(0.45f, 0.85f, 0.4f);

    protected override void Update()
    {
        if (chaser is null || balls is null || coin is null) return;
        if (charge is not null) charge.fillAmount = balls.charge;
        ShowDistance();
        (int caught, int coins, int balls) now = (chaser.caught, coin.collected, balls.count);
        if (counts is not null && now != shownCounts)
        {
            shownCounts = now;
            counts.text = string.Create(CultureInfo.InvariantCulture,
                $"Caught <color=#ff7a59>{now.caught}</color>  Coins <color=#ffcc55>{now.coins}</color>\nFireballs <color=#ff9a3c>{now.balls}</color> of {DemoBalls.Most}");
        }
        PlaceThumb();
    }

    void ShowDistance()
    {
        if (chaser!.target == null || distance is null || distanceLabel is null) return;
        var a = chaser.transform.position;
        var b = chaser.target.position;
        float d = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        float t = Mathf.Clamp01(d / FarDistance);
        distance.fillAmount = t;
        distance.color = Color.Lerp(near, far, t);
        // Comparing whole tenths keeps the label still while the change is too small to see: 3.14
        // and 3.12 both give 31, shown as 3.1.
        int tenths = (int)MathF.Round(d * 10f);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        distanceLabel.text = string.Create(CultureInfo.InvariantCulture, $"Chaser distance <color=#e8e6f0>{tenths / 10f:0.0}</color>");
    }

    void PlaceThumb()
    {
        if (scroll is null || thumb is null || track is null) return;
        // The thumb can move only by the track height it doesn't fill: a track of 100 and a thumb
        // of 20 leave 80. Scroll position 1 then puts it at 0, and 0 puts it at -80. A thumb
        // taller than its track stays put.
        float travel = MathF.Max(0f, track.rect.height - thumb.sizeDelta.Y);
        thumb.anchoredPosition = new Vector2(0f, -(1f - scroll.verticalNormalizedPosition) * travel);
    }
}
