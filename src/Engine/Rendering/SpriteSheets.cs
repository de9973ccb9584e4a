namespace Hollowdeep.Engine;

/// <summary>The named sprite sheets of the game, filled at start-up by the content's sprite forge.</summary>
public static class SpriteSheets
{
    static readonly Dictionary<string, SpriteSheet> sheets = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    public static IEnumerable<SpriteSheet> All => sheets.Values;

    public static void Register(SpriteSheet sheet)
    {
        sheets[sheet.name] = sheet;
        foreach (var sprite in sheet.Sprites) byName[sprite.name] = sprite;
    }

    public static SpriteSheet? Get(string name) => sheets.TryGetValue(name, out var sheet) ? sheet : null;

    /// <summary>A sprite by its own name, across all sheets (names are unique), or null.</summary>
    public static Sprite? Find(string spriteName) => byName.TryGetValue(spriteName, out var sprite) ? sprite : null;

    public static void Clear()
    {
        sheets.Clear();
        byName.Clear();
    }
}
