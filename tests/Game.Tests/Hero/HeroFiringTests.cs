/*
 * Covers how the hero shoots: when it fires, how a volley is spread over its weapons, and how
 * ApplyWeaponProperties rebuilds the weapon list and picks the projectile. RecordingWeapon stands
 * in for real weapons and logs the time, start, direction and damage of each shot. Weapons added
 * to temporaryEquippedWeapons, or a replaced default weapon, are followed by ApplyWeaponProperties
 * before firing. Tests either let the hero fire by itself in combat or call FireBullet directly.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class HeroFiringTests
{
    /// <summary>
    /// Returns the weapons in the order they were added, which is also the order in which a volley
    /// fires them. The rebuild at the end turns the run weapons into the hero's equipped ones.
    /// </summary>
    static RecordingWeapon[] EquipRunWeapons(GameFixture game, int count)
    {
        var weapons = new RecordingWeapon[count];
        for (int i = 0; i < count; i++)
        {
            weapons[i] = RecordingWeapon.Create(game.scene, $"Weapon{i}");
            game.hero.temporaryEquippedWeapons.Add(weapons[i]);
        }
        game.hero.ApplyWeaponProperties();
        return weapons;
    }

    [Fact]
    public void WhileWalking_NeverFires_StandingStill_FiresAtTheTarget()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        var weapon = RecordingWeapon.Create(game.scene, "Default");
        hero.defaultWeapon = weapon;
        hero.ApplyWeaponProperties();
        var monster = game.AddMonster(new Vector3(3.5f, 11f, 0f));
        hero.state = LevelState.COMBAT;
        game.Hold(Key.RightArrow);
        // The hero has to be moving before a target exists; with a target from the start it might
        // fire while still at rest.
        game.Step(2);

        // The body is moving now; the target appears while the hero walks on.
        hero.selectedEnemy = monster;
        game.StepSeconds(0.6f);
        Assert.Empty(weapon.shots);

        game.ReleaseAll();
        // Once the key is released, 0.3 s leaves time for one shot and not for a second.
        game.StepSeconds(0.3f);

        var shot = Assert.Single(weapon.shots);
        var from = hero.transform.position;
        // The shot starts one unit below the hero's position, yet its direction is measured from
        // the position itself to the monster and has length 1.
        Assert.Equal(from + new Vector3(0f, -1f, 0f), shot.start);
        Assert.Equal(hero.Damage, shot.damage);
        var expected = Vector3.Normalize(new Vector3(monster.transform.position.X - from.X, monster.transform.position.Y - from.Y, 0f));
        Assert.True(Vector3.Distance(expected, shot.direction) < 1e-4f, $"direction {shot.direction}, expected {expected}");
        Assert.Same(monster.transform, monster.targetCenter);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Volley_FiresEachWeaponATenthApart_AndStopsWhenTheTargetDies(bool killAfterFirst, int expectedShots)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        var weapons = EquipRunWeapons(game, 3);
        var monster = game.AddMonster(new Vector3(3.5f, 8f, 0f));
        hero.selectedEnemy = monster;
        // The first weapon's shot destroys the target, so the two weapons still waiting their turn
        // must stay silent.
        if (killAfterFirst) weapons[0].onFire = () => Behaviour.Destroy(monster.sceneObject);
        float started = game.scene.clock.time;

        hero.FireBullet();
        game.StepSeconds(0.6f);

        var times = weapons.SelectMany(w => w.shots).Select(s => s.time - started).ToList();
        Assert.Equal(expectedShots, times.Count);
        // Shot i is due 0.1 s * (i + 1) after the call, so at 0.1, 0.2 and 0.3 s. It may come up
        // to one frame late because waits end on frame boundaries, and 1e-4 covers float rounding.
        for (int i = 0; i < times.Count; i++)
            Assert.InRange(times[i], 0.1f * (i + 1) - 1e-4f, 0.1f * (i + 1) + GameFixture.Frame + 1e-4f);
        // The weapon holds the hero's own effects object and not a copy.
        Assert.Same(hero.weaponEffects, weapons[0].weaponEffects);
    }

    [Fact]
    public void WeaponsRebuiltDuringAVolley_TheWeaponWaitedOnFires_TheRestDoNot()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        var weapons = EquipRunWeapons(game, 3);
        hero.selectedEnemy = game.AddMonster(new Vector3(3.5f, 8f, 0f));

        hero.FireBullet();
        while (weapons[0].shots.Count == 0) game.Step();
        // Weapon 0 has just fired and the volley is waiting on weapon 1. Rebuilding now lets that
        // pending shot go out and drops weapon 2, which gives 1, 1, 0.
        hero.ApplyWeaponProperties();
        game.StepSeconds(0.5f);

        Assert.Equal([1, 1, 0], weapons.Select(w => w.shots.Count));
        Assert.Equal(0, game.scene.exceptionCount);
    }

    /// <summary>
    /// 0.05 and 0 are raised to 0.1 and 0.3 is left alone. The check reads the model, so the raised
    /// value is stored there and not just used for the one shot. The test adds no monster.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0f, 0.1f)]
    [InlineData(0.3f, 0.3f)]
    public void Firing_RaisesAStoredReloadBelowATenthToATenth(float stored, float expected)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.BulletReloadTime = stored;

        hero.FireBullet();

        Assert.Equal(expected, hero.model.bulletReloadTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rebuild_ClearsTheDefaultWeaponsSprite_AndUsesItOnlyWhenNothingElseIsEquipped(bool withRunWeapon)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        var defaultWeapon = hero.defaultWeapon!;
        var sheet = new SpriteSheet("test", 16, 16);
        // A custom sprite is planted on the default weapon so that the rebuild has something to
        // clear.
        defaultWeapon.customSprite = sheet.Add("custom", 0, 0, 16, 16, new Vector2(0.5f, 0.5f), 200f);
        var runWeapon = RecordingWeapon.Create(game.scene, "RunWeapon");
        if (withRunWeapon) hero.temporaryEquippedWeapons.Add(runWeapon);
        // Equipment whose weapon key resolves to nothing adds no weapon.
        hero.model.equippedItems.Add(new ItemsVO { key = "plain_ring", weapon_pattern = "no_such_pattern" });

        hero.ApplyWeaponProperties();

        Assert.Null(defaultWeapon.customSprite);
        // The run weapon replaces the default weapon instead of joining it, though the default
        // weapon's sprite is cleared in both cases.
        Assert.Equal(withRunWeapon ? [runWeapon] : [defaultWeapon], hero.equippedWeapons);
    }

    /// <summary>
    /// Keys are matched by the words they contain. "sword_and_staff" holds two, and the staff wins
    /// because it is tested after the sword. Between items the last match wins, so swapping bow and
    /// staff swaps the result. Matching is case-sensitive: "Sword_Of_Ages" matches nothing and the
    /// earlier projectile stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { "iron_sword" }, "sword")]
    [InlineData(new[] { "sword_and_staff" }, "staff")]
    [InlineData(new[] { "long_bow", "oak_staff" }, "staff")]
    [InlineData(new[] { "oak_staff", "long_bow" }, "bow")]
    [InlineData(new[] { "Sword_Of_Ages", "ring" }, "previous")]
    public void EquippedKeys_PickTheProjectile_LaterTestsAndItemsWin(string[] keys, string expected)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        var templates = new Dictionary<string, SceneObject>();
        // Each projectile gets a template of its own, so comparing references tells exactly which
        // one was picked.
        foreach (var name in new[] { "previous", "sword", "staff", "dagger", "bow" })
            templates[name] = game.scene.CreateTemplate(name);
        hero.bulletPrefab = templates["previous"];
        hero.swordBullet = templates["sword"];
        hero.staffBullet = templates["staff"];
        hero.daggerBullet = templates["dagger"];
        hero.bowBullet = templates["bow"];
        foreach (var key in keys) hero.model.equippedItems.Add(new ItemsVO { key = key });

        hero.ApplyWeaponProperties();

        Assert.Same(templates[expected], hero.bulletPrefab);
    }
}
