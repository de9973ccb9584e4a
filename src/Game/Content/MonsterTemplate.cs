namespace Hollowdeep.Content;

/// <summary>
/// The object tree every monster template shares: tagged "Monster" on the monster layer, its sprite and animator,
/// a trigger collider, the hurt sound, a drop shadow, the health bar, and the burn, freeze and poison slots.
/// The root starts switched off, so copies made as templates stay dormant until the spawner places them.
/// </summary>
static class MonsterTemplate
{
    public const float Scale = 10f;

    /// <summary>Collision radius in world units.</summary>
    const float Radius = 0.3f;

    const float FrameSeconds = 0.28f;

    public static T Build<T>(Scene scene, string name, string spriteBase, SceneObject damageText) where T : Monster, new()
    {
        var root = TemplateKit.Root(scene, name, "Monster", CombatLayers.Monster);
        root.SetActive(false);
        root.transform.localScale = new Vector3(-Scale, Scale, Scale);

        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = DrawOrder.Monster;
        var frames = TemplateKit.Frames(spriteBase, 2);
        renderer.sprite = frames.Count > 0 ? frames[0] : null;
        var animator = root.AddComponent<FrameAnimator>();
        animator.frames = frames;
        animator.speed = FrameSeconds;
        var collider = root.AddComponent<CircleCollider>();
        collider.isTrigger = true;
        collider.radius = Radius / Scale;
        var hurt = root.AddComponent<AudioSource>();
        hurt.clip = SoundEffects.Clip(SoundBank.MonsterHurt);
        hurt.volume = 0.4f;

        var monster = root.AddComponent<T>();
        var shadow = TemplateKit.Sprite(scene, root.transform, "drop_shadow", 0, 1f, DrawOrder.Shadow);
        shadow.transform.localPosition = new Vector3(0f, -0.035f, 0f);
        shadow.color = new Color(1f, 1f, 1f, 0.45f);
        monster.healthBar = HealthBarTemplate.Build(scene, root.transform, damageText);
        monster.burnEffect = Attachment<BurnAttachment>(scene, root.transform, "Burning", "burning", 3);
        monster.burnEffect.target = monster;
        Embers(scene, monster.burnEffect.sceneObject);
        monster.freezeEffect = Attachment<FreezeAttachment>(scene, root.transform, "Frozen", "frozen", 2);
        monster.freezeEffect.target = monster;
        monster.posionEffect = scene.CreateObject("Poison", root.transform).AddComponent<PoisonAttachment>();
        return monster;
    }

    static T Attachment<T>(Scene scene, Transform monster, string name, string sprite, int frames) where T : Behaviour, new()
    {
        var obj = scene.CreateObject(name, monster);
        obj.SetActive(false);
        TemplateKit.Sprite(scene, obj.transform, sprite, frames, 1f, DrawOrder.Status, 0.1f);
        return obj.AddComponent<T>();
    }

    static void Embers(Scene scene, SceneObject burning)
    {
        var embers = TemplateKit.Burst(scene, burning.transform, new Color(1f, 0.8f, 0.3f), new Color(0.9f, 0.2f, 0.1f, 0f), 24, 0.3f, 0.9f, DrawOrder.Status);
        embers.burstCount = 2;
        embers.emissionRate = 14f;
        embers.loop = true;
        embers.direction = 90f;
        embers.spreadAngle = 60f;
        embers.minSize = 0.03f;
        embers.maxSize = 0.05f;
    }
}
