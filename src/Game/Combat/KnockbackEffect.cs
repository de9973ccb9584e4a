namespace Hollowdeep;

/// <summary>A heavy shot: it acts only through its projectile template and its chance.</summary>
public class KnockbackEffect : WeaponEffect
{
}
