using Hollowdeep.Content;

namespace Hollowdeep.Bench;

/// <summary>The whole game scene, built as the game builds it, with the hero standing in a room in combat and the timed spawner off.</summary>
static class CombatScene
{
    public const float Frame = 1f / 60f;
    public const int Lasting = 100_000_000;

    public static readonly string[] MixedKinds = ["crypt_rat", "grave_moth", "bone_sentry", "bloat_toad", "cinder_skull", "venom_spitter", "barrow_ghoul"];

    public static Scene Build(int seed, out MainCharacterController hero)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowdeep-bench-" + Guid.NewGuid().ToString("N"));
        var scene = new Scene(seed) { store = new KeyValueStore(folder) };
        // Measure the game, not the terminal: the spawner logs each run.
        scene.log.echoToConsole = false;
        scene.MakeCurrent();
        hero = SceneBuilder.Build(scene);
        scene.Tick(Frame);
        // The timed spawner would add fish men and flies while measuring.
        scene.Find("MonsterSpawner")?.SetActive(false);
        Last(hero);
        hero.state = LevelState.COMBAT;
        return scene;
    }

    /// <summary>Hit points enough for the hero to last the measurement (set again after anything that recomputes them).</summary>
    public static void Last(MainCharacterController hero)
    {
        hero.model.maxHp = Lasting;
        hero.model.hp = Lasting;
    }

    /// <summary>A design-data monster that lasts, at the place given.</summary>
    public static Monster Spawn(ImmobileSpawnController spawner, string kind, Vector3 at)
    {
        spawner.SpawnCustomMonsterByKey(kind, at, new Vector3(-10f, 10f, 10f));
        var monster = spawner.activeMonsters[^1];
        monster.hp = Lasting;
        monster.maxHp = Lasting;
        return monster;
    }

    public static void Frames(Scene scene, int count)
    {
        for (int i = 0; i < count; i++)
        {
            scene.Tick(Frame);
            scene.input.BeginFrame();
        }
    }

    public static void Check(Scene scene, MainCharacterController hero, string what)
    {
        if (scene.exceptionCount > 0) throw new InvalidOperationException($"{scene.exceptionCount} exceptions while {what}");
        if (hero.state != LevelState.COMBAT) throw new InvalidOperationException($"The hero is {hero.state} after {what}, not in combat.");
    }
}
