namespace Hollowdeep;

/// <summary>
/// Makes one projectile at a time pierce: the first projectile to call after the remembered one is gone stops
/// being removed on hits and passes walls. Projectiles that draw the effect meanwhile fly as ordinary ones.
/// </summary>
public class PierceEffect : WeaponEffect
{
    Bullet? bullet;

    public override Vector3 AlterMovement(Transform bulletTransform, float tickCount)
    {
        if (bullet == null)
        {
            bullet = bulletTransform.sceneObject.GetComponent<Bullet>();
            if (bullet is not null)
            {
                bullet.destroyOnCollision = false;
                bullet.passesWalls = true;
            }
        }
        return Vector3.Zero;
    }
}
