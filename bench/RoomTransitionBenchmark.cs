namespace Hollowdeep.Bench;

/// <summary>
/// One room transition, from the exit door touched to the next room ready: the hero back at the entrance, the
/// walls dressed with the next layout, the path grid scanned again, the spawn run started, the HUD and lights
/// refreshed, and the frame that follows. The spawn run is stopped before each one (its first monster would come
/// only after its spacing), and the room count is kept below the boss fight.
/// </summary>
public class RoomTransitionBenchmark
{
    Scene scene = null!;
    MainCharacterController hero = null!;
    ImmobileSpawnController spawner = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = CombatScene.Build(13, out hero);
        spawner = ImmobileSpawnController.instance!;
        spawner.FillWithCustomMonsters();
        for (int i = 0; i < 50; i++) NextRoom();
        CombatScene.Check(scene, hero, "changing rooms");
    }

    [Benchmark(Description = "room transition: door touched to next room ready")]
    public void NextRoom()
    {
        hero.levelSubSection = 0;
        spawner.StopSpawning();
        hero.NextLevelPortalActivated();
        scene.Tick(CombatScene.Frame);
        scene.input.BeginFrame();
    }
}
