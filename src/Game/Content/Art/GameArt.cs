namespace Hollowdeep.Content;

/// <summary>Builds every sprite sheet of the game once and registers them in <see cref="SpriteSheets"/>.</summary>
public static class GameArt
{
    // Forged and registered once, by whichever scene (or thread) asks first; the sheets are read-only after.
    static readonly Lazy<IReadOnlyList<SpriteSheet>> sheets = new(Forge);

    /// <summary>The game's sheets, registered; forged on the first call, the same sheets on every later one.</summary>
    public static IReadOnlyList<SpriteSheet> Build() => sheets.Value;

    static SpriteSheet[] Forge()
    {
        SpriteSheet[] forged =
        [
            ObjectSheet(), WeaponArt.Build(), TileArt.Build(), HeroArt.Build(),
            MonsterArt.Build(), FollowerArt.Build(), EffectArt.Build(), UiArt.Build(), IconArt.Build(),
            ArenaArt.Build(), WorldArt.Build(), CombatArt.Build(),
        ];
        foreach (var sheet in forged) SpriteSheets.Register(sheet);
        return forged;
    }

    static SpriteSheet ObjectSheet()
    {
        var forge = new SpriteForge(ArtSheets.Objects);
        ObjectArt.AddTo(forge);
        ItemArt.AddTo(forge);
        KeepsakeArt.AddTo(forge);
        RewardArt.AddTo(forge);
        return forge.Build();
    }
}
