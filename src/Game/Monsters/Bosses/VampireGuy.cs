namespace Hollowdeep;

/// <summary>
/// The vampire: before each attack it stands a second behind a puff of smoke; then three rings one second apart, or
/// the spiral and the aimed burst, or the telegraphed heavy shot.
/// </summary>
public class VampireGuy : BossMonsterBase
{
    const float SmokeSeconds = 1f;

    public SceneObject? telegraphProjectile;
    public int telegraphDamage = 30;
    public SceneObject? smokePuff;
    bool waitingForSmoke;

    public override void Attack1()
    {
        base.Attack1();
        StartAttackRoutine(BossPatterns.Waves(this));
    }

    public override void Attack2()
    {
        base.Attack2();
        StartAttackRoutine(BossPatterns.SpiralAndBurst(this));
    }

    public override void ExecuteTelegraphAttack(int phase) => BossPatterns.TelegraphShot(this, telegraphProjectile, telegraphDamage);

    /// <summary>Called every frame while the spot stays reached: the first call raises the smoke, the rest wait for it.</summary>
    public override void PositionAcquired()
    {
        if (waitingForSmoke) return;
        waitingForSmoke = true;
        StartAttackRoutine(DOSmoke());
    }

    IEnumerator<Wait?> DOSmoke()
    {
        if (smokePuff != null)
        {
            var puff = Instantiate(smokePuff, transform.position, Quaternion.Identity);
            puff.SetActive(true);
            Destroy(puff, SmokeSeconds);
        }
        yield return Wait.Seconds(SmokeSeconds);
        waitingForSmoke = false;
        // A boss that died behind its smoke stays dead.
        if (!isDead) base.PositionAcquired();
    }
}
