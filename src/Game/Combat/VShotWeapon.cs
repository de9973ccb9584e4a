namespace Hollowdeep;

/// <summary>Two projectiles, 30° either side of the aim.</summary>
public class VShotWeapon : Weapon
{
    static readonly float[] angles = [30f, -30f];

    public override void FireDirection(Vector3 startPosition, int damage, Vector3 direction) =>
        FireFan(startPosition, damage, direction, angles);
}
