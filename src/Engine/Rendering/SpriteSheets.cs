using System.Collections.Concurrent;

namespace Hollowdeep.Engine;

/// <summary>
/// The named sprite sheets of the game, shared by every scene: the content's sprite forge registers them once at
/// start-up and nothing changes them after, so any scene on any thread may read them.
/// </summary>
public static class SpriteSheets
{
    static readonly ConcurrentDictionary<string, SpriteSheet> sheets = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    /// <summary>Adds a sheet and its sprites by name; a sheet registered again under its name replaces the earlier one.</summary>
    public static void Register(SpriteSheet sheet)
    {
        foreach (var sprite in sheet.Sprites) byName[sprite.name] = sprite;
        sheets[sheet.name] = sheet;
    }

    public static SpriteSheet? Get(string name) => sheets.TryGetValue(name, out var sheet) ? sheet : null;

    /// <summary>A sprite by its own name, across all sheets (names are unique), or null.</summary>
    public static Sprite? Find(string spriteName) => byName.TryGetValue(spriteName, out var sprite) ? sprite : null;
}
