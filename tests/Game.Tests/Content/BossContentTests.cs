/*
 * Checks the boss templates that a fight's spawner holds, and the colour of the marker used for
 * telegraphs. The first test walks the templates in list order and asks each for what its type
 * needs. The second averages the colours of sprites and demands a minimum distance between the
 * marker and the shots, bolts and floor art.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>The shipped bosses: one per floor, each able to fight, and a telegraph marker that nothing on the field looks like.</summary>
public sealed class BossContentTests
{
    [Fact]
    public void BossList_HoldsTheFourBosses_EachWithHitPointsAndItsShots()
    {
        using var fight = new Fight();
        var templates = fight.spawner.bossSpawner!.prefabsToSpawn;
        var bosses = templates.Select(t => t.GetComponent<BossMonsterBase>()).ToList();

        // The order counts as well as the types, and the cast of bosses[2] below relies on it.
        Assert.Equal([typeof(FireGuyBoss), typeof(WaterWitchBoss), typeof(VampireGuy), typeof(SplitterGuyBoss)], bosses.Select(b => b!.GetType()));
        Assert.All(bosses, boss =>
        {
            Assert.NotNull(boss);
            Assert.True(boss.hp > 0 && boss.hp == boss.maxHp, $"{boss.name} has {boss.hp} of {boss.maxHp} hit points");
            Assert.False(string.IsNullOrWhiteSpace(boss.name));
            Assert.NotNull(boss.bodySprite?.sprite);
            // The splitter is held only to the checks above; a projectile, a marker and a
            // telegraph projectile are asked of the other three.
            if (boss is SplitterGuyBoss) return;
            Assert.True(boss.projectilePrefab?.GetComponent<MonsterBullet>() is not null, $"{boss.name} has no projectile");
            Assert.NotNull(boss.telegraphMarkerPrefab);
            var telegraph = boss switch
            {
                FireGuyBoss f => f.telegraphProjectile,
                WaterWitchBoss w => w.telegraphProjectile,
                VampireGuy v => v.telegraphProjectile,
                _ => null,
            };
            Assert.True(telegraph?.GetComponent<MonsterBullet>() is not null, $"{boss.name} has no telegraph projectile");
        });
        Assert.NotNull(((VampireGuy)bosses[2]!).smokePuff);
    }

    /// <summary>The average colour of a sprite's drawn pixels, outline left out.</summary>
    static Vector3 Average(Sprite sprite)
    {
        var sum = Vector3.Zero;
        int count = 0;
        var pixels = sprite.sheet.pixels;
        for (int y = sprite.y; y < sprite.y + sprite.height; y++)
            for (int x = sprite.x; x < sprite.x + sprite.width; x++)
            {
                int at = (y * sprite.sheet.width + x) * 4;
                // Fully transparent pixels would pull the average towards whatever colour they
                // happen to store.
                if (pixels[at + 3] == 0) continue;
                var c = new Vector3(pixels[at], pixels[at + 1], pixels[at + 2]);
                // Dark pixels count as outline: (20, 20, 30) sums to 70 and is left out, while
                // (30, 30, 30) sums to 90 and stays.
                if (c.X + c.Y + c.Z < 80f) continue;
                sum += c;
                count++;
            }
        return count > 0 ? sum / count : Vector3.Zero;
    }

    [Fact]
    public void TelegraphMarker_StandsApartFromEveryShotAndFloor()
    {
        using var fight = new Fight();
        var marker = Average(SpriteSheets.Find("telegraph_marker_0")!);
        var others = GameArt.Build().SelectMany(s => s.Sprites)
            .Where(s => s.name.StartsWith("shot_", StringComparison.Ordinal) || s.name.StartsWith("bolt_", StringComparison.Ordinal)
                || (s.name.StartsWith("world_", StringComparison.Ordinal) && !s.name.Contains("town", StringComparison.Ordinal)))
            .ToList();

        // Guards the name filter: if the prefixes stopped matching, the check below would pass on
        // an empty list.
        Assert.True(others.Count > 40);
        // Distance is measured on 0 to 255 channels: a gap of 60 in all three gives about 104 and
        // passes, one of 57 gives about 99 and fails.
        Assert.All(others, s => Assert.True(Vector3.Distance(marker, Average(s)) > 100f, $"{s.name} looks like the marker"));
    }
}
