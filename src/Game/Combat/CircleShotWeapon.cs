namespace Hollowdeep;

/// <summary>
/// Twenty-one projectiles over the twelve multiples of 30°: for k = 1 to 7, +30k°, -30k° and the aim. The aimed
/// line thus carries seven projectiles, 180° and ±150° two each, the other eight directions one.
/// </summary>
public class CircleShotWeapon : Weapon
{
    const int Steps = 7;
    const float StepDegrees = 30f;

    static readonly float[] angles = Angles();

    public override void FireDirection(Vector3 startPosition, int damage, Vector3 direction) =>
        FireFan(startPosition, damage, direction, angles);

    static float[] Angles()
    {
        var result = new float[Steps * 3];
        for (int k = 1; k <= Steps; k++)
        {
            result[(k - 1) * 3] = StepDegrees * k;
            result[(k - 1) * 3 + 1] = -StepDegrees * k;
            result[(k - 1) * 3 + 2] = 0f;
        }
        return result;
    }
}
