namespace Hollowdeep;

/// <summary>
/// The base of every boss: a monster driven by a small state machine. Its life:
/// 1. <see cref="Initialize"/> at its first frame: it remembers where it stands, its speed, and shows a full bar;
/// 2. <see cref="BossState.INTRODUCTION"/> for <see cref="introductionTime"/> hostile seconds;
/// 3. <see cref="BossState.WANDER"/>: a spot within the phase's box around the start is picked and glided to, and
///    reaching it chooses an attack (plain or telegraphed);
/// 4. <see cref="BossState.ATTACK"/> for the phase's attack time, then back to wandering;
/// 5. below half health, once, <see cref="BossPhase.PHASE_2"/>: a wider box, a faster glide, the second attack;
/// 6. at 0 hit points <see cref="BossState.DIE"/> and the death sequence, which by default wins the fight.
/// Countdowns use hostile time, the glide plain frame time, and the routines engine seconds.
/// </summary>
public partial class BossMonsterBase : Monster
{
    public enum MoveState
    {
        FIND_POSITION = 0,
        MOVING_TO_POSITION = 1,
        POSITION_ACQUIRED = 2,
        WAIT = 3,
    }

    const float ArrivalDistance = 0.5f;
    const float DepthWander = 2f;
    const float AnimationHoldSeconds = 2f;

    // The sequence names, spelled as the values, made once rather than at every change of pose.
    static readonly string[] animationNames = Enum.GetNames<AnimationStates>();

    Vector3 startPosition;
    Vector3 sampledPosition;
    Vector3 velocity = new(0f, 1f, 0f);
    MoveState moveState = MoveState.FIND_POSITION;
    public BossPhase phase = BossPhase.PHASE_1;
    public BossState state = BossState.INTRODUCTION;
    public float introductionTime = 1f;
    public AudioSource? introSound;
    public AudioSource? phaseChangeSound;
    float introductionTimeLeft = 1f;
    public float pauseAfterMoveTime = 1f;
    float pauseAfterMoveTimeLeft;
    public float attackAnimationTime1 = 1f;
    float attackAnimationTimeLeft1 = 1f;
    public float attackAnimationTime2 = 1f;
    float attackAnimationTimeLeft2 = 1f;
    public Vector2 maxMoveDistancePhase1 = new(2f, 2f);
    public Vector2 maxMoveDistancePhase2 = new(4f, 4f);
    public float moveSpeedPhase1 = 0.5f;
    public float moveSpeedPhase2 = 0.25f;
    float currentMoveSpeed = 0.5f;
    public AudioSource? attackSound1;
    public AudioSource? attackSound2;
    public AudioSource? deathSound;
    Vector3 currentMaxMovementDistance;
    public TriggerAnimator? anim;
    public SceneObject? telegraphMarkerPrefab;
    public SceneObject? telegraphLocationMarker;
    public float telegraphAttackChance = 0.2f;
    public AnimationSet? animationManager;
    public bool autoTriggerBossDeath = true;

    /// <summary>The world box every wander destination is kept in, so a wide phase-2 box never leads out of the arena.</summary>
    public Vector2 wanderAreaMin = new(0.5f, 0.5f);

    public Vector2 wanderAreaMax = new(6.5f, 12.5f);

    /// <summary>The boss's sprite when it is drawn on a child (its body above its feet); hits tint it.</summary>
    public SpriteRenderer? bodySprite;

    public MoveState movement => moveState;

    /// <summary>Hit points still to take before the fight is won (the boss bar's fill).</summary>
    public virtual int RemainingHitPoints() => Math.Max(0, hp);

    /// <summary>Hit points of the whole fight against this boss, as it stands at the start.</summary>
    public virtual int FightHitPoints() => maxHp;

    public Vector3 destination => sampledPosition;

    public override void Initialize()
    {
        destroyMonsterOnTouchPlayer = false;
        startPosition = transform.position;
        attackAnimationTimeLeft1 = attackAnimationTime1;
        introductionTimeLeft = introductionTime;
        attackAnimationTimeLeft2 = attackAnimationTime2;
        if (introSound != null) introSound.Play();
        currentMoveSpeed = moveSpeedPhase1;
        currentMaxMovementDistance = new Vector3(maxMoveDistancePhase1, 0f);
        // A shock returns a boss to this speed, and the bar starts full.
        RememberSpeed();
        UsePicture(bodySprite);
        if (healthBar != null) healthBar.UpdateProgress(1f);
    }

    public override void Tick()
    {
        base.Tick();
        if (state == BossState.INTRODUCTION)
        {
            introductionTimeLeft -= HeroClock.HostileTime;
            if (introductionTimeLeft < 0f)
            {
                state = BossState.WANDER;
                SetAnimation(AnimationStates.idle);
            }
        }
        if (state == BossState.WANDER) Move();
        if (state == BossState.ATTACK)
        {
            if (phase == BossPhase.PHASE_1)
            {
                attackAnimationTimeLeft1 -= HeroClock.HostileTime;
                if (attackAnimationTimeLeft1 <= 0f)
                {
                    state = BossState.WANDER;
                    moveState = MoveState.FIND_POSITION;
                    attackAnimationTimeLeft1 = attackAnimationTime1;
                }
            }
            if (phase == BossPhase.PHASE_2)
            {
                attackAnimationTimeLeft2 -= HeroClock.HostileTime;
                if (attackAnimationTimeLeft2 <= 0f)
                {
                    state = BossState.WANDER;
                    moveState = MoveState.FIND_POSITION;
                    attackAnimationTimeLeft2 = attackAnimationTime2;
                }
            }
        }
    }

    /// <summary>Bosses move in <see cref="Move"/>; the monster's own position step does nothing.</summary>
    public override void UpdatePosition()
    {
    }

    /// <summary>Find a spot, glide there, act on arrival, pause: each step may follow the previous one in the same frame.</summary>
    public virtual void Move()
    {
        if (moveState == MoveState.FIND_POSITION)
        {
            var box = currentMaxMovementDistance;
            sampledPosition = startPosition + new Vector3(Rng.Range(-box.X, box.X), Rng.Range(-box.Y, box.Y), Rng.Range(-DepthWander, DepthWander));
            // The box around the start may reach past the walls: the spot is kept inside the arena.
            sampledPosition.X = Mathf.Clamp(sampledPosition.X, wanderAreaMin.X, wanderAreaMax.X);
            sampledPosition.Y = Mathf.Clamp(sampledPosition.Y, wanderAreaMin.Y, wanderAreaMax.Y);
            moveState = MoveState.MOVING_TO_POSITION;
        }
        if (moveState == MoveState.MOVING_TO_POSITION)
        {
            transform.position = Mathf.SmoothDamp(transform.position, sampledPosition, ref velocity, currentMoveSpeed, Time.deltaTime);
            if (Vector3.Distance(transform.position, sampledPosition) < ArrivalDistance) moveState = MoveState.POSITION_ACQUIRED;
        }
        if (moveState == MoveState.POSITION_ACQUIRED) PositionAcquired();
        if (moveState == MoveState.WAIT)
        {
            pauseAfterMoveTimeLeft -= HeroClock.HostileTime;
            if (pauseAfterMoveTimeLeft <= 0f)
            {
                pauseAfterMoveTimeLeft = pauseAfterMoveTime;
                moveState = MoveState.FIND_POSITION;
            }
        }
    }

    public virtual void PositionAcquired()
    {
        moveState = MoveState.WAIT;
        DOAttack();
    }

    public virtual void DOAttack()
    {
        state = BossState.ATTACK;
        if (phase == BossPhase.PHASE_1)
        {
            if (Telegraphs()) StartAttackRoutine(DOTelegraphedAttack1());
            else Attack1();
        }
        else if (phase == BossPhase.PHASE_2)
        {
            if (Telegraphs()) StartAttackRoutine(DOTelegraphedAttack2());
            else Attack2();
        }
    }

    // A chance of 1 telegraphs every time, even on the one draw in sixteen million that comes out at exactly 1.
    bool Telegraphs() => telegraphAttackChance >= 1f || Rng.value < telegraphAttackChance;

    public virtual void Attack1()
    {
        SetAnimation(AnimationStates.attackOne);
        if (attackSound1 != null) attackSound1.Play();
    }

    public virtual void Attack2()
    {
        SetAnimation(AnimationStates.attackTwo);
        if (attackSound2 != null) attackSound2.Play();
    }

    /// <summary>What a concrete boss fires once a telegraph marker has shrunk away; the base fires nothing.</summary>
    public virtual void ExecuteTelegraphAttack(int phase)
    {
    }

    /// <summary>Available to animation events: starts the telegraph of phase 1 or 2 (any other value does nothing).</summary>
    public void TelegraphedAttack(int phase)
    {
        if (phase == 1) StartAttackRoutine(DOTelegraphedAttack1());
        else if (phase == 2) StartAttackRoutine(DOTelegraphedAttack2());
    }

    /// <summary>Available to animation events; does nothing.</summary>
    public void Scream()
    {
    }

    public virtual void SetAnimation(AnimationStates animState)
    {
        string animation = animationNames[(int)animState];
        if (anim != null) anim.SetTrigger(animation);
        if (animationManager != null) StartRoutine(PlayAnimation(animation));
    }

    IEnumerator<Wait?> PlayAnimation(string animation)
    {
        if (animationManager == null) yield break;
        animationManager.Play(animation, false, true, true);
        yield return Wait.Seconds(AnimationHoldSeconds);
        // A dying boss keeps its death pose to the end.
        if (animationManager != null && state != BossState.DIE) animationManager.Play(animationNames[(int)AnimationStates.idle], false, true, true);
    }
}
