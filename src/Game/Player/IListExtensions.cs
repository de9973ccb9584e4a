namespace Hollowdeep;

public static class IListExtensions
{
    /// <summary>In-place Fisher–Yates shuffle with the scene's random source; lists of 0 or 1 entries stay as they are.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        int n = list.Count;
        for (int i = 0; i < n - 1; i++)
        {
            int j = Rng.Range(i, n);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
