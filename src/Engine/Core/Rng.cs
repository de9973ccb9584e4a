namespace Hollowdeep.Engine;

/// <summary>Random draws from the scene being ticked, so a test seeds one world and gets the same game back.</summary>
public static class Rng
{
    // Without a current scene each thread draws from its own source: a random source is not safe to share.
    [ThreadStatic]
    static RandomSource? fallback;

    public static RandomSource source => Scene.current?.random ?? (fallback ??= new RandomSource(0));

    public static int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);

    public static float Range(float min, float max) => source.Range(min, max);

    public static float value => source.value;

    public static Vector2 insideUnitCircle => source.insideUnitCircle;

    public static float PerlinNoise(float x, float y) => Perlin.Noise(x, y);
}
