namespace Hollowdeep;

/// <summary>The level-up powerup choice and the reward bag's reveal.</summary>
public partial class UIController
{
    const string WeaponUpKey = "weapon_up";
    const int OptionsShown = 3;

    public List<Powerup> powerupsAvailable = new();
    public Transform? LevelupListRoot;
    public SceneObject? levelupSlotPrefab;
    public UIToggleGroup? toggleGroup;
    public UILabel? selectedDeescription;
    SkillOptionSlotController? currentSelection;
    readonly List<SkillOptionSlotController> options = new();
    public WhiteBagOpenController? whiteBagController;

    /// <summary>The screen of the choice, over the overlay; shown only when the overlay opens for a level-up.</summary>
    public SceneObject? levelupChoicePanel;

    /// <summary>The options on show, in order.</summary>
    public IReadOnlyList<SkillOptionSlotController> powerupOptions => options;

    public SkillOptionSlotController? selectedOption => currentSelection;

    /// <summary>Opens the reveal of a reward bag; a bag taken while the reveal is open waits for it to close.</summary>
    public void SHowWhiteBagDialog()
    {
        if (whiteBagController == null) return;
        if (whiteBagController.sceneObject.activeInHierarchy)
        {
            whiteBagController.QueueBag();
            return;
        }
        whiteBagController.sceneObject.SetActive(true);
        whiteBagController.ShowWhiteBag();
    }

    /// <summary>Offers up to three powerups of the pool allowed below the hero's floor, in a random order; the first is chosen to start.</summary>
    public void GenerateTolvaneSkillList()
    {
        foreach (var option in options)
            if (option != null) Destroy(option.sceneObject);
        options.Clear();
        currentSelection = null;
        if (levelupSlotPrefab == null || LevelupListRoot == null) return;

        int level = mainCharacter?.Level ?? 0;
        var candidates = new List<(float key, Powerup powerup)>();
        foreach (var powerup in powerupsAvailable)
            if (powerup != null && powerup.minLevel < level) candidates.Add((Rng.value, powerup));
        // Stable, so equal keys keep the pool's order.
        var shuffled = candidates.OrderBy(static c => c.key).ToList();

        for (int i = 0; i < OptionsShown && i < shuffled.Count; i++)
        {
            var slot = Instantiate(levelupSlotPrefab, LevelupListRoot).GetComponent<SkillOptionSlotController>();
            if (slot == null) continue;
            slot.sceneObject.name = "Option " + (i + 1);
            slot.AssignSlot(shuffled[i].powerup);
            options.Add(slot);
            if (slot.toggle is null) continue;
            slot.toggle.group = toggleGroup;
            if (options.Count == 1) slot.toggle.isOn = true;
        }
    }

    /// <summary>An option's toggle came on: it is the selection, and its description shows.</summary>
    public void SelectOption(SkillOptionSlotController option)
    {
        if (!options.Contains(option)) return;
        currentSelection = option;
        if (selectedDeescription is not null) selectedDeescription.text = option.powerup?.Description ?? "";
    }

    /// <summary>Grants the chosen powerup and closes the overlay; without a choice nothing happens.</summary>
    public void SelectPowerup()
    {
        var powerup = currentSelection != null ? currentSelection.powerup : null;
        if (powerup == null) return;
        // The weapon level the choice was made at: the upgrade stays on offer while it was at most 1.
        bool keep = powerup.key == WeaponUpKey && mainCharacter != null && mainCharacter.weaponLevel <= 1;
        powerup.Apply();
        if (RewardTally.instance is { } tally) tally.powerupsChosen++;
        if (!keep) powerupsAvailable.Remove(powerup);
        HideLevelUp();
    }
}
