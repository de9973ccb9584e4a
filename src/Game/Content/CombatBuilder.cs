/*
 * Builds the hero's weapons, weapon effects and projectile templates in a scene, then connects
 * them to the hero. Build creates one "Weapons" object whose WeaponsFactory component collects
 * weapons and effects in two lists, each entry a child object named after its design-data key. The
 * templates and the default weapon travel in an Arsenal record, which Arm copies into the hero's
 * fields, so Build has to run first. One hit-spark template is shared by the projectiles made
 * here.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The weapon registry: the hero's projectile templates, one weapon per firing pattern and one effect per effect key
/// of the design data, each effect with its own projectile, all under the "Weapons" object.
/// </summary>
public static class CombatBuilder
{
    /// <summary>
    /// Goes into procChance of each effect alike, so a change here shifts them all together.
    /// </summary>
    const float EffectChance = 0.3f;

    /// <summary>
    /// Carries what Arm needs from Build; the ten effect projectiles are not in it, as each hangs
    /// on its own effect's customBullet.
    /// </summary>
    public sealed record Arsenal(
        WeaponsFactory factory, Weapon defaultWeapon, SceneObject defaultBullet, SceneObject staffBullet,
        SceneObject swordBullet, SceneObject daggerBullet, SceneObject bowBullet);

    /// <summary>
    /// Serves both the default and the staff bullet, so editing this look changes the two together.
    /// </summary>
    static readonly ProjectileTemplates.Look staff = new("bolt_staff", 7f, 0.14f);
    static readonly ProjectileTemplates.Look sword = new("bolt_sword", 8f, 0.16f);
    static readonly ProjectileTemplates.Look dagger = new("bolt_dagger", 10f, 0.12f);
    static readonly ProjectileTemplates.Look bow = new("bolt_bow", 11f, 0.12f);

    public static Arsenal Build(Scene scene)
    {
        CombatLayers.Configure(scene.physics);
        var weapons = scene.CreateObject("Weapons");
        var factory = weapons.AddComponent<WeaponsFactory>();
        var hit = ProjectileTemplates.Impact(scene, "HitSpark", "impact", new Color(1f, 0.95f, 0.6f));

        // This weapon sits under "Weapons" but is not added to factory.weapons; the next line
        // registers a separate weapon with the same pattern key, so a setting changed on one does
        // not reach the other.
        var defaultWeapon = scene.CreateObject("DefaultWeapon", weapons.transform).AddComponent<Weapon>();
        defaultWeapon.patternKey = ContentKeys.PatternSingle;
        AddWeapon<Weapon>(scene, factory, ContentKeys.PatternSingle);
        AddWeapon<SeekingShotWeapon>(scene, factory, ContentKeys.PatternSeeker);
        AddWeapon<SineShotWeapon>(scene, factory, ContentKeys.PatternWave);
        AddWeapon<VShotWeapon>(scene, factory, ContentKeys.PatternFork);
        AddWeapon<WShotWeapon>(scene, factory, ContentKeys.PatternTrident);
        AddWeapon<CircleShotWeapon>(scene, factory, ContentKeys.PatternHalo);
        AddWeapon<SwordSlash>(scene, factory, ContentKeys.PatternSlash).slashEffect = EffectTemplates.SlashSweep(scene);

        AddEffects(scene, factory, hit);
        return new Arsenal(
            factory, defaultWeapon,
            ProjectileTemplates.Hero(scene, "DefaultBullet", staff, hit, SoundBank.ShotStaff),
            ProjectileTemplates.Hero(scene, "StaffBullet", staff, hit, SoundBank.ShotStaff),
            ProjectileTemplates.Hero(scene, "SwordBullet", sword, hit, SoundBank.ShotSword),
            ProjectileTemplates.Hero(scene, "DaggerBullet", dagger, hit, SoundBank.ShotDagger),
            ProjectileTemplates.Hero(scene, "BowBullet", bow, hit, SoundBank.ShotBow));
    }

    /// <summary>Hands the hero its registry, default weapon and projectile templates.</summary>
    public static void Arm(MainCharacterController hero, Arsenal arsenal)
    {
        hero.weaponsFactory = arsenal.factory;
        hero.defaultWeapon = arsenal.defaultWeapon;
        // Both bullet fields start on the same template object, so a change made to that template
        // shows through either.
        hero.bulletPrefab = arsenal.defaultBullet;
        hero.defaultBulletPrefab = arsenal.defaultBullet;
        hero.staffBullet = arsenal.staffBullet;
        hero.swordBullet = arsenal.swordBullet;
        hero.daggerBullet = arsenal.daggerBullet;
        hero.bowBullet = arsenal.bowBullet;
    }

    /// <summary>
    /// Uses the key as both object name and patternKey, and appends without checking for
    /// duplicates: a key added twice gives two entries. The weapon is returned so that the caller
    /// can set fields of its type, as the slash does.
    /// </summary>
    static T AddWeapon<T>(Scene scene, WeaponsFactory factory, string key) where T : Weapon, new()
    {
        var weapon = scene.CreateObject(key, factory.transform).AddComponent<T>();
        weapon.patternKey = key;
        factory.weapons.Add(weapon);
        return weapon;
    }

    static void AddEffects(Scene scene, WeaponsFactory factory, SceneObject hit)
    {
        AddEffect<BurnEffect>(scene, factory, ContentKeys.EffectBurn, new("bolt_burn", 7f, 0.14f), hit);
        AddEffect<FreezeEffect>(scene, factory, ContentKeys.EffectFreeze, new("bolt_freeze", 7f, 0.14f), hit);
        AddEffect<PoisonEffect>(scene, factory, ContentKeys.EffectPoison, new("bolt_poison", 6.5f, 0.14f), hit)
            .effectPrefab = EffectTemplates.PoisonVisual(scene);
        AddEffect<ShockEffect>(scene, factory, ContentKeys.EffectShock, new("bolt_shock", 9f, 0.14f), hit)
            .effectPrefab = EffectTemplates.ShockBeam(scene);
        AddEffect<InfestExplodeEffect>(scene, factory, ContentKeys.EffectInfest, new("bolt_infest", 6f, 0.12f), hit)
            .effectPrefab = EffectTemplates.InfestVisual(scene);
        AddEffect<PierceEffect>(scene, factory, ContentKeys.EffectPierce, new("bolt_pierce", 10f, 0.12f), hit);
        AddEffect<SineShotEffect>(scene, factory, ContentKeys.EffectSineWave, new("bolt_sine", 6f, 0.14f), hit);
        AddEffect<KnockbackEffect>(scene, factory, ContentKeys.EffectKnockback, new("bolt_knockback", 4.5f, 0.22f, 9f), hit);
        var seeking = AddEffect<SeekingShotEffect>(scene, factory, ContentKeys.EffectSeeking, new("bolt_seeking", 6f, 0.14f), hit);
        // Changes only the seeking projectile, because AddEffect makes a new template for each
        // key. The template must carry a Bullet component, or this line throws while the scene is
        // built.
        seeking.customBullet!.GetComponent<Bullet>()!.flightPath = Bullet.FlightPath.SPIRAL;
        var splinter = AddEffect<SplinterShotEffect>(scene, factory, ContentKeys.EffectSplinter, new("bolt_splinter", 8f, 0.12f), hit);
        splinter.customBullet!.GetComponent<Bullet>()!.bounce = true;
    }

    /// <summary>
    /// Makes the effect and its projectile template, named from the key plus "Bullet", and
    /// registers the effect before returning it; callers then add a visual or adjust the
    /// projectile.
    /// </summary>
    static T AddEffect<T>(Scene scene, WeaponsFactory factory, string key, ProjectileTemplates.Look look, SceneObject hit) where T : WeaponEffect, new()
    {
        var effect = scene.CreateObject(key, factory.transform).AddComponent<T>();
        effect.effect_key = key;
        effect.procChance = EffectChance;
        effect.customBullet = ProjectileTemplates.Hero(scene, key + "Bullet", look, hit, SoundBank.ShotStaff);
        factory.weaponEffects.Add(effect);
        return effect;
    }
}
