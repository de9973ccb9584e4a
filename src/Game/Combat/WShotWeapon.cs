namespace Hollowdeep;

/// <summary>Three projectiles: 40° to the right, 40° to the left, then along the aim.</summary>
public class WShotWeapon : Weapon
{
    static readonly float[] angles = [-40f, 40f, 0f];

    public override void FireDirection(Vector3 startPosition, int damage, Vector3 direction) =>
        FireFan(startPosition, damage, direction, angles);
}
