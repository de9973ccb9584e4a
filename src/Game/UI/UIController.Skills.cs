namespace Hollowdeep;

/// <summary>
/// The skill bar: one slot per switched-on skill, rebuilt from the skill registry, its cooldown fills redrawn every
/// physics step, and the keys 1 to 4 firing the first four slots. The bar shows only in combat.
/// </summary>
public partial class UIController
{
    const float SlotRemoveSeconds = 0.01f;

    static readonly Key[] SkillKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4];

    /// <summary>The gamepad's buttons for the slots 1 to 4, as the slots name them when the pad was used last.</summary>
    static readonly string[] SkillButtons = ["X", "Y", "LB", "RB"];

    readonly List<SynergyInfoSlotController> activeSynergySlots = new();

    /// <summary>The skill bar's panel, shown while the hero is in combat.</summary>
    public SceneObject? skillBar;

    /// <summary>The slots shown, in bar order.</summary>
    public IReadOnlyList<SynergyInfoSlotController> synergySlots => activeSynergySlots;

    /// <summary>
    /// True in live play: the hero in combat, play not frozen, and no screen open above the HUD (game over, the
    /// overlay, a reveal). Skills act only then.
    /// </summary>
    public bool isPlayLive
    {
        get
        {
            var hero = mainCharacter;
            return hero != null && hero.state == LevelState.COMBAT && hero.simulationSpeed > 0f && !IsScreenOpen();
        }
    }

    /// <summary>Rebuilds the skill bar: a slot for each switched-on skill, in registry order.</summary>
    public void SyncSynergyUI()
    {
        if (synergySlotRoot is not null)
        {
            // Taken out of the bar's layout at once, removed a moment later.
            foreach (var child in synergySlotRoot.Children.ToArray())
            {
                child.sceneObject.SetActive(false);
                Destroy(child.sceneObject, SlotRemoveSeconds);
            }
        }
        activeSynergySlots.Clear();
        if (synergyFactory == null || synergyInfoSlotPrefab == null || synergySlotRoot is null) return;

        foreach (var entity in synergyFactory.synergyPrefabList)
        {
            if (entity == null || !entity.sceneObject.activeInHierarchy) continue;
            var copy = Instantiate(synergyInfoSlotPrefab, synergySlotRoot);
            copy.SetActive(true);
            var slot = copy.GetComponent<SynergyInfoSlotController>();
            if (slot is null) continue;
            slot.Seed(entity);
            ShowShortcut(slot, activeSynergySlots.Count);
            slot.Tick(0f);
            activeSynergySlots.Add(slot);
        }
    }

    /// <summary>Names the slot's key and pad button (for the device used last); a slot past the fourth has none.</summary>
    static void ShowShortcut(SynergyInfoSlotController slot, int index)
    {
        var label = slot.shortcutLabel;
        if (label is null) return;
        bool has = index < SkillKeys.Length;
        label.sceneObject.SetActive(has);
        if (!has) return;
        string digit = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.text = digit;
        var prompt = label.GetComponent<DevicePrompt>();
        if (prompt is null) return;
        prompt.keyboard = prompt.mouse = digit;
        prompt.gamepad = SkillButtons[index];
    }

    protected override void FixedUpdate()
    {
        float seconds = Time.fixedDeltaTime * (mainCharacter != null ? mainCharacter.simulationSpeed : 1f);
        for (int i = 0; i < activeSynergySlots.Count; i++) activeSynergySlots[i].Tick(seconds);
    }

    void UpdateSkillBar()
    {
        bool combat = mainCharacter != null && mainCharacter.state == LevelState.COMBAT;
        if (skillBar is not null && skillBar.activeSelf != combat) skillBar.SetActive(combat);
        if (activeSynergySlots.Count == 0) return;
        for (int i = 0; i < SkillKeys.Length; i++)
            if (Input.GetKeyDown(SkillKeys[i]) && i < activeSynergySlots.Count) activeSynergySlots[i].ActivateSynergy();
    }

    /// <summary>
    /// A screen is open when one has the keyboard focus, or a canvas drawn above the HUD's is shown and catches the
    /// pointer (the flash does not).
    /// </summary>
    bool IsScreenOpen()
    {
        if (scene.focus.screen is not null) return true;
        var hud = synergySlotRoot?.sceneObject.GetComponentInParent<Canvas>();
        int above = hud != null ? hud.sortingOrder : int.MinValue;
        foreach (var canvas in scene.Tracked<Canvas>())
        {
            if (canvas == hud || canvas.sortingOrder <= above || !canvas.sceneObject.activeInHierarchy) continue;
            var group = canvas.GetComponent<UICanvasGroup>();
            if (group is not null && !group.blocksRaycasts) continue;
            return true;
        }
        return false;
    }
}
