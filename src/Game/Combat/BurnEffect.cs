namespace Hollowdeep;

/// <summary>Sets the struck monster burning (its burn attachment does the damage).</summary>
public class BurnEffect : WeaponEffect
{
    public override void TargetHit(Monster target) => target.Burn();
}
