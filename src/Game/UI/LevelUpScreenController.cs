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

    /// <summary>The tab to focus once the overlay has the keyboard (a door opens it in the same frame as the tab).</summary>
    UIToggle? focusPending;

    protected override void OnEnable() => ToggleChanged();

    /// <summary>Each panel is shown exactly while its tab is on.</summary>
    public void ToggleChanged()
    {
        ShopPanel?.SetActive(IsOn(ShopTab));
        FollowerPanel?.SetActive(IsOn(FollowerTab));
        StatsPanel?.SetActive(IsOn(StatsTab));
    }

    /// <summary>
    /// Switches to a tab (the town's doors open the overlay on theirs, Tab turns to the next); the keyboard's focus
    /// goes to the tab shown, so that it never rests on a tab that is off.
    /// </summary>
    public void ShowTab(int tab)
    {
        if (tab < 0 || tab >= toggles.Length) return;
        // The target comes on first, so the group never sees none on; the others go off even before the group is live.
        toggles[tab].isOn = true;
        for (int i = 0; i < toggles.Length; i++)
            if (i != tab) toggles[i].SetIsOnWithoutNotify(false);
        ToggleChanged();
        focusPending = toggles[tab];
    }

    protected override void Update()
    {
        // Laid out once the overlay has been drawn; until then the tab waits.
        if (focusPending is not { canvas: { } canvas } pending || scene.focus.screen is not { } screen) return;
        if (ReferenceEquals(screen, canvas)) scene.focus.Select(pending);
        focusPending = null;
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
