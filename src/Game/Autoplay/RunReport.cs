using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hollowdeep;

/// <summary>
/// The figures of a run, gathered by watching the game after each frame: kills (live monsters that died), deaths
/// (the hero falling into the dead state), rooms cleared (the exit door appearing), boss fights started, and at the
/// end the hero's floor, room, state, gold and experience with the frame loop's exception count and the screen
/// shown (<see cref="ScreenNames"/>), as one JSON line.
/// </summary>
public sealed class RunReport
{
    readonly List<Monster> watched = new();
    LevelState lastState;
    bool doorShown;
    bool bossFight;

    public int kills { get; private set; }
    public int deaths { get; private set; }
    public int roomsCleared { get; private set; }
    public int bossFightsStarted { get; private set; }
    public int itemsBought => spending.itemsBought;
    public int itemsEquipped => spending.itemsEquipped;
    public int statUpgrades => spending.statUpgrades;
    public int followersHired => spending.followersHired;

    readonly SpendingTally spending = new();

    /// <summary>Call after each frame.</summary>
    public void Observe()
    {
        var hero = MainCharacterController.instance;
        if (hero == null) return;
        if (hero.state == LevelState.DEAD && lastState != LevelState.DEAD) deaths++;
        lastState = hero.state;

        bool shown = hero.nextLevelDoor != null && hero.nextLevelDoor.activeInHierarchy;
        if (shown && !doorShown) roomsCleared++;
        doorShown = shown;

        if (hero.BossFight && !bossFight) bossFightsStarted++;
        bossFight = hero.BossFight;

        CountKills(ImmobileSpawnController.instance);
        spending.Observe(hero.model);
    }

    void CountKills(ImmobileSpawnController? spawner)
    {
        for (int i = watched.Count - 1; i >= 0; i--)
        {
            var monster = watched[i];
            if (monster is not null && monster.isDead) kills++;
            // A monster removed without dying (the room left behind) is only forgotten.
            if (monster == null || monster.isDead) watched.RemoveAt(i);
        }
        if (spawner == null) return;
        var live = spawner.activeMonsters;
        for (int i = 0; i < live.Count; i++)
        {
            var monster = live[i];
            if (monster == null) continue;
            if (monster.isDead) continue;
            if (!watched.Contains(monster)) watched.Add(monster);
        }
    }

    /// <summary>The report as one line of JSON.</summary>
    public string ToJson(Scene scene)
    {
        var hero = MainCharacterController.instance;
        var json = new JObject
        {
            ["floorLevel"] = hero?.Level ?? 0,
            ["room"] = hero?.levelSubSection ?? 0,
            ["state"] = hero?.state.ToString() ?? "NONE",
            ["gold"] = hero?.model.gold ?? 0,
            ["experience"] = hero?.model.xp ?? 0f,
            [nameof(kills)] = kills,
            [nameof(deaths)] = deaths,
            [nameof(roomsCleared)] = roomsCleared,
            [nameof(bossFightsStarted)] = bossFightsStarted,
            ["exceptions"] = scene.exceptionCount,
            [nameof(itemsBought)] = itemsBought,
            [nameof(itemsEquipped)] = itemsEquipped,
            [nameof(statUpgrades)] = statUpgrades,
            [nameof(followersHired)] = followersHired,
            ["screen"] = ScreenNames.Current(scene),
        };
        return json.ToString(Formatting.None);
    }
}
