namespace Hollowdeep;

/// <summary>A light whose colour pulses by a wave function of time: the colour it had at creation times the wave.</summary>
public class FlickerLights : Behaviour
{
    /// <summary>Added to every wave value.</summary>
    const float baseColor = 0f;

    /// <summary>The y of the line through the noise field that "perlin" reads.</summary>
    const float PerlinRow = 15f;

    public string waveFunction = "sin";
    public float amplitude = 1f;
    public float phase;
    public float frequency = 0.5f;
    public Color originalColor;
    Light2D? flickering;

    protected override void Start()
    {
        flickering = GetComponent<Light2D>();
        if (flickering is not null) originalColor = flickering.color;
    }

    protected override void Update()
    {
        if (flickering is not null) flickering.color = originalColor * EvalWave();
    }

    /// <summary>The wave at this moment: x is the fraction of the current cycle, (time + phase) × frequency.</summary>
    public float EvalWave()
    {
        float x = (Time.time + phase) * frequency;
        x -= MathF.Floor(x);
        float y = waveFunction switch
        {
            "sin" => MathF.Sin(2f * MathF.PI * x),
            "tri" => x < 0.5f ? 4f * x - 1f : 3f - 4f * x,
            "sqr" => x < 0.5f ? 1f : -1f,
            "saw" => x,
            "inv" => 1f - x,
            "noise" => 1f - 2f * Rng.value,
            "perlin" => 1f - Rng.PerlinNoise(x, PerlinRow),
            _ => 1f,
        };
        return y * amplitude + baseColor;
    }
}
