using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hollowdeep;

/// <summary>
/// The figures of a run, gathered by watching the game after each frame: kills, deaths, rooms cleared, boss fights
/// started, bosses defeated and the highest floor level reached (<see cref="RunTally"/>), what was bought and
/// equipped, and at the end the hero's floor, room, state, gold and experience, the skills used, the frame loop's
/// exception count, the screen shown (<see cref="ScreenNames"/>), the rewards paid out (chests opened, loot items
/// found, powerups chosen) and the most followers at one time, as one JSON line.
/// </summary>
public sealed class RunReport
{
    readonly RunTally tally = new();
    readonly SpendingTally spending = new();

    public int kills => tally.kills;
    public int deaths => tally.deaths;
    public int roomsCleared => tally.roomsCleared;
    public int bossFightsStarted => tally.bossFightsStarted;
    public int bossesDefeated => tally.bossesDefeated;
    public int highestFloor => tally.highestFloor;
    public int itemsBought => spending.itemsBought;
    public int itemsEquipped => spending.itemsEquipped;
    public int statUpgrades => spending.statUpgrades;
    public int followersHired => spending.followersHired;

    /// <summary>The most followers round the hero at one time.</summary>
    public int followersActive { get; private set; }

    /// <summary>Call after each frame.</summary>
    public void Observe()
    {
        var hero = MainCharacterController.instance;
        if (hero == null) return;
        tally.Observe(hero);
        followersActive = Math.Max(followersActive, hero.helperCount);
        spending.Observe(hero.model);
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
            ["screen"] = ScreenNames.Current(scene),
            ["chestsOpened"] = RewardTally.instance?.chestsOpened ?? 0,
            ["lootItemsFound"] = RewardTally.instance?.lootItemsFound ?? 0,
            ["powerupsChosen"] = RewardTally.instance?.powerupsChosen ?? 0,
            [nameof(followersActive)] = followersActive,
        };
        return json.ToString(Formatting.None);
    }
}
