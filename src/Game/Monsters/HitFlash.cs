namespace Hollowdeep;

/// <summary>A short white flash of a sprite through its material, on top of the red hit tint, so a hit pops.</summary>
static class HitFlash
{
    const float Amount = 0.75f;
    const float Seconds = 0.12f;

    public static void Play(SpriteRenderer sprite)
    {
        var material = sprite.material;
        material.flashColor = Color.white;
        material.flashAmount = Amount;
        Tweens.To(() => material.flashAmount, a => material.flashAmount = a, 0f, Seconds).SetTarget(sprite);
    }
}
