/*
 * Cross-checks the shipped design data with the sprite sheets built in code. Shipped prepares a
 * scene, the resources and the art, then loads the document; References flattens its records into
 * one list of sheet, first index and frame count. The tests walk that list to see that each frame
 * exists, is drawn and belongs to the right figure. Further tests compare item, weapon, synergy
 * and trait icons.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>The shipped design data against the forged sheets: every sprite it names is drawn and shows what the record is.</summary>
public class ContentReferenceTests
{
    /// <summary>
    /// The assembly has to be registered before the load, which reads the document from its
    /// resources, and the art has to be built before a test looks up a sprite.
    /// </summary>
    static GDDVO Shipped()
    {
        new Scene(1).MakeCurrent();
        Resources.Register(typeof(LocalDataLoader).Assembly);
        GameArt.Build();
        return LocalDataLoader.LoadResourceTextfile();
    }

    /// <summary>Every sprite reference of the document: the record, its sheet, its first index and how many frames follow.</summary>
    static List<(string owner, string? sheet, int index, int frames)> References(GDDVO gdd)
    {
        var references = new List<(string, string?, int, int)>();
        foreach (var item in gdd.ITEMS!) references.Add(($"item {item.key}", item.spritesheet, Index(item.sprite_index), 1));
        foreach (var synergy in gdd.SYNERGIES!) references.Add(($"synergy {synergy.name}", ContentKeys.SheetObjects, Index(synergy.sprite_index), 1));
        foreach (var follower in gdd.FOLLOWERS!)
            references.Add(($"follower {follower.key}", follower.sprite_sheet, Index(follower.sprite_index), FollowerFrames(follower)));
        foreach (var monster in gdd.ENEMIES!)
            references.Add(($"monster {monster.key}", monster.sprite_sheet, Index(monster.sprite_index), (int)(monster.frame_count ?? 1)));
        // Bosses name no sheet: their frames follow the monster kinds on the monster sheet.
        foreach (var boss in gdd.BOSSES!)
            references.Add(($"boss {boss.name}", ContentKeys.SheetMonsters, Index(boss.sprite_index), (int)(boss.frames ?? 1)));
        foreach (var map in gdd.MAPS!)
        {
            references.Add(($"map {map.map_key} tree", map.sprite_sheet, Index(map.tree_sprite_index), 1));
            references.Add(($"map {map.map_key} block", map.sprite_sheet, Index(map.block_sprite_index), 1));
        }
        return references;
    }

    /// <summary>
    /// A missing index counts as 0, so such a record is checked against the first sprite of its
    /// sheet.
    /// </summary>
    static int Index(float? spriteIndex) => (int)(spriteIndex ?? 0);

    // A follower animates frame_count - 5 frames when that is above 0, else 2.
    static int FollowerFrames(FOLLOWERS_VO follower)
    {
        // A frame_count of 8 gives 3 frames; 5 gives 0 and a missing one gives -3, and both fall
        // back to 2.
        int frames = (int)(follower.frame_count ?? 2) - 5;
        return frames > 0 ? frames : 2;
    }

    /// <summary>
    /// One pixel with any alpha is enough to count as drawn. Sprite bounds are sheet coordinates,
    /// so the row offset uses the sheet's width and not the sprite's.
    /// </summary>
    static bool IsDrawn(Sprite sprite)
    {
        for (int y = sprite.y; y < sprite.y + sprite.height; y++)
            for (int x = sprite.x; x < sprite.x + sprite.width; x++)
                if (sprite.sheet.pixels[(y * sprite.sheet.width + x) * 4 + 3] != 0) return true;
        return false;
    }

    [Fact]
    public void EverySpriteTheDocumentNames_IsAForgedDrawing()
    {
        var gdd = Shipped();
        // Faults are gathered and asserted once at the end, so a single run names every bad
        // reference instead of stopping at the first.
        var faults = new List<string>();

        foreach (var (owner, sheet, index, frames) in References(gdd))
            for (int i = index; i < index + frames; i++)
            {
                var sprite = GameAssetManager.GetSprite(sheet, i);
                // The sheet name is compared too, so a sprite that came from some other sheet does
                // not pass for the one asked for.
                if (sprite.sheet.name != sheet || !IsDrawn(sprite)) faults.Add($"{owner}: {sheet}[{i}] gives {sprite}");
            }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void AnimatedRecords_ShowTheFramesOfTheirOwnFigure()
    {
        var gdd = Shipped();
        // Only monsters and followers must match their key by name. Bosses are left out here, but
        // their frames still have to run in sequence and be unshared.
        var keys = gdd.ENEMIES!.Select(m => $"monster {m.key}").Concat(gdd.FOLLOWERS!.Select(f => $"follower {f.key}")).ToHashSet();
        var figures = new HashSet<string>(StringComparer.Ordinal);
        var faults = new List<string>();

        foreach (var (owner, sheet, index, frames) in References(gdd).Where(r => r.frames > 1))
        {
            var first = GameAssetManager.GetSprite(sheet, index).name;
            // The figure is the first frame's name without its _0 ending: bat_0 gives bat, and the
            // next frames must then be bat_1, bat_2 and so on. A name without that ending is taken
            // whole.
            string figure = first.EndsWith("_0", StringComparison.Ordinal) ? first[..^2] : first;
            // The owner reads as kind, space, key, so the second word is the key.
            if (keys.Contains(owner) && owner.Split(' ')[1] != figure) faults.Add($"{owner} shows {first}");
            // Add returns false when an earlier record already claimed the figure, which catches
            // two records pointing at the same frames.
            if (!figures.Add(figure)) faults.Add($"{owner} shares {figure} with another record");
            for (int i = 1; i < frames; i++)
            {
                var frame = GameAssetManager.GetSprite(sheet, index + i).name;
                if (frame != $"{figure}_{i}") faults.Add($"{owner}: frame {i} is {frame}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Items_ShowIconsOfTheirOwn_WeaponsTheirKindOfWeapon_SynergiesTheirSkill()
    {
        var gdd = Shipped();
        // Building the dictionary also fails the test if two items share a key.
        var icons = gdd.ITEMS!.ToDictionary(i => i.key!, i => i.GetIcon().name);

        Assert.Equal(icons.Count, icons.Values.Distinct().Count());
        foreach (var weapon in gdd.ITEMS!.Where(i => i.item_group == ContentKeys.GroupWeapon))
        {
            // First throws when a weapon key holds none of the known words. If a key held several,
            // the earliest in WeaponWords would decide.
            string word = ContentKeys.WeaponWords.First(w => weapon.key!.Contains(w, StringComparison.Ordinal));
            Assert.True(icons[weapon.key!].Contains(word, StringComparison.Ordinal), $"{weapon.key} shows {icons[weapon.key!]}");
        }
        // A synergy shows the icon of the item that grants the same skill.
        foreach (var synergy in gdd.SYNERGIES!)
            Assert.Equal(icons[synergy.key!], synergy.GetIcon().name);
    }

    [Theory]
    [InlineData("trait_fire")]
    [InlineData("trait_holy")]
    [InlineData("trait_electricity")]
    [InlineData("trait_glacial")]
    public void WeaponSheetTraitIcons_AreTheInlineTraitIcons(string trait)
    {
        GameArt.Build();

        var onWeaponSheet = GameAssetManager.GetTraitSprite(trait)!;
        var inline = SpriteSheets.Find(trait)!;

        Assert.Equal($"weapon_{trait}", onWeaponSheet.name);
        Assert.Equal(Pixels(inline), Pixels(onWeaponSheet));
    }

    /// <summary>
    /// Packs the four bytes of each pixel into one number, row by row from the sprite's own corner.
    /// Two sprites at different places on different sheets thus compare equal when their drawings
    /// match.
    /// </summary>
    static uint[] Pixels(Sprite sprite)
    {
        var pixels = new uint[sprite.width * sprite.height];
        for (int y = 0; y < sprite.height; y++)
            for (int x = 0; x < sprite.width; x++)
                pixels[y * sprite.width + x] = BitConverter.ToUInt32(sprite.sheet.pixels, ((sprite.y + y) * sprite.sheet.width + sprite.x + x) * 4);
        return pixels;
    }
}
