namespace Hollowdeep;

/// <summary>The tabs of the overlay between floors and in town: the inventory, the followers' hall and the stats.</summary>
public class LevelUpScreenController : Behaviour
{
    public UIToggle[] toggles = [];
    public SceneObject? ShopPanel;
    public SceneObject? FollowerPanel;
    public SceneObject? StatsPanel;

    public const int ShopTab = 0;
    public const int FollowerTab = 1;
    public const int StatsTab = 2;

    protected override void OnEnable() => ToggleChanged();

    /// <summary>Each panel is shown exactly while its tab is on.</summary>
    public void ToggleChanged()
    {
        ShopPanel?.SetActive(IsOn(ShopTab));
        FollowerPanel?.SetActive(IsOn(FollowerTab));
        StatsPanel?.SetActive(IsOn(StatsTab));
    }

    /// <summary>Switches to a tab (the town's doors open the overlay on theirs).</summary>
    public void ShowTab(int tab)
    {
        if (tab < 0 || tab >= toggles.Length) return;
        // The target comes on first, so the group never sees none on; the others go off even before the group is live.
        toggles[tab].isOn = true;
        for (int i = 0; i < toggles.Length; i++)
            if (i != tab) toggles[i].SetIsOnWithoutNotify(false);
        ToggleChanged();
    }

    /// <summary>The tab that is on, or −1.</summary>
    public int currentTab
    {
        get
        {
            for (int i = 0; i < toggles.Length; i++)
                if (toggles[i].isOn) return i;
            return -1;
        }
    }

    bool IsOn(int tab) => tab < toggles.Length && toggles[tab].isOn;
}
