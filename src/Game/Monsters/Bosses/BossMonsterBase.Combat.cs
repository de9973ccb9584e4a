namespace Hollowdeep;

/// <summary>A boss's hits, its phase change, the telegraphed attacks and the death sequence.</summary>
public partial class BossMonsterBase
{
    const int HurtAnimationDraw = 3;
    const int TelegraphFlashes = 3;
    const float MarkerGrowSeconds = 0.5f;
    const float MarkerShrinkSeconds = 0.25f;
    const float MarkerLifePhase1 = 3f;
    const float MarkerLifePhase2 = 1f;
    const int PhaseFlashes = 3;
    const float DeathSoundDelay = 0.25f;
    const float DeathSequenceSeconds = 2f;
    const float RemoveDelaySeconds = 0.15f;
    const float DeathEffectSeconds = 1f;
    static readonly Vector3 MarkerFullScale = new(2f, 2f, 2f);

    readonly List<Routine> attackRoutines = new();
    readonly List<SceneObject> markers = new();

    /// <summary>The telegraph markers this boss has out on the floor (some may have been removed since).</summary>
    public IReadOnlyList<SceneObject> telegraphMarkers => markers;

    /// <summary>Raised once, when the boss enters its second phase.</summary>
    public event Action? PhaseChanged;

    /// <summary>A hit: none at all once dead; the monster's damage step; a chance of the hurt pose; phase 2 below half health.</summary>
    public override void ApplyDamage(int amount, bool isCrit)
    {
        if (isDead) return;
        // The monster's damage step plays the hurt sound: one sound per hit.
        base.ApplyDamage(amount, isCrit);
        if (Rng.Range(1, 5) == HurtAnimationDraw && !isDead) SetAnimation(AnimationStates.hurt);
        // A lethal hit leaves the boss in its death sequence, not in a new phase.
        if (phase == BossPhase.PHASE_1 && maxHp * 0.5f > hp && !isDead) EnterPhase2();
    }

    void EnterPhase2()
    {
        UIController.instance?.MultiFlash(PhaseFlashes, Color.yellow);
        phase = BossPhase.PHASE_2;
        if (phaseChangeSound != null) phaseChangeSound.Play();
        currentMaxMovementDistance = new Vector3(maxMoveDistancePhase2, 0f);
        currentMoveSpeed = moveSpeedPhase2;
        PhaseChanged?.Invoke();
    }

    /// <summary>No gold, no experience and no kill for the hero: the death sequence decides the fight.</summary>
    public override void DODeath()
    {
        state = BossState.DIE;
        isDead = true;
        StopAttacks();
        SetAnimation(AnimationStates.die);
        StartRoutine(drawDeath());
    }

    /// <summary>Ends every attack, burst, spiral and telegraph under way, and takes down the markers they left.</summary>
    protected void StopAttacks()
    {
        foreach (var routine in attackRoutines) routine.Stop();
        attackRoutines.Clear();
        foreach (var marker in markers) Destroy(marker);
        markers.Clear();
    }

    /// <summary>Starts an attack routine that the boss's death stops.</summary>
    protected void StartAttackRoutine(IEnumerator<Wait?> routine)
    {
        attackRoutines.RemoveAll(static r => !r.isRunning);
        attackRoutines.Add(StartRoutine(routine));
    }

    public IEnumerator<Wait?> drawDeath()
    {
        if (introSound != null) introSound.Play();
        UIController.instance?.MultiFlash(PhaseFlashes, Color.white);
        yield return Wait.Seconds(DeathSoundDelay);
        if (hp <= 0 && deathSound != null) deathSound.Play();
        yield return Wait.Seconds(DeathSequenceSeconds);
        if (autoTriggerBossDeath) MainCharacterController.instance?.AllMonstersKilled();
        // The boss goes in a puff rather than blinking out.
        if (deathPrefab != null) Destroy(Instantiate(deathPrefab, transform.position, Quaternion.Identity), DeathEffectSeconds);
        Destroy(sceneObject, RemoveDelaySeconds);
    }

    public IEnumerator<Wait?> DOTelegraphedAttack1() => DOTelegraphedAttack(1, MarkerLifePhase1);

    public IEnumerator<Wait?> DOTelegraphedAttack2() => DOTelegraphedAttack(2, MarkerLifePhase2);

    IEnumerator<Wait?> DOTelegraphedAttack(int attackPhase, float markerLife)
    {
        Flash(TelegraphFlashes);
        var hero = MainCharacterController.instance;
        if (telegraphMarkerPrefab != null && hero != null)
        {
            var marker = Instantiate(telegraphMarkerPrefab, hero.transform.position, Quaternion.Identity);
            marker.SetActive(true);
            if (attackPhase == 1) telegraphLocationMarker = marker;
            markers.RemoveAll(static m => !m.IsAlive);
            markers.Add(marker);
            Tweens.Scale(marker.transform, MarkerFullScale, MarkerGrowSeconds);
            Destroy(marker, markerLife);
            yield return Wait.Seconds(MarkerGrowSeconds);
            if (marker.IsAlive) Tweens.Scale(marker.transform, Vector3.Zero, MarkerShrinkSeconds);
        }
        else
        {
            yield return Wait.Seconds(MarkerGrowSeconds);
        }
        yield return Wait.Seconds(MarkerShrinkSeconds);
        ExecuteTelegraphAttack(attackPhase);
    }
}
