namespace Hollowdeep.Content;

/// <summary>
/// The object tree every boss template shares. The root stands at the boss's feet (its position, the centre of its
/// wandering and where aimed shots leave from); the body sprite, the collider, the aim point and the damage numbers
/// sit <see cref="BodyHeight"/> above it, where the rings and spirals leave from. The root starts switched off.
/// </summary>
static class BossTemplates
{
    /// <summary>A 16-pixel boss at this scale is 2.4 units tall.</summary>
    public const float BodyScale = 30f;

    public const float BodyHeight = 2f;

    const float BodyRadius = 0.9f;
    const float FrameSeconds = 0.22f;
    const float ShadowScale = 26f;
    const float NumbersHeight = 1.1f;

    public sealed record Voice(string intro, string attack1, string attack2);

    public static T Build<T>(Scene scene, string name, string art, float height, SceneObject damageText, Voice voice, string layer = CombatLayers.Monster)
        where T : BossMonsterBase, new()
    {
        var root = TemplateKit.Root(scene, name, "Monster", layer);
        root.SetActive(false);
        var collider = root.AddComponent<CircleCollider>();
        collider.isTrigger = true;
        collider.radius = BodyRadius;
        collider.offset = new Vector2(0f, height);
        var hurt = root.AddComponent<AudioSource>();
        hurt.clip = SoundEffects.Clip(BossSounds.Hurt);
        hurt.volume = 0.35f;

        var shadow = TemplateKit.Sprite(scene, root.transform, "drop_shadow", 0, ShadowScale, DrawOrder.Shadow);
        shadow.transform.localPosition = new Vector3(0f, height - 1.05f, 0f);
        shadow.color = new Color(1f, 1f, 1f, 0.5f);

        var body = scene.CreateObject("Body", root.transform);
        body.transform.localPosition = new Vector3(0f, height, 0f);
        body.transform.localScale = new Vector3(BodyScale, BodyScale, 1f);
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = DrawOrder.Monster;
        var idle = TemplateKit.Frames(art, 4);
        renderer.sprite = idle.Count > 0 ? idle[0] : null;
        var animator = body.AddComponent<FrameAnimator>();
        animator.frames = idle;
        animator.speed = FrameSeconds;
        var poses = body.AddComponent<AnimationSet>();
        poses.animator = animator;
        poses.Add(nameof(AnimationStates.idle), idle);
        poses.Add(nameof(AnimationStates.hurt), TemplateKit.Frames($"{art}_hurt", 2));
        poses.Add(nameof(AnimationStates.die), TemplateKit.Frames($"{art}_die", 2));
        // An attack alternates the pose with a rest frame (the first attack with the plain one, the second with the flicker).
        var attack = TemplateKit.Frames($"{art}_attack", 0);
        poses.Add(nameof(AnimationStates.attackOne), [.. attack, .. idle.Take(1)]);
        poses.Add(nameof(AnimationStates.attackTwo), [.. attack, .. idle.Skip(1).Take(1)]);

        var boss = root.AddComponent<T>();
        boss.bodySprite = renderer;
        boss.animationManager = poses;
        boss.targetCenter = body.transform;
        boss.hurtSound = hurt;
        boss.introSound = Sound(scene, root, voice.intro, 0.7f);
        boss.attackSound1 = Sound(scene, root, voice.attack1, 0.5f);
        boss.attackSound2 = Sound(scene, root, voice.attack2, 0.5f);
        boss.phaseChangeSound = Sound(scene, root, BossSounds.PhaseChange, 0.6f);
        boss.deathSound = Sound(scene, root, BossSounds.Death, 0.8f);

        // The damage numbers rise from the top of the body; the boss's own bar is the one across the top of the view.
        var numbers = scene.CreateObject("Numbers", root.transform);
        numbers.transform.localPosition = new Vector3(0f, height + NumbersHeight, 0f);
        numbers.transform.localScale = new Vector3(MonsterTemplate.Scale, MonsterTemplate.Scale, MonsterTemplate.Scale);
        boss.healthBar = HealthBarTemplate.Build(scene, numbers.transform, damageText);
        foreach (var part in boss.healthBar.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (part != boss.healthBar.selectionImage) part.sceneObject.SetActive(false);

        var templates = PrefabFactory.instance;
        boss.deathPrefab = templates?.getPrefab(ContentKeys.SoulExplosion);
        return boss;
    }

    public static void Stats(BossMonsterBase boss, int hp, int touchDamage, int shotDamage, float shotSpeed)
    {
        boss.hp = hp;
        boss.maxHp = hp;
        boss.damage = touchDamage;
        boss.projectileDamage = shotDamage;
        boss.bulletFlySpeed = shotSpeed;
        boss.goldAmount = 0;
    }

    static AudioSource Sound(Scene scene, SceneObject root, string clip, float volume)
    {
        var source = scene.CreateObject("Sound", root.transform).AddComponent<AudioSource>();
        source.clip = SoundEffects.Clip(clip);
        source.volume = volume;
        return source;
    }
}
