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
        var screen = camera.WorldToScreen(hero.transform.position, Canvas.referenceResolution);
        element.anchoredPosition = new Vector2(screen.X, Canvas.ReferenceHeight - screen.Y + AboveHead);
    }
}
