using System.Runtime.Serialization;

namespace Hollowdeep;

/// <summary>
/// Everything about the player that outlives a run, saved whole as JSON under "save_state" (every public field;
/// not the trait counts, the event or the constants). It holds the data, the experience rule, the stat
/// recomputation and the synergy calculation; buying, selling and equipping are in the Inventory part, the bought
/// stat levels in the Upgrades part.
/// </summary>
public partial class PlayerModel
{
    public delegate void Changed();

    public const float baseEvade = 0.0f;
    public const float baseCritChance = 0.0f;
    public const float baseCritMultiplier = 2.0f;

    const float MaxEvade = 0.5f;
    const float MaxCritChance = 0.8f;
    const float MinReloadTime = 0.15f;
    const float ReloadPerAttackSpeed = 0.1f;
    const int HpPerLevel = 5;
    const int DamagePerLevel = 2;
    const float ReloadPerSpeedLevel = 0.01f;

    public static readonly IReadOnlyList<string> traitKeys =
        [ContentKeys.TraitFire, ContentKeys.TraitHoly, ContentKeys.TraitElectricity, ContentKeys.TraitGlacial];

    /// <summary>Raised when experience or stats change, so the HUD can redraw; the hero that holds the model forwards it.</summary>
    public event Action? drawUI;

    /// <summary>Raised when the character gains a level; the hero that holds the model plays its level-up.</summary>
    public event Action? levelUp;

    public int hp = 100;
    public int maxHp = 100;
    public int damage = 10;
    public float xp;
    public float evade;
    public int level = 1;
    public int playerLevel = 1;
    public float bulletReloadTime = 0.5f;
    public int weaponLevel;
    public int gold;
    public float critChance = 0.2f;
    public float critMultiplier = 2.0f;
    public int baseHP = 100;
    public int baseMaxHP = 100;
    public int baseDamage = 10;
    public float baseBulletReloadTime = 0.5f;
    public int hpLevel = 1;
    public int speedLevel = 1;
    public int damageLevel = 1;
    public List<string> unlockedItemKeys = new();
    public List<ItemsVO> inventory = new();
    public List<ItemsVO> equippedItems = new();
    public List<ResourceVO> resourcesAcquiredThisRun = new();
    public List<FollowersVO> followers = new();
    public Dictionary<string, int> resources = new();
    Dictionary<string, int> traitCount = new();
    public List<SynergiesVO> synergies = new();

    /// <summary>The hero's run bonus from stat powerups, laid over every recomputation; not saved.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public RunBonus? runBonus;

    /// <summary>Raised after changes to the inventory, equipment, followers, resources or synergies.</summary>
    public event Changed? DataChanged;

    /// <summary>Collects experience; above the threshold of the character level, gains exactly one level and drops the excess.</summary>
    public void AddXp(int amount)
    {
        xp += amount;
        int threshold = LocalDataLoader.instance?.GDD?.GetNextLevelXp(playerLevel) ?? GDDVO.UndefinedLevelXp;
        drawUI?.Invoke();
        if (xp > threshold)
        {
            xp = 0;
            playerLevel = Saturating.Add(playerLevel, 1);
            levelUp?.Invoke();
        }
    }

    public void AddResource(ResourceVO resource, int quantity)
    {
        var key = resource.key ?? "";
        resources.TryGetValue(key, out int held);
        resources[key] = Saturating.Add(held, quantity);
        DataChanged?.Invoke();
    }

    /// <summary>
    /// Recomputes max hp, damage, reload, evade and crits from the bought levels and the equipped items. Hit points
    /// are clamped to the maximum with the equipment counted, so worn armour never cuts a healed hero.
    /// </summary>
    public void ApplyItemStatModifiers()
    {
        maxHp = baseMaxHP + HpPerLevel * hpLevel;
        evade = baseEvade;
        critChance = baseCritChance;
        critMultiplier = baseCritMultiplier;
        damage = baseDamage + DamagePerLevel * damageLevel;
        bulletReloadTime = baseBulletReloadTime - ReloadPerSpeedLevel * speedLevel;
        foreach (var item in equippedItems)
        {
            maxHp += baseMaxHP * (int)(item.defense ?? 0);
            damage += (int)MathF.Floor((item.attack ?? 0) * baseDamage);
            evade = MathF.Min(evade + (item.evade ?? 0), MaxEvade);
            critChance = MathF.Min(critChance + (item.crit_chance ?? 0), MaxCritChance);
            bulletReloadTime = MathF.Max(bulletReloadTime - ReloadPerAttackSpeed * (item.attack_speed ?? 0), MinReloadTime);
        }
        runBonus?.ApplyTo(this);
        if (hp > maxHp) hp = maxHp;
        drawUI?.Invoke();
    }

    /// <summary>Takes, in document order, each synergy the followers' traits earn, one per key.</summary>
    public void CalculateSynergies()
    {
        CalculateTraitCounts();
        var earned = new List<SynergiesVO>();
        foreach (var synergy in LocalDataLoader.instance?.GDD?.SYNERGIES ?? [])
        {
            if (synergy == null || !synergy.IsSynergyEarned(traitCount)) continue;
            if (!earned.Exists(taken => taken.key == synergy.key)) earned.Add(synergy);
        }
        synergies = earned;
        DataChanged?.Invoke();
    }

    void CalculateTraitCounts()
    {
        traitCount.Clear();
        foreach (var trait in traitKeys) traitCount[trait] = 0;
        foreach (var follower in followers)
        {
            // A follower without one of the four traits counts for none.
            if (follower.trait != null && traitCount.TryGetValue(follower.trait, out int count))
                traitCount[follower.trait] = count + 1;
        }
    }

    // A hand-edited or damaged save may hold null where a list belongs; keep the rest of the progress.
    [OnDeserialized]
    void RepairAfterLoad(StreamingContext context)
    {
        unlockedItemKeys = WithoutNulls(unlockedItemKeys);
        inventory = WithoutNulls(inventory);
        equippedItems = WithoutNulls(equippedItems);
        resourcesAcquiredThisRun = WithoutNulls(resourcesAcquiredThisRun);
        followers = WithoutNulls(followers);
        synergies = WithoutNulls(synergies);
        resources ??= new();
        RelinkEquippedItems();
    }

    /// <summary>
    /// A save holds the worn items as copies apart from the inventory's; each is joined again to the inventory entry
    /// with the same content (one entry per worn item), so unequipping the item the screens show removes it.
    /// </summary>
    void RelinkEquippedItems()
    {
        var linked = new List<ItemsVO>();
        for (int i = 0; i < equippedItems.Count; i++)
        {
            foreach (var held in inventory)
            {
                if (!held.HasSameContent(equippedItems[i]) || linked.Contains(held)) continue;
                equippedItems[i] = held;
                linked.Add(held);
                break;
            }
        }
    }

    static List<T> WithoutNulls<T>(List<T>? list) where T : class
    {
        if (list == null) return new();
        list.RemoveAll(static entry => entry is null);
        return list;
    }
}
