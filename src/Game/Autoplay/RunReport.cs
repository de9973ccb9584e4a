using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hollowdeep;

/// <summary>
/// The figures of a run, gathered by watching the game after each frame: kills (live monsters that died), deaths
/// (the hero falling into the dead state), rooms cleared (the exit door appearing), boss fights started, bosses
/// defeated (the boss floor's reward or stairs appearing), the highest floor level reached, and at the end the hero's
/// floor, room, state, gold and experience, the skills used, the frame loop's exception count, the rewards paid out
/// (chests opened, loot items found, powerups chosen) and the most followers at one time, as one JSON line.
/// </summary>
public sealed class RunReport
{
    readonly List<Monster> watched = new();
    LevelState lastState;
    bool doorShown;
    bool bossFight;
    bool bossBeaten;

    public int kills { get; private set; }
    public int deaths { get; private set; }
    public int roomsCleared { get; private set; }
    public int bossFightsStarted { get; private set; }
    public int bossesDefeated { get; private set; }
    public int highestFloor { get; private set; }
    public int itemsBought => spending.itemsBought;
    public int itemsEquipped => spending.itemsEquipped;
    public int statUpgrades => spending.statUpgrades;
    public int followersHired => spending.followersHired;

    readonly SpendingTally spending = new();

    /// <summary>The most followers round the hero at one time.</summary>
    public int followersActive { get; private set; }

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

        bool beaten = hero.BossFight && (Shown(hero.whiteBagItems) || Shown(hero.nextLevelStairs));
        if (beaten && !bossBeaten) bossesDefeated++;
        bossBeaten = beaten;
        highestFloor = Math.Max(highestFloor, hero.Level);

        followersActive = Math.Max(followersActive, hero.helperCount);
        CountKills(ImmobileSpawnController.instance);
        spending.Observe(hero.model);
    }

    static bool Shown(SceneObject? obj) => obj != null && obj.activeInHierarchy;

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

    /// <summary>How often the hero's skills were set off.</summary>
    static int SkillsUsed(MainCharacterController? hero)
    {
        int used = 0;
        var factory = hero != null ? hero.synergyFactory : null;
        if (factory == null) return 0;
        foreach (var skill in factory.synergyPrefabList)
            if (skill != null) used += skill.timesActivated;
        return used;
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
            [nameof(bossesDefeated)] = bossesDefeated,
            [nameof(highestFloor)] = highestFloor,
            ["exceptions"] = scene.exceptionCount,
            [nameof(itemsBought)] = itemsBought,
            [nameof(itemsEquipped)] = itemsEquipped,
            [nameof(statUpgrades)] = statUpgrades,
            [nameof(followersHired)] = followersHired,
            ["skillsUsed"] = SkillsUsed(hero),
            ["chestsOpened"] = RewardTally.instance?.chestsOpened ?? 0,
            ["lootItemsFound"] = RewardTally.instance?.lootItemsFound ?? 0,
            ["powerupsChosen"] = RewardTally.instance?.powerupsChosen ?? 0,
            [nameof(followersActive)] = followersActive,
        };
        return json.ToString(Formatting.None);
    }
}
