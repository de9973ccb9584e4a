namespace Hollowdeep;

/// <summary>The fire boss: a ring of ten in its first phase, a spiral and an aimed burst in its second, and a telegraphed heavy shot.</summary>
public class FireGuyBoss : BossMonsterBase
{
    public SceneObject? telegraphProjectile;
    public int telegraphDamage = 30;

    public override void Attack1()
    {
        base.Attack1();
        StartAttackRoutine(BossPatterns.Ring(this));
    }

    public override void Attack2()
    {
        base.Attack2();
        StartAttackRoutine(BossPatterns.SpiralAndBurst(this));
    }

    public override void ExecuteTelegraphAttack(int phase) => BossPatterns.TelegraphShot(this, telegraphProjectile, telegraphDamage);
}
