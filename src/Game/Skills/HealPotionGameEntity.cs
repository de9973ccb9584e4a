namespace Hollowdeep;

/// <summary>The heal potion: its effect plays at the hero, and 0.3 s later the hero is healed to full.</summary>
public class HealPotionGameEntity : SynergyGameEntityBase
{
    const float HealDelaySeconds = 0.3f;

    /// <summary>The heal is at least this much; more when the hero's maximum is higher, so it always fills the bar.</summary>
    const int HealAmount = 500;

    /// <summary>The effect is taken away once it has played.</summary>
    const float EffectSeconds = 1.2f;

    public SceneObject? activateHealPotionEffect;
    SceneObject? effectInstance;

    public override void ActivateSynergy()
    {
        var at = hero;
        if (at == null) return;
        effectInstance = null;
        if (activateHealPotionEffect != null)
        {
            effectInstance = Instantiate(activateHealPotionEffect, at.transform.position, Quaternion.Identity);
            Destroy(effectInstance, EffectSeconds);
        }
        routineHost.StartRoutine(DOHeal(at));
    }

    static IEnumerator<Wait?> DOHeal(MainCharacterController target)
    {
        yield return Wait.Seconds(HealDelaySeconds);
        if (target == null) yield break;
        target.ApplyDamage(-Math.Max(HealAmount, target.MaxHp), false);
    }
}
