namespace Hollowdeep;

/// <summary>
/// An active skill granted by a usable item: a scene object switched on by <see cref="SynergyGameEntityFactory"/>
/// while the item is held. Its life:
/// 1. off (object inactive) until the factory switches it on and gives it <see cref="Init"/>: the full cooldown;
/// 2. cooling down: every combat frame <see cref="Tick"/> counts the cooldown down;
/// 3. ready: an active skill waits for <see cref="UseActiveSynergy"/> from the skill bar and then cools down again;
///    a passive one fires itself at once and stays ready, so it fires once in the life of its entity.
/// </summary>
public class SynergyGameEntityBase : Behaviour
{
    public const float DefaultCooldown = 3f;

    protected float cooldownTimeLeft;
    public IUIVO? vo;
    public bool active = true;
    public string key = " ";
    public bool isActiveSkill = true;
    public bool isReady;
    public Sprite? iconSprite;

    /// <summary>How often the skill's effect has been set off (used or fired by itself).</summary>
    public int timesActivated { get; private set; }

    /// <summary>Seconds until the skill is ready.</summary>
    public float cooldownLeft => cooldownTimeLeft;

    /// <summary>The full cooldown: the granting entry's, or the default without one.</summary>
    public float cooldown => vo?.GetCooldown() ?? DefaultCooldown;

    /// <summary>Stores the entry and refills the cooldown; a ready skill stays ready.</summary>
    public void Init(IUIVO? synergyData)
    {
        vo = synergyData;
        cooldownTimeLeft = cooldown;
    }

    public void Tick(float deltaTime)
    {
        if (!active || isReady) return;
        cooldownTimeLeft -= deltaTime;
        if (cooldownTimeLeft > 0f) return;
        isReady = true;
        // Refilled at once: the next countdown, after a use, starts from the full cooldown.
        cooldownTimeLeft = cooldown;
        if (!isActiveSkill) Fire();
    }

    /// <summary>Sets off a ready skill and starts its next countdown; a skill that is not ready does nothing.</summary>
    public void UseActiveSynergy()
    {
        if (!isReady) return;
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.CAST_SPELL, key);
        Fire();
        isReady = false;
    }

    /// <summary>0 to 1 while the skill cools down; back to 0 once it is ready. A skill without a cooldown reads 1.</summary>
    public float GetProgress()
    {
        float full = cooldown;
        if (full <= 0f) return 1f;
        return Mathf.Clamp01(1f - cooldownTimeLeft / full);
    }

    /// <summary>The skill's effect; the base does nothing.</summary>
    public virtual void ActivateSynergy()
    {
    }

    void Fire()
    {
        timesActivated++;
        ActivateSynergy();
    }

    /// <summary>
    /// Where the effect routines run: the factory that holds the skills. It stays switched on when the skills are
    /// switched off and on again (each change of the held items does that), so an effect under way always ends.
    /// </summary>
    protected Behaviour routineHost
    {
        get
        {
            var factory = GetComponentInParent<SynergyGameEntityFactory>();
            return factory != null && factory.isActiveAndEnabled ? factory : this;
        }
    }

    protected static MainCharacterController? hero => MainCharacterController.instance;
}
