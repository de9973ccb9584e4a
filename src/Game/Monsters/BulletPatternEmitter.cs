namespace Hollowdeep;

/// <summary>
/// A small bullet-pattern emitter: <see cref="FirePattern"/> stops the pattern it was running, waits
/// <see cref="leadSeconds"/> of engine time and then fires the numbered pattern from its own position with
/// <see cref="bulletPrefab"/> (a <see cref="MonsterBullet"/> template; its damage and flags come from the template).
/// Patterns: 0 one shot at the hero; 1 a ring of 8; 2 a fan of 5 at the hero; 3 a spiral of 12 over 0.6 s;
/// 4 a flower of two rings of 12, the second turned half a step; 5 a cross, then a diagonal cross.
/// An unknown number fires pattern 0.
/// </summary>
public class BulletPatternEmitter : Behaviour
{
    const float BackstopSeconds = 8f;

    public SceneObject? bulletPrefab;
    public float bulletSpeed = 3.5f;
    public float leadSeconds = 1f;

    Routine? running;

    public void FirePattern(int index)
    {
        StopRoutine(running);
        running = StartRoutine(Pattern(index));
    }

    IEnumerator<Wait?> Pattern(int index)
    {
        yield return Wait.Seconds(leadSeconds);
        switch (index)
        {
            case 1:
                Ring(8, 0f);
                break;
            case 2:
                for (int i = -2; i <= 2; i++) Shoot(Directions.Rotate(AtHero(), 15f * i));
                break;
            case 3:
                for (int i = 0; i < 12; i++)
                {
                    Shoot(Directions.Rotate(Vector3.UnitY, -30f * i));
                    yield return Wait.Seconds(0.05f);
                }
                break;
            case 4:
                Ring(12, 0f);
                yield return Wait.Seconds(0.25f);
                Ring(12, 15f);
                break;
            case 5:
                Ring(4, 0f);
                yield return Wait.Seconds(0.3f);
                Ring(4, 45f);
                break;
            default:
                Shoot(AtHero());
                break;
        }
    }

    void Ring(int count, float turnDegrees)
    {
        float step = 360f / count;
        for (int i = 0; i < count; i++) Shoot(Directions.Rotate(Vector3.UnitY, turnDegrees + step * i));
    }

    Vector3 AtHero()
    {
        var hero = MainCharacterController.instance;
        if (hero == null) return -Vector3.UnitY;
        var d = hero.transform.position - transform.position;
        d.Z = 0f;
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : -Vector3.UnitY;
    }

    void Shoot(Vector3 direction)
    {
        if (bulletPrefab == null) return;
        var copy = Instantiate(bulletPrefab, transform.position, Directions.Facing(direction));
        Destroy(copy, BackstopSeconds);
        var bullet = copy.GetComponent<MonsterBullet>();
        if (bullet is null) return;
        bullet.direction = direction;
        bullet.flyspeed = bulletSpeed;
        bullet.firedBy = GetComponentInParent<Monster>()?.DisplayName();
    }
}
