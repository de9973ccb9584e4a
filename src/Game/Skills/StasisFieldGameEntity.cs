namespace Hollowdeep;

/// <summary>
/// The stasis field: hostile time slows to 0.3 for 3.2 s, then eases back through 0.5 and 0.7 to 1 at 3.6 s, while
/// the field's effect hangs above the hero and shrinks away. A second field used while one runs takes over the
/// hostile factor; each field still shrinks and removes its own effect.
/// </summary>
public class StasisFieldGameEntity : SynergyGameEntityBase
{
    const float HoldSeconds = 3f;
    const float ShrinkSeconds = 0.5f;
    const float StepSeconds = 0.2f;
    static readonly Vector3 Above = new(0f, 5f, 0f);

    public SceneObject? activateStasisFieldEffect;
    SceneObject? effectInstance;

    // Counts the fields set off; only the newest one writes the hostile factor.
    int fieldsStarted;

    public override void ActivateSynergy()
    {
        var at = hero;
        if (at == null) return;
        effectInstance = activateStasisFieldEffect != null
            ? Instantiate(activateStasisFieldEffect, at.transform.position + Above, Quaternion.Identity)
            : null;
        routineHost.StartRoutine(DOStasis(at, effectInstance, ++fieldsStarted));
    }

    IEnumerator<Wait?> DOStasis(MainCharacterController target, SceneObject? effect, int field)
    {
        SetFactor(target, field, 0.3f);
        yield return Wait.Seconds(HoldSeconds);
        if (effect != null && effect.IsAlive) Tweens.Scale(effect.transform, Vector3.Zero, ShrinkSeconds);
        yield return Wait.Seconds(StepSeconds);
        SetFactor(target, field, 0.5f);
        yield return Wait.Seconds(StepSeconds);
        SetFactor(target, field, 0.7f);
        yield return Wait.Seconds(StepSeconds);
        SetFactor(target, field, 1f);
        if (effect != null) Destroy(effect);
        if (effectInstance == effect) effectInstance = null;
    }

    void SetFactor(MainCharacterController target, int field, float factor)
    {
        if (field == fieldsStarted && target != null) target.hostileSimulationSpeed = factor;
    }
}
