namespace Hollowdeep.Engine;

/// <summary>
/// A full-screen pixelation: while enabled the host draws the world into a picture <see cref="pixelSize"/> times
/// coarser. Game code animates <see cref="amount"/> from 0 (sharp) to 1 (<see cref="maxPixelSize"/> pixels a block).
/// </summary>
[Tracked]
public sealed class PixelationEffect : Behaviour
{
    public float amount;
    public int maxPixelSize = 24;

    /// <summary>Screen pixels per block, 1 when sharp.</summary>
    public int pixelSize => Math.Max(1, (int)MathF.Round(1f + Mathf.Clamp01(amount) * (maxPixelSize - 1)));

    /// <summary>The block size of the scene's first enabled effect, 1 when there is none.</summary>
    public static int Current(Scene scene)
    {
        var effects = scene.Tracked<PixelationEffect>();
        return effects.Count == 0 ? 1 : effects[0].pixelSize;
    }
}
