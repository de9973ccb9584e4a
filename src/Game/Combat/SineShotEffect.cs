namespace Hollowdeep;

/// <summary>
/// Wavy, side-drifting flight: the target point is pulled along the projectile's right axis by
/// -2 + 2.2 × sin(100 × frames flown), between 4.2 units to its left and 0.2 to its right.
/// </summary>
public class SineShotEffect : WeaponEffect
{
    public override Vector3 AlterMovement(Transform bulletTransform, float tickCount)
    {
        var right = bulletTransform.right;
        return right * -2f + right * (MathF.Sin(tickCount * 100f) * 55f) * 4f / 100f;
    }
}
