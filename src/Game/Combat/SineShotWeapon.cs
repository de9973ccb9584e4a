namespace Hollowdeep;

/// <summary>Aims like the base; wavy flight comes from the sine effect. Its un-aimed shot flies straight up.</summary>
public class SineShotWeapon : Weapon
{
    public override void Fire(Vector3 startPosition, int damage) =>
        SpawnBullet(startPosition, Vector3.UnitY, damage, ProcWeaponEffect(), UnusedLifeTime);
}
