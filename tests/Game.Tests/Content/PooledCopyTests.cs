/*
 * Checks that pooling leaves no trace of an object's earlier life. ReusedAndFresh lets a test
 * alter a first copy, destroys it and then makes two more, of which one must be the old object and
 * the other new. AssertSameState walks both object trees by reflection and compares them field by
 * field, so a new field on a behaviour is covered without a change here. The damage number test
 * goes through the health bar instead and checks its results directly.
 */
using System.Collections;
using System.Reflection;
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>The game's pooled templates: a reused copy must start exactly as a fresh copy made beside it.</summary>
public sealed class PooledCopyTests
{
    // Fields that tell two fresh copies apart too: registration numbers and bookkeeping slots of the engine.
    static readonly HashSet<string> identityFields = ["<registration>k__BackingField", "id", "slot", "visit"];

    /// <summary>Plays a copy through a life, removes it, and returns a reused copy and a fresh one made in the same frame.</summary>
    static (SceneObject reused, SceneObject fresh) ReusedAndFresh(GameFixture game, SceneObject template, Action<SceneObject> life)
    {
        var at = new Vector3(3.5f, 6f, 0f);
        var first = game.scene.Instantiate(template, at, Quaternion.Identity);
        // The copy runs for two steps before the test alters it, and for twenty afterwards, so
        // changes made by its own updates also have to be undone.
        game.Step(2);
        life(first);
        game.Step(20);
        game.scene.Destroy(first);
        game.Step(3);
        // Order matters: with one destroyed copy waiting, the first call must take it and the
        // second must build a new object. Both are made without a step between them, so neither
        // has aged more than the other.
        var reused = game.scene.Instantiate(template, at, Quaternion.Identity);
        var fresh = game.scene.Instantiate(template, at, Quaternion.Identity);
        // Without this check a pool that never reused anything would pass, since two fresh copies
        // would be compared.
        Assert.Same(first, reused);
        Assert.NotSame(first, fresh);
        return (reused, fresh);
    }

    /// <summary>
    /// Here a is the reused copy and b the fresh one, which supplies the expected values. The path
    /// grows with each level, so a field failure names the object, type and field.
    /// </summary>
    static void AssertSameState(SceneObject a, SceneObject b, string path = "")
    {
        path += "/" + b.name;
        Assert.Equal((b.name, b.tag, b.layer, b.activeSelf, b.activeInHierarchy), (a.name, a.tag, a.layer, a.activeSelf, a.activeInHierarchy));
        Assert.Equal(b.transform.localPosition, a.transform.localPosition);
        Assert.Equal(b.transform.localRotation, a.transform.localRotation);
        Assert.Equal(b.transform.localScale, a.transform.localScale);
        Assert.Equal(b.Behaviours.Count, a.Behaviours.Count);
        for (int i = 0; i < b.Behaviours.Count; i++)
        {
            var (x, y) = (a.Behaviours[i], b.Behaviours[i]);
            Assert.Equal(y.GetType(), x.GetType());
            Assert.Equal(y.enabled, x.enabled);
            Assert.Equal(y.isActiveAndEnabled, x.isActiveAndEnabled);
            // Reflection does not return a base class's private fields through a derived type, so
            // the loop visits each class in turn and reads only what it declares. It stops before
            // Behaviour, whose own fields are not compared.
            for (var t = y.GetType(); t != typeof(Behaviour); t = t.BaseType!)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (identityFields.Contains(f.Name)) continue;
                    object? u = f.GetValue(x), v = f.GetValue(y);
                    string where = $"{path} {t.Name}.{f.Name}";
                    // Collections are compared by count only, value types and strings by value,
                    // and other references only by whether they are null. Two copies rightly hold
                    // different component objects, so comparing references would fail. A list with
                    // 3 leftover entries against an empty fresh one fails; the same count with
                    // other contents passes.
                    if (v is ICollection cv) Assert.True(u is ICollection cu && cu.Count == cv.Count, where);
                    else if (f.FieldType.IsValueType || v is string) Assert.True(Equals(u, v), $"{where}: {u} against a fresh {v}");
                    else Assert.True((u is null) == (v is null), where);
                }
            }
        }
        Assert.Equal(b.transform.childCount, a.transform.childCount);
        // The equal child counts checked just before keep both indexes in range; children are
        // paired by position.
        for (int i = 0; i < b.transform.childCount; i++)
            AssertSameState(a.transform.GetChild(i).sceneObject, b.transform.GetChild(i).sceneObject, path);
    }

    [Fact]
    public void A_reused_hero_shot_starts_clean_and_lives_its_whole_lifetime()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var template = game.hero.bowBullet!;
        // The life changes fields on the bullet, the transform and a second component, since each
        // needs its own reset.
        var (reused, fresh) = ReusedAndFresh(game, template, shot =>
        {
            var bullet = shot.GetComponent<Bullet>()!;
            bullet.direction = Vector3.UnitX;
            bullet.bounce = true;
            bullet.critChance = 1f;
            bullet.bulletDamage = 77;
            shot.transform.rotation = Rotation.Euler(0f, 0f, 90f);
            shot.transform.localScale = new Vector3(0.5f);
            shot.GetComponent<RotateSprite>()!.enabled = true;
        });
        var bullet = reused.GetComponent<Bullet>()!;
        Assert.Equal((0f, false), (bullet.age, bullet.hasHit));
        AssertSameState(reused, fresh);

        // The first life's engine backstop must not end the second life early.
        game.hero.state = LevelState.COMBAT;
        float lifetime = bullet.bulletLifeTime;
        // The first copy was made 25 steps before the reused one, so a timer left over from it
        // would run out that much sooner. Stopping at nine tenths stays short of the shot's own
        // end.
        game.StepSeconds(lifetime * 0.9f);
        Assert.True(bullet != null, "the reused shot lives on");
    }

    [Fact]
    public void A_reused_monster_shot_starts_clean()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var template = PrefabFactory.instance!.getPrefab(ContentKeys.CatFireball)!;
        var (reused, fresh) = ReusedAndFresh(game, template, shot =>
        {
            var bullet = shot.GetComponent<MonsterBullet>()!;
            bullet.isHomingMissile = true;
            bullet.passesWalls = true;
            bullet.flyspeed = 20f;
        });
        AssertSameState(reused, fresh);
    }

    [Fact]
    public void A_reused_impact_plays_from_its_first_frame_with_a_full_burst()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var template = game.hero.bowBullet!.GetComponent<Bullet>()!.explosionPrefab!;
        var (reused, fresh) = ReusedAndFresh(game, template, _ => { });
        AssertSameState(reused, fresh);
        // One step lets both bursts emit before their particles are counted.
        game.Step();
        var burst = reused.GetComponentInChildren<ParticleBurst>()!;
        Assert.Equal(fresh.GetComponentInChildren<ParticleBurst>()!.particleCount, burst.particleCount);
        // Equal counts alone would also hold if neither burst had emitted anything.
        Assert.True(burst.particleCount > 0);
    }

    [Fact]
    public void A_reused_damage_number_starts_clean_and_shows_only_its_own_glyphs()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var monster = game.AddMonster(new Vector3(3.5f, 8f, 0f));
        var bar = monster.healthBar!;
        bar.textSpawnLocation = bar.transform;
        // The bar gets its text template and spawn point by hand, so the test does not depend on
        // how this monster was set up.
        bar.textFragment = DamageText(game);

        // The first text is longer than the second and a critical hit, so leftover glyphs, colour
        // or size would show up in the second.
        bar.SpawnText("-1234", false, isCrit: true);
        var first = bar.textSpawnLocation.GetChild(0).sceneObject;
        // The number must have removed itself by now, or there would be nothing to reuse.
        game.StepSeconds(3.2f);
        Assert.False(first.IsAlive);

        bar.SpawnText("-5", false, isCrit: false);
        // The newest text is taken as the last child of the spawn point.
        var again = bar.textSpawnLocation.GetChild(bar.textSpawnLocation.childCount - 1).sceneObject;
        Assert.Same(first, again);
        var text = again.GetComponent<WorldText>()!;
        Assert.Equal("-5", text.text);
        Assert.Equal(2, text.shownGlyphs.Count);
        game.Step();
        Assert.Equal(2, again.transform.childCount);
        game.StepSeconds(0.3f);
        Assert.True(Vector3.Distance(new Vector3(1.1f), again.transform.localScale) < 1e-4f, $"scale {again.transform.localScale}");
        // Alpha is set to 1 for the comparison because the fade is already lowering it; only the
        // colour itself must match.
        Assert.Equal(Color.yellow, text.color.WithAlpha(1f));
        Assert.True(text.color.a < 1f, "the fade has begun");
    }

    static SceneObject DamageText(GameFixture game)
    {
        // The spawner is filled before its first prefab is read, and the text template comes from
        // that monster's health bar.
        var spawner = ImmobileSpawnController.instance!;
        spawner.FillWithCustomMonsters();
        return spawner.monsterPrefabList[0].GetComponent<Monster>()!.healthBar!.textFragment!;
    }
}
