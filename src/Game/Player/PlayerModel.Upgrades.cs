namespace Hollowdeep;

/// <summary>
/// The three stat upgrades bought with gold: each level from 1 to the top level 10 adds 5 maximum hit points,
/// 2 damage or 0.01 s less reload time. Raising level L costs 500 × L, and the player needs more gold than that.
/// </summary>
public partial class PlayerModel
{
    public const int MaxUpgradeLevel = 10;
    public const int UpgradePricePerLevel = 500;

    public const string HpStat = "HP";
    public const string SpeedStat = "SPEED";
    public const string AttackStat = "ATTACK";

    /// <summary>The price of raising an upgrade from this level.</summary>
    public static int UpgradePrice(int level) => UpgradePricePerLevel * level;

    /// <summary>Whether a purchase from this level would go through now (the rule the buttons colour their prices by).</summary>
    public bool CanBuyUpgrade(int level) => level < MaxUpgradeLevel && gold > UpgradePrice(level);

    public bool BuyHP() => BuyUpgrade(ref hpLevel, HpStat);

    public bool BuySpeed() => BuyUpgrade(ref speedLevel, SpeedStat);

    public bool BuyAttack() => BuyUpgrade(ref damageLevel, AttackStat);

    bool BuyUpgrade(ref int level, string stat)
    {
        if (!CanBuyUpgrade(level)) return false;
        int price = UpgradePrice(level);
        level += 1;
        gold = Saturating.Subtract(gold, price);
        LocalDataLoader.SavePlayerToDisk(this);
        ApplyItemStatModifiers();
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.RAISED_STAT, stat);
        return true;
    }
}
