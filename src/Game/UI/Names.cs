/*
 * Builds a display name in one pass, keeping no state, from an object name stripped of its clone
 * marker.
 */
namespace Hollowdeep;

/// <summary>Object names as a player reads them: "FishMan(Clone)" is "Fish Man".</summary>
public static class Names
{
    public static string Readable(string objectName)
    {
        var name = objectName.Replace("(Clone)", "", StringComparison.Ordinal).Trim();
        var text = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (c == '_') c = ' ';
            // Looks back at the raw name, so "Fish_Man" gets one space and "HPBar" stays whole.
            if (i > 0 && char.IsUpper(c) && char.IsLower(name[i - 1])) text.Append(' ');
            text.Append(c);
        }
        return text.ToString();
    }
}
