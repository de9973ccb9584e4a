namespace Hollowdeep;

/// <summary>
/// A broad sweep instead of a projectile: a circle of radius 2 swept from the hero along the aim, without a
/// distance limit, strikes every monster collider it touches (a monster with several is struck once per collider),
/// never critically. The effect drawn for the shot acts on each monster before its damage. The look of the sweep
/// is <see cref="slashEffect"/>, placed at the hero and facing the aim.
/// </summary>
public class SwordSlash : Weapon
{
    const float SweepRadius = 2f;

    public SceneObject? slashEffect;

    /// <summary>Ignores the start point: the sweep starts at the hero's current position.</summary>
    public override void SpawnBullet(Vector3 startPosition, Vector3 direction, int damage, WeaponEffect? effect, float bulletLifeTime)
    {
        var hero = MainCharacterController.instance;
        if (hero == null) return;
        var from = hero.transform.position;
        if (slashEffect != null) Instantiate(slashEffect, from, Directions.Facing(direction));

        var hits = Physics2D.CircleCastAll(new Vector2(from.X, from.Y), SweepRadius, new Vector2(direction.X, direction.Y));
        foreach (var hit in hits)
        {
            var other = hit.collider;
            if (other is null || !other.CompareTag("Monster")) continue;
            var monster = other.GetComponent<Monster>();
            if (monster == null) continue;
            if (effect != null) effect.TargetHit(monster);
            monster.ApplyDamage(damage, false);
        }
    }
}
