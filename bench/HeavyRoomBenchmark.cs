namespace Hollowdeep.Bench;

/// <summary>
/// Frames (1/60 s) of the whole game scene in a heavy room: 40 design-data monsters of mixed behaviours (seekers,
/// waypoint walkers, jumpers, stationary and walking shooters, bouncing venom), the hero standing still and firing the
/// circle shot, the fork and the trident with burn and freeze riding on them, and four followers' worth of extra
/// volleys (a single aimed shot each, every 0.6 s). Monsters and hero are given hit points enough to last, so the
/// room stays full: every frame projectiles are born, fly, hit, explode and show their numbers.
/// In the quiet room nobody fires: what remains is the per-frame cost of the room itself (movement, path following,
/// contacts, bars). Each operation is one frame, measured over runs of 1,000 after two minutes of play.
/// </summary>
public class HeavyRoomBenchmark
{
    const int FramesPerRun = 1000;
    const int Monsters = 40;
    const int Followers = 4;
    const float FollowerReloadSeconds = 0.6f;

    Scene scene = null!;
    MainCharacterController hero = null!;
    Weapon followerWeapon = null!;
    float followerReload;
    bool quiet;

    [GlobalSetup(Target = nameof(HeavyRoomFrame))]
    public void SetupHeavy() => Setup(quietRoom: false);

    [GlobalSetup(Target = nameof(QuietRoomFrame))]
    public void SetupQuiet() => Setup(quietRoom: true);

    [Benchmark(OperationsPerInvoke = FramesPerRun, Description = "heavy room frame: 40 monsters, 3 weapons + 4 followers")]
    public void HeavyRoomFrame() => Run(FramesPerRun);

    [Benchmark(OperationsPerInvoke = FramesPerRun, Description = "quiet room frame: 40 monsters, nobody firing")]
    public void QuietRoomFrame() => Run(FramesPerRun);

    void Setup(bool quietRoom)
    {
        quiet = quietRoom;
        scene = CombatScene.Build(11, out hero);
        var factory = hero.weaponsFactory!;
        if (!quiet)
        {
            foreach (var key in new[] { ContentKeys.PatternHalo, ContentKeys.PatternFork, ContentKeys.PatternTrident })
                hero.temporaryEquippedWeapons.Add(factory.GetWeaponByKey(key)!);
            hero.temporaryWeaponEffects.Add(factory.GetWeaponEffectByKey(ContentKeys.EffectBurn)!);
            hero.temporaryWeaponEffects.Add(factory.GetWeaponEffectByKey(ContentKeys.EffectFreeze)!);
        }
        hero.ApplyWeaponProperties();
        CombatScene.Last(hero);
        if (quiet) hero.equippedWeapons.Clear();
        followerWeapon = factory.GetWeaponByKey(ContentKeys.PatternSingle)!;

        var spawner = ImmobileSpawnController.instance!;
        spawner.FillWithCustomMonsters();
        var random = new Random(5);
        for (int i = 0; i < Monsters; i++)
        {
            var at = spawner.spawnLocationList[i % spawner.spawnLocationList.Count].position;
            at += new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, 0f) * 0.8f;
            var monster = CombatScene.Spawn(spawner, CombatScene.MixedKinds[i % CombatScene.MixedKinds.Length], at);
            if (quiet) monster.canShoot = false;
        }

        // Two minutes of play first, so pools, lists and caches have grown to the room's peak.
        Run(7200);
        if (spawner.activeMonsters.Count != Monsters) throw new InvalidOperationException($"{spawner.activeMonsters.Count} monsters left");
        CombatScene.Check(scene, hero, "warming up");
    }

    [GlobalCleanup]
    public void Cleanup() => CombatScene.Check(scene, hero, "measuring");

    void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (!quiet) FollowerVolleys();
            scene.Tick(CombatScene.Frame);
            scene.input.BeginFrame();
        }
    }

    void FollowerVolleys()
    {
        followerReload -= CombatScene.Frame;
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
