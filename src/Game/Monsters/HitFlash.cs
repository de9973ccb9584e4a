namespace Hollowdeep;

/// <summary>
/// A short white flash of a sprite through its material, on top of the red hit tint, so a hit pops. With the
/// player's "Reduce flashing" setting it is a faint glow that fades more slowly, so a run of hits holds a soft
/// sheen instead of blinking.
/// </summary>
static class HitFlash
{
    const float Amount = 0.75f;
    const float GentleAmount = 0.25f;
    const float Seconds = 0.12f;
    const float GentleSeconds = 0.3f;

    /// <summary>Flashes the sprite; the fade-out is made again in the kept slot, so a run of hits allocates nothing.</summary>
    public static void Play(SpriteRenderer sprite, ref Tween? kept)
    {
        bool gentle = SettingsController.current.reduceFlashing;
        var material = sprite.material;
        material.flashColor = Color.white;
        material.flashAmount = gentle ? GentleAmount : Amount;
        Tweens.To(material, static m => m.flashAmount, static (m, a) => m.flashAmount = a, 0f, gentle ? GentleSeconds : Seconds, ref kept).SetTarget(sprite);
    }
}
