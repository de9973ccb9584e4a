namespace Hollowdeep.Content;

/// <summary>
/// The "monsters" sheet: two frames for each monster kind of the design data, in its order, named after the
/// monster's key ("crypt_rat_0", "crypt_rat_1" at 0 and 1, "grave_moth_0" at 2, ..), then four frames for each
/// floor boss ("ash_warden_0" .. "ash_warden_3" at 30, "drowned_witch_0" at 34, "splitting_mass_0" at 38,
/// "crimson_count_0" at 42), then the bosses' poses.
/// </summary>
static class MonsterArt
{
    // Breeds of the hound: the abyss hound smoulders.
    static readonly PaletteSwap abyssal = new("345y", "rRoy");

    static (string key, PixelMap frame0, PixelMap frame1)[] Kinds() =>
    [
        ("crypt_rat", BeastArt.rat, BeastArt.ratRunning),
        ("grave_moth", BeastArt.moth, BeastArt.mothWingsDown),
        ("bone_sentry", UndeadArt.skeleton, UndeadArt.skeletonStep),
        ("bloat_toad", BeastArt.toad, BeastArt.toadLeaping),
        ("mother_ooze", BeastArt.slime, BeastArt.squashedSlime),
        ("oozeling", BeastArt.oozeling, BeastArt.squashedOozeling),
        ("cinder_skull", UndeadArt.cinderSkull, UndeadArt.cinderSkullFlicker),
        ("barrow_ghoul", UndeadArt.ghoul, UndeadArt.ghoulReaching),
        ("venom_spitter", BeastArt.spitter, BeastArt.spitterGaping),
        ("wailing_wisp", UndeadArt.wailing, UndeadArt.wailingRising),
        ("bone_knight", UndeadArt.boneKnight, UndeadArt.boneKnightStep),
        ("hex_totem", UndeadArt.totem, UndeadArt.totemGlowing),
        ("shade_stalker", UndeadArt.stalker, UndeadArt.stalkerSwaying),
        ("abyss_hound", BeastArt.hound.Swap(abyssal), BeastArt.houndBounding.Swap(abyssal)),
        ("plague_carrier", BeastArt.plagueCarrier, BeastArt.plagueCarrierStep),
    ];

    public static SpriteSheet Build()
    {
        var forge = new SpriteForge(ArtSheets.Monsters);
        foreach (var (key, frame0, frame1) in Kinds())
        {
            AddFrame(forge, $"{key}_0", frame0);
            AddFrame(forge, $"{key}_1", frame1);
        }
        foreach (var (key, frames) in BossArt.Bosses())
            for (int i = 0; i < frames.Length; i++) AddFrame(forge, $"{key}_{i}", frames[i]);
        foreach (var (name, frame) in BossArt.Poses()) AddFrame(forge, name, frame);
        return forge.Build();
    }

    /// <summary>Creatures get a rim of light from the top left for a little more volume, then the outline.</summary>
    internal static void AddFrame(SpriteForge forge, string name, PixelMap frame) =>
        forge.Add(name, frame.ToImage().Shaded().Outlined());
}
