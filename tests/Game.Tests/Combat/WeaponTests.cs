/*
 * Checks how weapons turn one FireDirection call into projectiles or a melee strike, and how
 * effects are drawn and passed on. The tests give the hero a bullet template, fire a weapon
 * created in the Fight, and inspect the resulting projectiles for direction, position, damage and
 * effect. The sword slash makes no projectile and is judged by the monster's health. The last two
 * tests look up the hero's weaponsFactory to tie pattern and effect keys to registered objects.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Combat;

public sealed class WeaponTests
{
    /// <summary>A circle shot that counts its effect draws.</summary>
    sealed class CountingCircleShot : CircleShotWeapon
    {
        public int draws;

        /// <summary>
        /// Defers to the base draw, so the volley behaves as usual. A total equal to the 21
        /// projectiles shows that the effect is drawn anew for each one, not once per volley.
        /// </summary>
        public override WeaponEffect? ProcWeaponEffect()
        {
            draws++;
            return base.ProcWeaponEffect();
        }
    }

    /// <summary>
    /// Sets the hero's template before firing, as the weapon copies its shots from it. It returns
    /// the directions of all projectiles in the Fight, so it needs a Fight in which nothing else
    /// has been launched.
    /// </summary>
    static List<Vector3> Fire<T>(Fight fight, Vector3 aim) where T : Weapon, new()
    {
        fight.hero.bulletPrefab = fight.BulletTemplate();
        var weapon = fight.scene.CreateObject("Weapon").AddComponent<T>();
        weapon.FireDirection(new Vector3(3f, 4f, 0f), 10, aim);
        return fight.Bullets().Select(b => b.direction).ToList();
    }

    /// <summary>
    /// Takes the expected directions as flat x, y pairs, because attribute arguments cannot hold
    /// vectors. The tolerance of 0.001 suits values written to three decimals, and order matters.
    /// </summary>
    static void AssertDirections(float[] expected, List<Vector3> actual)
    {
        Assert.Equal(expected.Length / 2, actual.Count);
        for (int i = 0; i < actual.Count; i++)
        {
            var want = new Vector3(expected[2 * i], expected[2 * i + 1], 0f);
            Assert.True(Vector3.Distance(want, actual[i]) < 1e-3f, $"projectile {i}: {actual[i]}, expected {want}");
        }
    }

    /// <summary>
    /// The V sends its shots 30 degrees to either side of the aim, the counterclockwise one first:
    /// cos 30° = 0.866, sin 30° = 0.5. The W goes 40 degrees clockwise, then 40 counterclockwise,
    /// then straight along the aim.
    /// </summary>
    [Theory]
    [InlineData("V", 1f, 0f, new[] { 0.866f, 0.5f, 0.866f, -0.5f })]
    [InlineData("W", 0f, 1f, new[] { 0.643f, 0.766f, -0.643f, 0.766f, 0f, 1f })]
    [InlineData("single", 0f, -1f, new[] { 0f, -1f })]
    public void Patterns_CreateTheirProjectilesInOrder(string pattern, float aimX, float aimY, float[] expected)
    {
        using var fight = new Fight();
        var aim = new Vector3(aimX, aimY, 0f);

        var directions = pattern switch
        {
            "V" => Fire<VShotWeapon>(fight, aim),
            "W" => Fire<WShotWeapon>(fight, aim),
            _ => Fire<Weapon>(fight, aim),
        };

        AssertDirections(expected, directions);
    }

    [Fact]
    public void CircleShot_Makes21Projectiles_SevenAlongTheAim_TwoEachAt180And150()
    {
        using var fight = new Fight();
        fight.hero.bulletPrefab = fight.BulletTemplate();
        var weapon = fight.scene.CreateObject("Circle").AddComponent<CountingCircleShot>();

        weapon.FireDirection(Vector3.Zero, 10, Vector3.UnitY);

        // Measures each direction counterclockwise from straight up, which is the aim, and rounds
        // it to the nearest 30 degrees. Adding 360 before the remainder brings negative angles
        // into range, so -150 becomes 210 and -180 falls together with 180.
        var byAngle = fight.Bullets()
            .GroupBy(b => ((int)MathF.Round(MathF.Atan2(-b.direction.X, b.direction.Y) * Mathf.Rad2Deg / 30f) * 30 + 360) % 360)
            .ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(21, byAngle.Values.Sum());
        Assert.Equal(21, weapon.draws);
        Assert.Equal(12, byAngle.Count);
        Assert.Equal(7, byAngle[0]);
        Assert.Equal(2, byAngle[180]);
        Assert.Equal(2, byAngle[150]);
        // The doubled shot at 150 has its mirror at 210, which completes the sum: 7 + 2 + 2 + 2 +
        // 8 = 21.
        Assert.Equal(2, byAngle[210]);
        Assert.All(new[] { 30, 60, 90, 120, 240, 270, 300, 330 }, angle => Assert.Equal(1, byAngle[angle]));
    }

    [Fact]
    public void Projectile_IsPlacedOneUnitAboveTheStart_WithTheStartsYAsDepth_FacingItsDirection()
    {
        using var fight = new Fight();
        fight.hero.bulletPrefab = fight.BulletTemplate();
        fight.hero.CritChance = 0.4f;
        fight.hero.CritMultiplier = 3f;
        var weapon = fight.scene.CreateObject("Weapon").AddComponent<Weapon>();
        var aim = Vector3.Normalize(new Vector3(1f, 1f, 0f));

        weapon.FireDirection(new Vector3(2f, 3f, 0f), 12, aim);

        var bullet = Assert.Single(fight.Bullets());
        // From the start (2, 3, 0) the projectile is lifted to y 4, while the original y of 3
        // becomes its z.
        Assert.Equal(new Vector3(2f, 4f, 3f), bullet.transform.position);
        Assert.True(Vector3.Distance(aim, bullet.transform.up) < 1e-4f, $"up {bullet.transform.up}");
        // Damage comes from the call, but both critical values are copied from the hero at the
        // time of firing.
        Assert.Equal((12, 0.4f, 3f), (bullet.bulletDamage, bullet.critChance, bullet.critMultiplier));
        Assert.Null(bullet.weaponEffect);
    }

    /// <summary>
    /// Effects are tried in list order. A chance of 1.5 lies above any draw, so that effect is
    /// certain to ride, provided none before it is taken first; a chance of 0 hands over to the
    /// next. In the first row the second effect may or may not ride, so only the absence of the
    /// first is checked.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0)]
    [InlineData(1.5f, 0.5f, 1)]
    [InlineData(0f, 1.5f, 2)]
    public void EffectDraw_ChanceZeroNeverRides_AboveOneTheFirstSuchEffectAlways(float first, float second, int expected)
    {
        using var fight = new Fight();
        var weapon = fight.scene.CreateObject("Weapon").AddComponent<Weapon>();
        var a = fight.AddEffect<WeaponEffect>(first);
        var b = fight.AddEffect<WeaponEffect>(second);
        weapon.weaponEffects.AddRange([a, b]);

        // Two hundred draws make it very unlikely that a wrong chance passes by luck.
        var draws = Enumerable.Range(0, 200).Select(_ => weapon.ProcWeaponEffect()).ToList();

        if (expected == 1) Assert.All(draws, d => Assert.Same(a, d));
        if (expected == 2) Assert.All(draws, d => Assert.Same(b, d));
        if (expected == 0) Assert.DoesNotContain(a, draws);
    }

    [Fact]
    public void SharedEffect_ReportsTheLatestProjectilesDamageAndWeapon_AndSwapsItsTemplate()
    {
        using var fight = new Fight();
        fight.hero.bulletPrefab = fight.BulletTemplate();
        var effect = fight.AddEffect<WeaponEffect>();
        var first = fight.scene.CreateObject("First").AddComponent<Weapon>();
        var second = fight.scene.CreateObject("Second").AddComponent<VShotWeapon>();
        first.weaponEffects.Add(effect);
        second.weaponEffects.Add(effect);

        first.FireDirection(Vector3.Zero, 7, Vector3.UnitY);
        second.FireDirection(Vector3.Zero, 12, Vector3.UnitY);

        // Both weapons hold the same effect object, so the second shot overwrites what the first
        // left there: 7 becomes 12 and the owner changes. Projectiles already in flight from the
        // first weapon see the new values too, since they refer to the same effect.
        Assert.Equal(12, effect.baseDamage);
        Assert.Same(second, effect.owningWeapon);
        Assert.All(fight.Bullets(), b => Assert.Same(effect, b.weaponEffect));
        Assert.All(fight.Bullets(), b => Assert.Equal("TestBullet", b.name));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SwordSlash_StrikesAMonsterTenUnitsAlongTheAim_AndNothingWhenAimedAway(bool aimedAtIt, int hits)
    {
        using var fight = new Fight();
        var from = fight.hero.transform.position;
        // Placed relative to the hero, not to the zero start passed to FireDirection.
        var monster = fight.AddMonster(from + new Vector3(0f, 10f, 0f));
        var slash = fight.scene.CreateObject("Slash").AddComponent<SwordSlash>();
        var effect = fight.AddEffect<CountingEffect>();
        slash.weaponEffects.Add(effect);

        slash.FireDirection(Vector3.Zero, 9, aimedAtIt ? Vector3.UnitY : -Vector3.UnitY);

        Assert.Equal(100 - 9 * hits, monster.hp);
        // The slash calls TargetHit itself for the monster it strikes, so effects work without a
        // projectile to carry them.
        Assert.Equal(hits, effect.hits);
        Assert.Empty(fight.Bullets());
    }

    sealed class CountingEffect : WeaponEffect
    {
        public int hits;

        /// <summary>
        /// Replaces the effect's action with a count, so the health check above reflects the
        /// slash's damage of 9 alone.
        /// </summary>
        public override void TargetHit(Monster target) => hits++;
    }

    /// <summary>
    /// The exact type is compared, so a derived weapon under SINGLE would fail although it is also
    /// a Weapon. The lower-case key finds nothing, and the null passes through to match the
    /// expected null.
    /// </summary>
    [Theory]
    [InlineData("SINGLE", typeof(Weapon))]
    [InlineData("HALO", typeof(CircleShotWeapon))]
    [InlineData("SLASH", typeof(SwordSlash))]
    [InlineData("FORK", typeof(VShotWeapon))]
    [InlineData("halo", null)]
    public void Registry_FindsWeaponsByExactKey(string key, Type? expected)
    {
        using var fight = new Fight();

        var weapon = fight.hero.weaponsFactory!.GetWeaponByKey(key);

        Assert.Equal(expected, weapon?.GetType());
    }

    [Fact]
    public void EveryPatternAndEffectKeyOfTheDesignData_IsRegistered()
    {
        using var fight = new Fight();
        var factory = fight.hero.weaponsFactory!;

        Assert.All(ContentKeys.WeaponPatternKeys, key => Assert.NotNull(factory.GetWeaponByKey(key)));
        // One check covers two failures: an unregistered key and an effect without its own bullet
        // template both end in null.
        Assert.All(ContentKeys.WeaponEffectKeys, key => Assert.NotNull(factory.GetWeaponEffectByKey(key)?.customBullet));
    }
}
