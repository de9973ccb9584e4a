namespace Hollowdeep.Content;

/// <summary>The "combat" sheet: projectiles, bursts, status overlays, combat read-outs, the hand-made monsters and the skills.</summary>
static class CombatArt
{
    public const string SheetName = "combat";

    public static SpriteSheet Build()
    {
        var forge = new SpriteForge(SheetName);
        ProjectileArt.AddTo(forge);
        MonsterShotArt.AddTo(forge);
        BossShotArt.AddTo(forge);
        BurstArt.AddTo(forge);
        StatusArt.AddTo(forge);
        CombatUiArt.AddTo(forge);
        CreatureArt.AddTo(forge);
        SkillArt.AddTo(forge);
        return forge.Build();
    }
}
