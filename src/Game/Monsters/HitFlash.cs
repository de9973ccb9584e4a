namespace Hollowdeep;

/// <summary>A short white flash of a sprite through its material, on top of the red hit tint, so a hit pops.</summary>
static class HitFlash
{
    const float Amount = 0.75f;
    const float Seconds = 0.12f;

    /// <summary>Flashes the sprite; the fade-out is made again in the kept slot, so a run of hits allocates nothing.</summary>
    public static void Play(SpriteRenderer sprite, ref Tween? kept)
    {
        var material = sprite.material;
        material.flashColor = Color.white;
        material.flashAmount = Amount;
        Tweens.To(material, static m => m.flashAmount, static (m, a) => m.flashAmount = a, 0f, Seconds, ref kept).SetTarget(sprite);
    }
}
