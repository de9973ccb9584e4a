namespace Hollowdeep.Content;

/// <summary>
/// The four floor bosses, in the order of the floors they guard: the Ash Warden (fire), the Drowned Witch (water), the
/// Crimson Count (the vampire) and the Splitting Mass, which guards every floor after them. Each has its shots, and the
/// cycle bosses share the telegraph marker; the vampire has its smoke.
/// </summary>
static class BossBuilder
{
    public const string BossBodyLayer = "BossBody";

    public const string AshWarden = "The Ash Warden";
    public const string DrownedWitch = "The Drowned Witch";
    public const string CrimsonCount = "The Crimson Count";
    public const string SplittingMass = "The Splitting Mass";

    /// <summary>Where the cycle bosses' feet may wander: their bodies stay inside the arena, below the top bars and clear of the hero's door.</summary>
    static readonly Vector2 wanderMin = new(1.2f, 4f);
    static readonly Vector2 wanderMax = new(ArenaBuilder.Width - 1.2f, 8.2f);

    const float SplitterScale = 0.85f;
    const float SplitterSolidRadius = 0.7f;

    public static List<SceneObject> Build(Scene scene, SceneObject damageText)
    {
        var marker = TelegraphMarker(scene);
        var splash = ProjectileTemplates.Impact(scene, "BossShotSplash", "splash", new Color(1f, 0.4f, 0.9f));

        var fire = BossTemplates.Build<FireGuyBoss>(scene, AshWarden, "ash_warden", BossTemplates.BodyHeight, damageText,
            new(BossSounds.Roar, BossSounds.Cast, BossSounds.Charge));
        Cycle(fire, marker, hp: 400, shotDamage: 7, shotSpeed: 4f, attack1: 2f, attack2: 3f, telegraphChance: 0.25f);
        fire.projectilePrefab = Shot(scene, "AshWardenShot", "shot_ember", 4f, splash);
        fire.telegraphProjectile = Shot(scene, "AshWardenComet", "shot_ember_heavy", 7f, splash);
        fire.telegraphDamage = 20;

        var water = BossTemplates.Build<WaterWitchBoss>(scene, DrownedWitch, "drowned_witch", BossTemplates.BodyHeight, damageText,
            new(BossSounds.Wail, BossSounds.Splash, BossSounds.Charge));
        Cycle(water, marker, hp: 540, shotDamage: 12, shotSpeed: 5f, attack1: 1.6f, attack2: 2.4f, telegraphChance: 0.35f);
        water.projectilePrefab = Shot(scene, "DrownedWitchShot", "shot_tide", 5f, splash);
        water.telegraphProjectile = Shot(scene, "DrownedWitchSurge", "shot_tide_heavy", 7f, splash);
        water.telegraphDamage = 24;

        var vampire = BossTemplates.Build<VampireGuy>(scene, CrimsonCount, "crimson_count", BossTemplates.BodyHeight, damageText,
            new(BossSounds.Cackle, BossSounds.Screech, BossSounds.Charge));
        Cycle(vampire, marker, hp: 600, shotDamage: 10, shotSpeed: 4.2f, attack1: 3f, attack2: 3f, telegraphChance: 0.35f);
        vampire.projectilePrefab = Shot(scene, "CrimsonCountShot", "shot_blood", 4.2f, splash);
        vampire.telegraphProjectile = Shot(scene, "CrimsonCountBat", "shot_blood_heavy", 7f, splash);
        vampire.telegraphDamage = 26;
        vampire.smokePuff = SmokePuff(scene);

        return [fire.sceneObject, water.sceneObject, vampire.sceneObject, Splitter(scene, damageText).sceneObject];
    }

    static void Cycle(BossMonsterBase boss, SceneObject marker, int hp, int shotDamage, float shotSpeed, float attack1, float attack2, float telegraphChance)
    {
        BossTemplates.Stats(boss, hp, touchDamage: 15, shotDamage, shotSpeed);
        boss.telegraphMarkerPrefab = marker;
        boss.telegraphAttackChance = telegraphChance;
        boss.introductionTime = 1.5f;
        boss.attackAnimationTime1 = attack1;
        boss.attackAnimationTime2 = attack2;
        boss.wanderAreaMin = wanderMin;
        boss.wanderAreaMax = wanderMax;
    }

    /// <summary>The splitting boss bounces off the walls by itself: a solid body on a layer of its own that walls stop.</summary>
    static SplitterGuyBoss Splitter(Scene scene, SceneObject damageText)
    {
        ConfigureBossBodyLayer(scene.physics);
        var splitter = BossTemplates.Build<SplitterGuyBoss>(scene, SplittingMass, "splitting_mass", 0f, damageText,
            new(BossSounds.Squelch, BossSounds.Squelch, BossSounds.Squelch), BossBodyLayer);
        BossTemplates.Stats(splitter, hp: 220, touchDamage: 12, shotDamage: 0, shotSpeed: 0f);
        splitter.flyspeed = 2.4f;
        splitter.transform.localScale = new Vector3(SplitterScale, SplitterScale, 1f);
        var solid = splitter.sceneObject.AddComponent<CircleCollider>();
        solid.radius = SplitterSolidRadius;
        var body = splitter.sceneObject.AddComponent<Body>();
        body.gravityScale = 0f;
        body.restitution = 1f;
        return splitter;
    }

    static void ConfigureBossBodyLayer(PhysicsWorld world)
    {
        int layer = Layers.Get(BossBodyLayer);
        world.SetLayerCollision(layer, layer, false);
        world.SetLayerCollision(layer, Layers.Get(CombatLayers.Monster), false);
        world.SetLayerCollision(layer, Layers.Get(CombatLayers.MonsterShot), false);
    }

    static SceneObject Shot(Scene scene, string name, string sprite, float speed, SceneObject splash) =>
        ProjectileTemplates.Monster(scene, name, new(sprite, speed, 0.16f, 7f), splash);

    /// <summary>The warning sign under the hero: a blinking magenta ring that the boss scales up and down, with a beep.</summary>
    static SceneObject TelegraphMarker(Scene scene)
    {
        var root = TemplateKit.Root(scene, "TelegraphMarker");
        root.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
        TemplateKit.Sprite(scene, root.transform, "telegraph_marker", 2, 7f, DrawOrder.Effect, 0.1f);
        TemplateKit.Sound(root, BossSounds.TelegraphWarning, 0.5f);
        return root;
    }

    /// <summary>A cloud of smoke rising over the vampire's body, with a whump; the vampire removes it after a second.</summary>
    static SceneObject SmokePuff(Scene scene)
    {
        var root = TemplateKit.Root(scene, "SmokePuff");
        var cloud = TemplateKit.Sprite(scene, root.transform, "smoke", 3, BossTemplates.BodyScale * 1.3f, DrawOrder.Burst, 0.3f, loop: false);
        cloud.transform.localPosition = new Vector3(0f, BossTemplates.BodyHeight, 0f);
        cloud.color = new Color(0.75f, 0.6f, 0.85f);
        var wisps = TemplateKit.Burst(scene, root.transform, new Color(0.6f, 0.5f, 0.7f), new Color(0.25f, 0.15f, 0.3f, 0f), 30, 0.4f, 1.6f, DrawOrder.Burst);
        wisps.transform.localPosition = new Vector3(0f, BossTemplates.BodyHeight, 0f);
        wisps.minSize = 0.1f;
        wisps.maxSize = 0.22f;
        wisps.minLifetime = 0.5f;
        wisps.maxLifetime = 1f;
        TemplateKit.Sound(root, BossSounds.SmokePuff, 0.7f);
        return root;
    }
}
