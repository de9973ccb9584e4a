/*
 * Checks the wave behind a flickering light: its value at chosen points of the cycle, its scaling
 * and random forms, and the colour it gives a light. Flicker builds a torch in a fresh scene whose
 * clock has not moved, so EvalWave can be called directly with no frame. The last test ticks the
 * scene, because the light's colour changes only as frames run.
 */
namespace Hollowdeep.Game.Tests.World;

public sealed class FlickerLightsTests
{
    static FlickerLights Flicker(string wave, float x)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var flicker = scene.CreateObject("Torch").AddComponent<FlickerLights>();
        flicker.waveFunction = wave;
        flicker.frequency = 1f;
        // The scene's clock is still at 0, so the phase alone sets the point of the cycle.
        flicker.phase = x;
        return flicker;
    }

    /// <summary>
    /// The triangle climbs from -1 at 0 to 1 at 0.5 and falls back, so 0.999 gives 1 - 4 * 0.499 =
    /// -0.996. The saw keeps only the fraction, so 2.3 reads as 0.3, and inv is 1 - 0.3 = 0.7.
    /// Names are matched by exact case: SIN, like the unknown glow, gives a steady 1.
    /// </summary>
    [Theory]
    [InlineData("sin", 0.25f, 1f)]
    [InlineData("sin", 0.75f, -1f)]
    [InlineData("tri", 0f, -1f)]
    [InlineData("tri", 0.25f, 0f)]
    [InlineData("tri", 0.5f, 1f)]
    [InlineData("tri", 0.999f, -0.996f)]
    [InlineData("tri", 1f, -1f)]
    [InlineData("sqr", 0.25f, 1f)]
    [InlineData("sqr", 0.5f, -1f)]
    [InlineData("saw", 0.3f, 0.3f)]
    [InlineData("saw", 2.3f, 0.3f)]
    [InlineData("inv", 0.3f, 0.7f)]
    [InlineData("glow", 0.3f, 1f)]
    [InlineData("SIN", 0.3f, 1f)]
    public void EvalWave_FollowsTheNamedWaveThroughTheCycle(string wave, float x, float expected)
    {
        Assert.Equal(expected, Flicker(wave, x).EvalWave(), 3);
    }

    [Fact]
    public void EvalWave_ScalesByTheAmplitude_AndReadsNoiseAndPerlinInRange()
    {
        var square = Flicker("sqr", 0.75f);
        square.amplitude = 0.5f;
        Assert.Equal(-0.5f, square.EvalWave(), 4);

        Assert.Equal(1f - Perlin.Noise(0.4f, 15f), Flicker("perlin", 0.4f).EvalWave(), 4);
        var noise = Flicker("noise", 0f);
        var values = new HashSet<float>();
        // The clock and phase stand still, so any difference between these values comes from the
        // random draw.
        for (int i = 0; i < 20; i++) values.Add(noise.EvalWave());
        Assert.All(values, v => Assert.InRange(v, -1f, 1f));
        Assert.True(values.Count > 10);
    }

    [Fact]
    public void Light_TakesItsCreationColourTimesTheWave()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var obj = scene.CreateObject("Torch");
        var light = obj.AddComponent<Light2D>();
        light.color = new Color(1f, 0.5f, 0.2f);
        var flicker = obj.AddComponent<FlickerLights>();
        flicker.waveFunction = "inv";
        // With no frequency the clock cannot move the wave, so inv stays at 1 and the amplitude
        // halves every channel, alpha included.
        flicker.frequency = 0f;
        flicker.amplitude = 0.5f;

        scene.Tick(1 / 60f);
        // If each tick scaled the colour left by the one before, red would go from 0.5 to 0.25
        // here; the colour from creation has to stay the base.
        scene.Tick(1 / 60f);

        Assert.Equal(new Color(0.5f, 0.25f, 0.1f, 0.5f), light.color);
    }
}
