namespace Hollowdeep;

/// <summary>A seeking shot: it acts only through its projectile template and its chance.</summary>
public class SeekingShotEffect : WeaponEffect
{
}
