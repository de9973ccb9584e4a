namespace Hollowdeep;

/// <summary>A splintering shot: it acts only through its projectile template and its chance.</summary>
public class SplinterShotEffect : WeaponEffect
{
}
