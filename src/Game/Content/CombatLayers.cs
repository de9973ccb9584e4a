namespace Hollowdeep.Content;

/// <summary>
/// The collision matrix of the combat layers. Pairs whose contact the game would ignore by tag anyway are switched
/// off, so a stack of 21 projectiles or a crowd of monsters costs no trigger pairs.
/// </summary>
static class CombatLayers
{
    public const string Monster = "Monster";
    public const string HeroShot = "Bullet";
    public const string MonsterShot = "MonsterBullet";

    public static void Configure()
    {
        int player = Layers.Get("PlayerLayer"), wall = Layers.Get("Wall"), monster = Layers.Get(Monster);
        int heroShot = Layers.Get(HeroShot), monsterShot = Layers.Get(MonsterShot);
        Layers.SetCollision(heroShot, heroShot, false);
        Layers.SetCollision(heroShot, monsterShot, false);
        Layers.SetCollision(monsterShot, monsterShot, false);
        Layers.SetCollision(heroShot, player, false);
        Layers.SetCollision(monsterShot, monster, false);
        Layers.SetCollision(monster, monster, false);
        Layers.SetCollision(monster, wall, false);
    }
}
