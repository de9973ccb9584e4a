namespace Hollowdeep.Content;

/// <summary>
/// Projectile and impact templates. A projectile's root carries the logic, its trigger collider, the animator and
/// the (switched off) spin; its look is a child sprite drawn pointing up, so the root's rotation aims it.
/// </summary>
static class ProjectileTemplates
{
    /// <summary>A 16-pixel projectile sprite at this scale is 0.48 units across.</summary>
    public const float SpriteScale = 6f;

    const float FrameSeconds = 0.08f;
    const float SpinDegreesPerSecond = 720f;

    public sealed record Look(string sprite, float speed, float radius, float scale = SpriteScale);

    public static SceneObject Hero(Scene scene, string name, Look look, SceneObject? explosion, string? shotSound = null)
    {
        var root = Projectile<Bullet>(scene, name, CombatLayers.HeroShot, look, explosion);
        if (shotSound is not null) TemplateKit.Sound(root, shotSound, 0.35f);
        return root;
    }

    public static SceneObject Monster(Scene scene, string name, Look look, SceneObject? explosion) =>
        Projectile<MonsterBullet>(scene, name, CombatLayers.MonsterShot, look, explosion);

    static SceneObject Projectile<T>(Scene scene, string name, string layer, Look look, SceneObject? explosion) where T : Bullet, new()
    {
        var root = TemplateKit.Root(scene, name, "Bullet", layer);
        var bullet = root.AddComponent<T>();
        bullet.flyspeed = look.speed;
        bullet.explosionPrefab = explosion;
        var collider = root.AddComponent<CircleCollider>();
        collider.isTrigger = true;
        collider.radius = look.radius;
        TemplateKit.Sprite(scene, root.transform, look.sprite, 2, look.scale, DrawOrder.Projectile, FrameSeconds, animatorHost: root);
        var spin = root.AddComponent<RotateSprite>();
        spin.rotationSpeed = SpinDegreesPerSecond;
        spin.enabled = false;
        root.pooled = true;
        return root;
    }

    /// <summary>A short flash where a projectile lands: an animated burst sprite, a spray of sparks and the hit sound.</summary>
    public static SceneObject Impact(Scene scene, string name, string sprite, Color spark, float scale = SpriteScale)
    {
        var root = TemplateKit.Root(scene, name);
        TemplateKit.Sound(root, SoundBank.Hit, 0.3f);
        TemplateKit.Sprite(scene, root.transform, sprite, 3, scale, DrawOrder.Burst, 0.06f, loop: false);
        var sparks = TemplateKit.Burst(scene, root.transform, spark, spark.WithAlpha(0f), 6, 1.5f, 3.5f, DrawOrder.Burst);
        sparks.minLifetime = 0.15f;
        sparks.maxLifetime = 0.35f;
        sparks.minSize = 0.03f;
        sparks.maxSize = 0.06f;
        root.pooled = true;
        return root;
    }
}
