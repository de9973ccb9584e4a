using Hollowdeep.Content;

namespace Hollowdeep.Bench;

/// <summary>
/// One frame (1/60 s) of the whole game scene in a heavy room: 40 design-data monsters of mixed behaviours (seekers,
/// waypoint walkers, jumpers, stationary and walking shooters, bouncing venom), the hero standing still and firing the
/// circle shot, the fork and the trident with burn and freeze riding on them, and four followers' worth of extra
/// volleys (a single aimed shot each, every 0.6 s). Monsters and hero are given hit points enough to last, so the
/// room stays full: every frame projectiles are born, fly, hit, explode and show their numbers.
/// With <c>quiet</c> nobody fires: what remains is the per-frame cost of the room itself (movement, path following,
/// contacts, bars), which must allocate nothing.
/// </summary>
public class HeavyRoomBenchmark : IBenchmark
{
    const int Monsters = 40;
    const int Followers = 4;
    const float FollowerReloadSeconds = 0.6f;
    const int Lasting = 100_000_000;

    static readonly string[] kinds = ["crypt_rat", "grave_moth", "bone_sentry", "bloat_toad", "cinder_skull", "venom_spitter", "barrow_ghoul"];

    readonly bool quiet;
    Scene scene = null!;
    MainCharacterController hero = null!;
    Weapon followerWeapon = null!;
    float followerReload;

    public HeavyRoomBenchmark()
        : this(quiet: false)
    {
    }

    protected HeavyRoomBenchmark(bool quiet) => this.quiet = quiet;

    public virtual string name => "heavy room frame, 40 monsters, 3 weapons + 4 followers";

    public double targetMilliseconds => 0.5;

    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowdeep-bench-" + Guid.NewGuid().ToString("N"));
        scene = new Scene(11) { store = new KeyValueStore(folder) };
        scene.MakeCurrent();
        hero = SceneBuilder.Build(scene);
        scene.Tick(1f / 60f);

        // The timed spawner would add fish men and flies over the measured minutes.
        scene.Find("MonsterSpawner")?.SetActive(false);
        var factory = hero.weaponsFactory!;
        if (!quiet)
        {
            foreach (var key in new[] { ContentKeys.PatternHalo, ContentKeys.PatternFork, ContentKeys.PatternTrident })
                hero.temporaryEquippedWeapons.Add(factory.GetWeaponByKey(key)!);
            hero.temporaryWeaponEffects.Add(factory.GetWeaponEffectByKey(ContentKeys.EffectBurn)!);
            hero.temporaryWeaponEffects.Add(factory.GetWeaponEffectByKey(ContentKeys.EffectFreeze)!);
        }
        hero.ApplyWeaponProperties();
        if (quiet) hero.equippedWeapons.Clear();
        followerWeapon = factory.GetWeaponByKey(ContentKeys.PatternSingle)!;
        hero.model.maxHp = Lasting;
        hero.model.hp = Lasting;
        hero.state = LevelState.COMBAT;

        var spawner = ImmobileSpawnController.instance!;
        spawner.FillWithCustomMonsters();
        var random = new Random(5);
        for (int i = 0; i < Monsters; i++)
        {
            var at = spawner.spawnLocationList[i % spawner.spawnLocationList.Count].position;
            at += new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, 0f) * 0.8f;
            spawner.SpawnCustomMonsterByKey(kinds[i % kinds.Length], at, new Vector3(-10f, 10f, 10f));
            var monster = spawner.activeMonsters[^1];
            monster.hp = Lasting;
            monster.maxHp = Lasting;
            if (quiet) monster.canShoot = false;
        }

        // Half a minute of play first, so pools, lists and caches have grown to the room's peak.
        for (int i = 0; i < 1800; i++) Run();
        if (spawner.activeMonsters.Count != Monsters) throw new InvalidOperationException($"{spawner.activeMonsters.Count} monsters left");
        if (scene.exceptionCount > 0) throw new InvalidOperationException($"{scene.exceptionCount} exceptions while warming up");
    }

    public void Run()
    {
        if (!quiet) FollowerVolleys();
        scene.Tick(1f / 60f);
        scene.input.BeginFrame();
    }

    void FollowerVolleys()
    {
        followerReload -= 1f / 60f;
        var target = hero.selectedEnemy;
        if (followerReload > 0f || target == null) return;
        followerReload = FollowerReloadSeconds;
        var from = hero.transform.position;
        for (int i = 0; i < Followers; i++)
        {
            var start = from + new Vector3(i - 1.5f, -1.5f, 0f);
            var d = target.transform.position - start;
            d.Z = 0f;
            followerWeapon.FireDirection(start, hero.Damage, Vector3.Normalize(d));
        }
    }
}
