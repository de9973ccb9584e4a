namespace Hollowdeep;

/// <summary>
/// Icon and frame lookup by sheet name and index over the sheets of the sprite forge. A sheet that does not
/// exist, or an index outside it, gives a magenta and black checker so the gap shows in play, and one warning
/// per sheet and index in each scene.
/// </summary>
public static class GameAssetManager
{
    public const string PlaceholderSheetName = "missing_sprite";

    const int PlaceholderSize = 16;
    const int CheckerCell = 4;

    static readonly Lazy<SpriteSheet> placeholderSheet = new(MakePlaceholderSheet);

    public static Sprite GetSprite(string? sheetName, int spriteIndex)
    {
        var sheet = string.IsNullOrEmpty(sheetName) ? null : SpriteSheets.Get(sheetName);
        if (sheet != null && spriteIndex >= 0 && spriteIndex < sheet.Count) return sheet[spriteIndex];
        var reported = Scene.current?.services.GetOrAdd(static () => new ReportedGaps()).gaps;
        if (reported is null || reported.Add((sheetName ?? "", spriteIndex)))
        {
            Log.Warning(sheet == null
                ? $"No sprite sheet \"{sheetName}\" for sprite {spriteIndex}; showing the placeholder."
                : $"The sprite sheet \"{sheetName}\" has {sheet.Count} sprites, not {spriteIndex + 1}; showing the placeholder.");
        }
        return Placeholder();
    }

    /// <summary>The icon of a trait key on the weapon sheet, or null for any other name.</summary>
    public static Sprite? GetTraitSprite(string? traitName) => traitName switch
    {
        ContentKeys.TraitFire => GetSprite(ContentKeys.SheetWeapon, 111),
        ContentKeys.TraitGlacial => GetSprite(ContentKeys.SheetWeapon, 3),
        ContentKeys.TraitElectricity => GetSprite(ContentKeys.SheetWeapon, 158),
        ContentKeys.TraitHoly => GetSprite(ContentKeys.SheetWeapon, 199),
        _ => null,
    };

    /// <summary>The checker sprite, registered with the sheets on first use so the renderer draws it.</summary>
    public static Sprite Placeholder() => placeholderSheet.Value[0];

    // The gaps a scene has already warned about, so its log says each once.
    sealed class ReportedGaps
    {
        public readonly HashSet<(string sheet, int index)> gaps = new();
    }

    static SpriteSheet MakePlaceholderSheet()
    {
        var sheet = new SpriteSheet(PlaceholderSheetName, PlaceholderSize, PlaceholderSize);
        for (int y = 0; y < PlaceholderSize; y++)
        {
            for (int x = 0; x < PlaceholderSize; x++)
            {
                bool magenta = (x / CheckerCell + y / CheckerCell) % 2 == 0;
                int at = (y * PlaceholderSize + x) * 4;
                sheet.pixels[at] = magenta ? (byte)255 : (byte)0;
                sheet.pixels[at + 1] = 0;
                sheet.pixels[at + 2] = magenta ? (byte)255 : (byte)0;
                sheet.pixels[at + 3] = 255;
            }
        }
        sheet.Add(PlaceholderSheetName, 0, 0, PlaceholderSize, PlaceholderSize, new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit);
        sheet.MarkChanged();
        SpriteSheets.Register(sheet);
        return sheet;
    }
}
