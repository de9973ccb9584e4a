namespace Hollowdeep;

/// <summary>
/// Cues over play: a short "ROOM CLEAR" banner when a room's last monster falls, and an arrow at the edge of the
/// play area pointing to the open exit while the exit is out of view. Both run on the scene's (pausable) time.
/// </summary>
public sealed class RoomCues : Behaviour
{
    public const string BannerText = "ROOM CLEAR";
    public const float BannerSeconds = 1.6f;
    const float FadeSeconds = 0.3f;

    /// <summary>Canvas pixels kept between the arrow and the edge of the play area.</summary>
    const float ArrowMargin = 36f;

    public MainCharacterController? hero;
    public Camera? viewCamera;
    public UILabel? banner;
    public UIElement? exitArrow;

    /// <summary>The shares of the picture's height under the HUD strip and the skill bar.</summary>
    public float hudShare;
    public float hudBottomShare;

    bool doorShown;
    float bannerLeft;

    protected override void Update()
    {
        if (hero is null) return;
        var door = hero.nextLevelDoor;
        bool shown = door != null && door.activeInHierarchy && hero.state == LevelState.COMBAT;
        if (shown && !doorShown && !hero.BossFight) bannerLeft = BannerSeconds;
        doorShown = shown;
        Banner();
        Arrow(shown ? door : null);
    }

    void Banner()
    {
        if (banner is null) return;
        bannerLeft = MathF.Max(0f, bannerLeft - Time.deltaTime);
        bool on = bannerLeft > 0f;
        if (banner.sceneObject.activeSelf != on) banner.sceneObject.SetActive(on);
        if (!on) return;
        float age = BannerSeconds - bannerLeft;
        float alpha = MathF.Min(1f, MathF.Min(age, bannerLeft) / FadeSeconds);
        banner.color = banner.color.WithAlpha(alpha);
    }

    /// <summary>The arrow sits where the line from the play area's centre to the door leaves the area, turned towards it.</summary>
    void Arrow(SceneObject? door)
    {
        if (exitArrow is null) return;
        bool show = false;
        if (door is not null && viewCamera is not null && CanvasPoint(door.transform.position, out var at, out var min, out var max))
        {
            var inner = (min: min + new Vector2(ArrowMargin), max: max - new Vector2(ArrowMargin));
            show = at.X < min.X || at.X > max.X || at.Y < min.Y || at.Y > max.Y;
            if (show)
            {
                var centre = (inner.min + inner.max) * 0.5f;
                var to = at - centre;
                var half = (inner.max - inner.min) * 0.5f;
                float scale = MathF.Min(half.X / MathF.Max(1e-3f, MathF.Abs(to.X)), half.Y / MathF.Max(1e-3f, MathF.Abs(to.Y)));
                exitArrow.anchoredPosition = centre + to * MathF.Min(1f, scale) - Canvas.referenceResolution * 0.5f;
                exitArrow.transform.localRotation = Rotation.Euler(0f, 0f, MathF.Atan2(to.Y, to.X) * Mathf.Rad2Deg);
            }
        }
        if (exitArrow.sceneObject.activeSelf != show) exitArrow.sceneObject.SetActive(show);
    }

    /// <summary>A world point in canvas pixels, with the play area's corners (between the HUD strip and the skill bar).</summary>
    bool CanvasPoint(Vector3 world, out Vector2 point, out Vector2 min, out Vector2 max)
    {
        var camera = viewCamera!;
        float ppu = Canvas.ReferenceHeight / (2f * camera.orthographicSize);
        var c = camera.transform.position;
        point = new Vector2(
            Canvas.ReferenceWidth * 0.5f + (world.X - c.X) * ppu,
            Canvas.ReferenceHeight * 0.5f + (world.Y - c.Y) * ppu);
        min = new Vector2(0f, Canvas.ReferenceHeight * hudBottomShare);
        max = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight * (1f - hudShare));
        return ppu > 0f;
    }
}
