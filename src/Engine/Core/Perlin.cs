/*
 * Hashes the four lattice corners around a point through a shuffled table, takes a gradient at
 * each and blends the results smoothly.
 */
namespace Hollowdeep.Engine;

/// <summary>Classic 2D gradient noise, mapped to roughly [0, 1] and deterministic for a point.</summary>
public static class Perlin
{
    static readonly int[] perm = BuildPermutation();

    static int[] BuildPermutation()
    {
        var p = new int[512];
        // The fixed seed makes the shuffle, and so the noise, repeatable.
        var source = new Random(1);
        var basis = new int[256];
        for (int i = 0; i < 256; i++) basis[i] = i;
        for (int i = 255; i > 0; i--)
        {
            int j = source.Next(i + 1);
            (basis[i], basis[j]) = (basis[j], basis[i]);
        }
        // The table is stored twice so that the largest index, 255 + 255 + 1 = 511, needs no
        // wrapping.
        for (int i = 0; i < 512; i++) p[i] = basis[i & 255];
        return p;
    }

    public static float Noise(float x, float y)
    {
        // The mask wraps negative cells too (-1 becomes 255), so the pattern repeats every 256
        // units.
        int xi = (int)MathF.Floor(x) & 255, yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x), yf = y - MathF.Floor(y);
        float u = Fade(xf), v = Fade(yf);
        int aa = perm[perm[xi] + yi], ab = perm[perm[xi] + yi + 1];
        int ba = perm[perm[xi + 1] + yi], bb = perm[perm[xi + 1] + yi + 1];
        float x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        float x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        float n = Lerp(x1, x2, v); // about -0.7..0.7
        // At whole-number points the gradients contribute nothing, so the result is 0.5.
        return Math.Clamp((n + 0.7071f) / 1.4142f, 0f, 1f);
    }

    /// <summary>
    /// Its slope is zero at 0 and 1, which hides the seams between cells.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };
}
