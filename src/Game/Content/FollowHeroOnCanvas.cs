namespace Hollowdeep.Content;

/// <summary>Keeps a canvas element just above the hero's head on the screen.</summary>
public sealed class FollowHeroOnCanvas : Behaviour
{
    const float AboveHead = 60f;

    public MainCharacterController? hero;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (hero == null || camera == null || GetComponent<UIElement>() is not { } element) return;
        // The canvas shows what the camera sees, centre on centre, at the camera's pixels per unit (y up in both).
        var viewport = Canvas.referenceResolution;
        var offset = hero.transform.position - camera.transform.position;
        float ppu = camera.PixelsPerUnit(viewport);
        element.anchoredPosition = viewport * 0.5f + new Vector2(offset.X, offset.Y) * ppu + new Vector2(0f, AboveHead);
    }
}
