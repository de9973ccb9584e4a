namespace Hollowdeep;

/// <summary>Freezes the struck monster (its freeze attachment does the slowing).</summary>
public class FreezeEffect : WeaponEffect
{
    public override void TargetHit(Monster target) => target.Freeze();
}
