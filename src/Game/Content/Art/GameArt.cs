namespace Hollowdeep.Content;

/// <summary>Builds every sprite sheet of the game once and registers them in <see cref="SpriteSheets"/>.</summary>
public static class GameArt
{
    static SpriteSheet[]? sheets;

    /// <summary>Forges the sheets on the first call; every call (re-)registers the same sheets.</summary>
    public static IReadOnlyList<SpriteSheet> Build()
    {
        sheets ??=
        [
            ObjectSheet(), WeaponArt.Build(), TileArt.Build(), HeroArt.Build(),
            MonsterArt.Build(), FollowerArt.Build(), EffectArt.Build(), UiArt.Build(), IconArt.Build(),
            ArenaArt.Build(), WorldArt.Build(), CombatArt.Build(),
        ];
        foreach (var sheet in sheets) SpriteSheets.Register(sheet);
        return sheets;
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
