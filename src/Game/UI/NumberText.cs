using System.Globalization;

namespace Hollowdeep;

/// <summary>A label's text of a prefix and a whole number, made again only when the number changes.</summary>
sealed class NumberText(string prefix)
{
    int shown;
    string? text;

    public string For(int value)
    {
        if (text is null || value != shown)
        {
            shown = value;
            text = prefix + value.ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
