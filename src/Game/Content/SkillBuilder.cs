/*
 * Creates the skill registry and the effect templates its skills use. Build makes the factory,
 * then for each skill calls Add, which creates an inactive child entity, gives it its key and icon
 * and puts it in the factory's list. The returned entity is then given its template: FireWall and
 * Smite make damaging shots, HealEffect and StasisEffect make visuals with a sound, and the town
 * portal gets none. Item data should be loaded first, since the icons are read from it during the
 * build.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The skill registry under the "Skills" object: one entity per skill key, each switched off until a held usable
/// item of its key switches it on, with the templates of their effects. Every skill is one the player fires.
/// </summary>
public static class SkillBuilder
{
    const float FlameScale = 9f;
    /// <summary>
    /// Flames stand 0.55 apart and each reaches 0.28 to either side, so neighbours overlap by 0.01
    /// and the wall has no gap. Raise the spacing or cut the radius and monsters could slip
    /// between.
    /// </summary>
    const float FlameRadius = 0.28f;
    const float FlameSpacing = 0.55f;
    const int FlamesEachSide = 3;
    const int FlameDamage = 15;
    const float FlameSeconds = 4f;
    const float SmiteScale = 14f;
    const float SmiteRadius = 0.6f;
    const float SmiteSpeed = 1.6f;
    const int SmiteDamage = 4;
    const float SmiteSeconds = 8f;
    const float HealScale = 28f;
    const float FieldScale = 38f;

    public static SynergyGameEntityFactory Build(Scene scene, WeaponsFactory weapons)
    {
        var root = scene.CreateObject("Skills");
        var factory = root.AddComponent<SynergyGameEntityFactory>();

        // The burn effect is looked up once and shared by all the flames of the wall. The lookup
        // may give null, and the flames then carry their plain damage without an effect.
        Add<FireSynergyGameEntity>(scene, factory, ContentKeys.SkillFireWall)
            .fireWallBulletPrefab = FireWall(scene, weapons.GetWeaponEffectByKey(ContentKeys.EffectBurn));
        Add<GreaterSmiteGameEntity>(scene, factory, ContentKeys.SkillGreaterSmite).greaterSmiteBulletPrefab = Smite(scene);
        Add<HealPotionGameEntity>(scene, factory, ContentKeys.SkillHealPotion).activateHealPotionEffect = HealEffect(scene);
        Add<StasisFieldGameEntity>(scene, factory, ContentKeys.SkillStasisField).activateStasisFieldEffect = StasisEffect(scene);
        Add<TownPortalGameEntity>(scene, factory, ContentKeys.SkillTownPortal);
        return factory;
    }

    /// <summary>
    /// The key has to match that of the item granting the skill, because IconOf finds the picture
    /// through it. The entity joins the list even though its object is inactive, so the factory can
    /// find it while it is switched off.
    /// </summary>
    static T Add<T>(Scene scene, SynergyGameEntityFactory factory, string key) where T : SynergyGameEntityBase, new()
    {
        var obj = scene.CreateObject(key, factory.transform);
        var entity = obj.AddComponent<T>();
        entity.key = key;
        entity.iconSprite = IconOf(key);
        obj.SetActive(false);
        factory.synergyPrefabList.Add(entity);
        return entity;
    }

    /// <summary>
    /// Takes the first item with the key and skips null entries. With no data loaded, or no match,
    /// the result is null and the skill has no icon.
    /// </summary>
    static Sprite? IconOf(string key)
    {
        foreach (var item in LocalDataLoader.instance?.GDD?.ITEMS ?? [])
            if (item?.key == key) return item.GetIcon();
        return null;
    }

    /// <summary>A row of green flames across the hero's feet; each flame burns the first monster that walks into it.</summary>
    static SceneObject FireWall(Scene scene, WeaponEffect? burn)
    {
        // The middle flame is also the root of the template, so the others hang from it and the
        // wall is placed as one. With three on each side there are seven flames, at 0, 0.55, 1.1
        // and 1.65 either way. The sound sits on the root, so it isn't repeated for each flame.
        var root = Flame(scene, null, 0f, burn);
        TemplateKit.Sound(root, SkillSounds.FireWall, 0.6f);
        for (int i = 1; i <= FlamesEachSide; i++)
        {
            Flame(scene, root.transform, -i * FlameSpacing, burn);
            Flame(scene, root.transform, i * FlameSpacing, burn);
        }
        return root;
    }

    /// <summary>
    /// Builds the root when parent is null, ignoring x for its position, and otherwise a child at
    /// x. Either way the flame is a Bullet with its own collider, damage and lifetime.
    /// </summary>
    static SceneObject Flame(Scene scene, Transform? parent, float x, WeaponEffect? burn)
    {
        SceneObject obj;
        if (parent is null)
        {
            obj = TemplateKit.Root(scene, "FireWall", "Bullet", CombatLayers.HeroShot);
        }
        else
        {
            // A child doesn't come from TemplateKit.Root, so it is given the same tag and layer by
            // hand to count as a hero shot too.
            obj = scene.CreateObject("Flame", parent);
            obj.tag = "Bullet";
            obj.layer = Layers.Get(CombatLayers.HeroShot);
            obj.transform.localPosition = new Vector3(x, 0f, 0f);
        }
        var flame = obj.AddComponent<Bullet>();
        // With no speed the flame stays where it is placed, and it outlasts hits and walls, so its
        // four-second lifetime is what ends it.
        flame.flyspeed = 0f;
        flame.bulletDamage = FlameDamage;
        flame.weaponEffect = burn;
        flame.destroyOnCollision = false;
        flame.passesWalls = true;
        flame.bulletLifeTime = FlameSeconds;
        var collider = obj.AddComponent<CircleCollider>();
        collider.isTrigger = true;
        collider.radius = FlameRadius;
        // The last value grows with distance from the middle, from 0.09 to 0.1065 at 1.65, so the
        // flames don't flicker in step. Mirrored flames share a value.
        TemplateKit.Sprite(scene, obj.transform, "wildfire", 3, FlameScale, DrawOrder.Projectile, 0.09f + 0.01f * MathF.Abs(x));
        return obj;
    }

    /// <summary>A golden judgement that circles and pulses every monster it has caught.</summary>
    static SceneObject Smite(Scene scene)
    {
        var root = TemplateKit.Root(scene, "GreaterSmite", "Bullet", CombatLayers.HeroShot);
        var smite = root.AddComponent<GreaterSmiteBullet>();
        smite.flyspeed = SmiteSpeed;
        smite.bulletDamage = SmiteDamage;
        // The shot has to survive its hits to go on pulsing the monsters it caught, so its
        // eight-second lifetime ends it instead.
        smite.destroyOnCollision = false;
        smite.passesWalls = true;
        smite.bulletLifeTime = SmiteSeconds;
        smite.explosionPrefab = ProjectileTemplates.Impact(scene, "SmiteSpark", "impact", new Color(1f, 0.9f, 0.45f));
        var collider = root.AddComponent<CircleCollider>();
        collider.isTrigger = true;
        collider.radius = SmiteRadius;
        TemplateKit.Sprite(scene, root.transform, "smite", 2, SmiteScale, DrawOrder.Projectile, 0.12f);
        var motes = TemplateKit.Burst(scene, root.transform, new Color(1f, 0.95f, 0.6f), new Color(1f, 0.75f, 0.2f, 0f), 24, 0.3f, 0.9f, DrawOrder.Burst);
        // Looping at a steady rate keeps the motes coming for as long as the shot lives, where a
        // single burst would be over early.
        motes.loop = true;
        motes.emissionRate = 12f;
        TemplateKit.Sound(root, SkillSounds.Smite, 0.6f);
        return root;
    }

    /// <summary>A ring of mending light that opens round the hero, with green motes rising.</summary>
    static SceneObject HealEffect(Scene scene)
    {
        var root = TemplateKit.Root(scene, "HealPotionEffect");
        // The ring opens once and doesn't repeat, unlike the flame and smite sprites.
        TemplateKit.Sprite(scene, root.transform, "mending", 3, HealScale, DrawOrder.Burst, 0.12f, loop: false);
        var motes = TemplateKit.Burst(scene, root.transform, new Color(0.6f, 1f, 0.55f), new Color(0.3f, 0.8f, 0.4f, 0f), 20, 0.4f, 1.4f, DrawOrder.Burst);
        // Negative gravity makes the motes rise. They live one second at most, the same time the
        // cross takes to rise and fade.
        motes.gravity = -2.5f;
        motes.minLifetime = 0.5f;
        motes.maxLifetime = 1f;
        var cross = scene.CreateObject("Cross", root.transform);
        cross.transform.localScale = new Vector3(8f, 8f, 1f);
        var renderer = cross.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteSheets.Find("heal");
        renderer.sortingOrder = DrawOrder.Text;
        cross.AddComponent<RiseAndFade>().seconds = 1f;
        TemplateKit.Sound(root, SkillSounds.Potion, 0.7f);
        return root;
    }

    /// <summary>A great pale clock face over the room, its hand ticking while hostile time is slowed.</summary>
    static SceneObject StasisEffect(Scene scene)
    {
        var root = TemplateKit.Root(scene, "StasisFieldEffect");
        var face = TemplateKit.Sprite(scene, root.transform, "stasis", 2, FieldScale, DrawOrder.Effect, 0.6f);
        // Kept partly clear so that the room and its monsters still show through a face of this
        // size.
        face.color = new Color(1f, 1f, 1f, 0.55f);
        var motes = TemplateKit.Burst(scene, root.transform, new Color(0.7f, 0.9f, 1f), new Color(0.4f, 0.6f, 1f, 0f), 40, 0.2f, 0.8f, DrawOrder.Burst);
        motes.loop = true;
        motes.emissionRate = 14f;
        motes.minLifetime = 0.8f;
        motes.maxLifetime = 1.6f;
        TemplateKit.Sound(root, SkillSounds.Stasis, 0.7f);
        return root;
    }
}
