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

    public static void Configure(PhysicsWorld world)
    {
        int player = Layers.Get("PlayerLayer"), wall = Layers.Get("Wall"), monster = Layers.Get(Monster);
        int heroShot = Layers.Get(HeroShot), monsterShot = Layers.Get(MonsterShot);
        world.SetLayerCollision(heroShot, heroShot, false);
        world.SetLayerCollision(heroShot, monsterShot, false);
        world.SetLayerCollision(monsterShot, monsterShot, false);
        world.SetLayerCollision(heroShot, player, false);
        world.SetLayerCollision(monsterShot, monster, false);
        world.SetLayerCollision(monster, monster, false);
        world.SetLayerCollision(monster, wall, false);
    }
}
