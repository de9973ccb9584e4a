using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>Press P in the demo: the picture pixelates to its coarsest and back over <see cref="seconds"/>.</summary>
internal sealed class DemoPixelPulse : Behaviour
{
    public PixelationEffect? effect;
    public float seconds = 1.2f;

    float left;

    protected override void Update()
    {
        if (effect is null) return;
        if (Input.GetKeyDown(Key.P) && left <= 0f)
        {
            left = seconds;
            effect.enabled = true;
        }
        if (left <= 0f) return;
        left -= Time.deltaTime;
        float t = 1f - Math.Max(0f, left) / seconds;
        effect.amount = 1f - MathF.Abs(2f * t - 1f);
        if (left <= 0f) effect.enabled = false;
    }
}
