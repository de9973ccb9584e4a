using System.Globalization;

namespace Hollowdeep;

/// <summary>The "-amount" texts of damage numbers; those of common amounts are made once and kept.</summary>
static class DamageLabels
{
    const int Kept = 4096;

    // Filled as amounts come up; two threads writing one slot write equal strings.
    static readonly string?[] minus = new string?[Kept];

    public static string Minus(int amount)
    {
        if (amount < 0 || amount >= Kept) return "-" + amount.ToString(CultureInfo.InvariantCulture);
        return minus[amount] ??= "-" + amount.ToString(CultureInfo.InvariantCulture);
    }
}
