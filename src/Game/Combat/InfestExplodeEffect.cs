namespace Hollowdeep;

/// <summary>
/// 25 damage, then up to three bursts, 2 s apart, of fourteen projectiles of damage 5 from the struck monster:
/// up rotated by +30k° and -30k° for k = 1 to 7. The bursts carry this effect, so every monster they hit explodes
/// in turn; a pass that finds the monster dead (or its visual gone) ends the routine.
/// </summary>
public class InfestExplodeEffect : WeaponEffect
{
    const int HitDamage = 25;
    const int BurstDamage = 5;
    const int BurstSteps = 7;
    const float StepDegrees = 30f;
    const int Passes = 3;
    const float PassSeconds = 2f;

    public SceneObject? effectPrefab;

    public override void TargetHit(Monster target)
    {
        var visual = AttachVisual(effectPrefab, target, PassSeconds);
        if (isActiveAndEnabled) StartRoutine(Infest(target, visual));
    }

    // A missing visual template skips the visual, not the bursts: only a visual that existed and is gone ends them.
    IEnumerator<Wait?> Infest(Monster target, SceneObject? visual)
    {
        bool shown = visual is not null;
        target.ApplyDamage(HitDamage, false);
        for (int pass = 0; pass < Passes; pass++)
        {
            if (target.isDead)
            {
                if (visual != null) Destroy(visual);
                yield break;
            }
            if ((shown && visual == null) || target == null) yield break;
            var from = target.transform.position;
            if (owningWeapon != null)
            {
                for (int k = 1; k <= BurstSteps; k++)
                {
                    owningWeapon.SpawnBullet(from, Directions.Rotate(Vector3.UnitY, StepDegrees * k), BurstDamage, this, 1f);
                    owningWeapon.SpawnBullet(from, Directions.Rotate(Vector3.UnitY, -StepDegrees * k), BurstDamage, this, 1f);
                }
            }
            if (visual != null) visual.transform.position = from;
            yield return Wait.Seconds(PassSeconds);
        }
    }
}
