namespace Hollowdeep;

/// <summary>
/// Three poison ticks of 25, shown as critical hits: at once, after 1 s and after 2 s of engine time. Every
/// poisoning runs its own routine, so hits on one monster stack without limit.
/// </summary>
public class PoisonEffect : WeaponEffect
{
    const int TickDamage = 25;
    const int Ticks = 3;
    const float TickSeconds = 1f;
    const float VisualSeconds = 3f;

    public SceneObject? effectPrefab;

    public override void TargetHit(Monster target)
    {
        AttachVisual(effectPrefab, target, VisualSeconds);
        if (isActiveAndEnabled) StartRoutine(Poison(target));
    }

    static IEnumerator<Wait?> Poison(Monster target)
    {
        for (int tick = 0; tick < Ticks; tick++)
        {
            if (tick > 0) yield return Wait.Seconds(TickSeconds);
            if (target == null) yield break;
            target.ApplyDamage(TickDamage, true);
        }
    }
}
