using System.Globalization;
using System.Text;

namespace Hollowdeep;

/// <summary>
/// A synergy as the follower shop and the player model hold it, with the trait counts its
/// <see cref="SYNERGIES_VO.requirements"/> ask for ("2:trait_fire,1:trait_holy").
/// </summary>
public class SynergiesVO : SYNERGIES_VO, IUIVO
{
    public enum TraitKey
    {
        trait_fire = 0,
        trait_glacial = 1,
        trait_holy = 2,
        trait_electricity = 3,
    }

    // Requirements may also name the electricity trait by its short spelling.
    const string ElectricAlias = "trait_electric";

    static readonly string[] RequiredOrder =
        [ContentKeys.TraitElectricity, ContentKeys.TraitFire, ContentKeys.TraitHoly, ContentKeys.TraitGlacial];

    int electric;
    int fire;
    int holy;
    int glacial;
    bool reportedMalformed;

    public int Electric => electric;

    public int Fire => fire;

    public int Holy => holy;

    public int Glacial => glacial;

    public Sprite GetIcon() => GameAssetManager.GetSprite(ContentKeys.SheetObjects, (int)(sprite_index ?? 0));

    public string? GetName() => name;

    public string? GetDescription() => description;

    public int GetGoldCost() => 0;

    public string? GetTraitType() => "";

    public string? GetKey() => key;

    public int GetQuantity() => 0;

    public bool GetIsLocked() => false;

    public float GetCooldown() => cooldown ?? ItemsVO.DefaultCooldown;

    /// <summary>
    /// True when the player's follower counts per trait key meet every count the requirements ask for.
    /// A synergy whose requirements are absent or malformed is never earned; a trait missing from the
    /// player's map counts as 0.
    /// </summary>
    public bool IsSynergyEarned(IReadOnlyDictionary<string, int> playerTraitCounts)
    {
        var required = GetTraitCounts();
        if (required == null) return false;
        foreach (var trait in RequiredOrder)
        {
            playerTraitCounts.TryGetValue(trait, out int have);
            if (have < required[trait]) return false;
        }
        return true;
    }

    /// <summary>The line of the follower shop's trait details, from the counts as they stand (it does not parse).</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        Repeat(text, ContentKeys.TraitFire, fire);
        Repeat(text, ContentKeys.TraitHoly, holy);
        Repeat(text, ContentKeys.TraitGlacial, glacial);
        Repeat(text, ContentKeys.TraitElectricity, electric);
        text.Append(" <color=yellow>").Append(name).Append("</color> ").Append(description).Append('\n');
        return text.ToString();
    }

    static void Repeat(StringBuilder text, string trait, int times)
    {
        for (int i = 0; i < times; i++) text.Append("<sprite name=").Append(trait).Append('>');
    }

    /// <summary>The parsed counts by trait key, or null when the requirements cannot be read.</summary>
    Dictionary<string, int>? GetTraitCounts()
    {
        if (!CalculateTraitValues()) return null;
        return new Dictionary<string, int>
        {
            [ContentKeys.TraitElectricity] = electric,
            [ContentKeys.TraitFire] = fire,
            [ContentKeys.TraitHoly] = holy,
            [ContentKeys.TraitGlacial] = glacial,
        };
    }

    /// <summary>
    /// Reads the count:trait pairs into the counts. Trait names are compared exactly; an unknown name is
    /// ignored and a later pair for a trait overwrites an earlier one. Absent or malformed text leaves the
    /// counts as they were and answers false.
    /// </summary>
    bool CalculateTraitValues()
    {
        if (string.IsNullOrEmpty(requirements)) return Malformed("no requirements");
        var pairs = requirements.Split(',');
        Span<int> parsed = [electric, fire, holy, glacial];
        foreach (var pair in pairs)
        {
            var pieces = pair.Split(':');
            if (pieces.Length != 2 || !int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
                return Malformed($"the pair \"{pair}\" is not count:trait");
            switch (pieces[1])
            {
                case ContentKeys.TraitElectricity:
                case ElectricAlias: parsed[0] = count; break;
                case ContentKeys.TraitFire: parsed[1] = count; break;
                case ContentKeys.TraitHoly: parsed[2] = count; break;
                case ContentKeys.TraitGlacial: parsed[3] = count; break;
            }
        }
        electric = parsed[0];
        fire = parsed[1];
        holy = parsed[2];
        glacial = parsed[3];
        return true;
    }

    bool Malformed(string why)
    {
        if (!reportedMalformed)
        {
            reportedMalformed = true;
            Log.Warning($"The synergy \"{key}\" can never be earned: {why} in its requirements \"{requirements}\".");
        }
        return false;
    }
}
