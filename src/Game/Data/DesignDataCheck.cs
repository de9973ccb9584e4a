namespace Hollowdeep;

/// <summary>What a design data document must hold before the game can be played on it.</summary>
static class DesignDataCheck
{
    /// <summary>What is missing, in one sentence, or null when the document holds all the game reads.</summary>
    public static string? Missing(GDDVO document)
    {
        var missing = new List<string>();
        Section(missing, document.ITEMS, nameof(GDDVO.ITEMS));
        Section(missing, document.SYNERGIES, nameof(GDDVO.SYNERGIES));
        Section(missing, document.FOLLOWERS, nameof(GDDVO.FOLLOWERS));
        Section(missing, document.ENEMIES, nameof(GDDVO.ENEMIES));
        Section(missing, document.LOOT_DEFINITION, nameof(GDDVO.LOOT_DEFINITION));
        Section(missing, document.LEVEL_DEF, nameof(GDDVO.LEVEL_DEF));
        if (document.ENEMIES is not null && Records(document.ENEMIES) == 0) missing.Add("any monster (ENEMIES is empty)");
        if (document.LEVEL_DEF is not null && Records(document.LEVEL_DEF) == 0) missing.Add("any level (LEVEL_DEF is empty)");
        return missing.Count == 0 ? null : "The design data lacks " + string.Join(", ", missing) + ".";
    }

    static void Section(List<string> missing, object[]? records, string key)
    {
        if (records is null) missing.Add($"the {key} section");
    }

    static int Records(object?[] records)
    {
        int count = 0;
        foreach (var record in records)
            if (record is not null) count++;
        return count;
    }
}
