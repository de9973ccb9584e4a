namespace Hollowdeep;

/// <summary>
/// A vertical list of catalogue entries on its own scroll view: one slot per entry made from <see cref="slotPrefab"/>
/// under <see cref="gridRoot"/> (no reuse of slots), filled up with filler slots to <see cref="minItems"/>, the
/// slots' toggles exclusive through <see cref="toggleGroup"/>. A selection is reported through
/// <see cref="CellSelectedEvent"/>; the scroll position of the last selection survives every reseeding.
/// </summary>
public class VornScrollingListUIVOController : Behaviour
{
    public delegate void ChangeSelection(IUIVO newSelection, VornScrollingListUIVOController list);

    /// <summary>Old slots linger this long before they are removed.</summary>
    const float SlotRemoveSeconds = 0.01f;

    List<IUIVO> data = new();
    public Transform? gridRoot;
    public SceneObject? slotPrefab;
    public SceneObject? emptySlotPrefab;
    public IUIVO? curentSelection;
    public UIToggleGroup? toggleGroup;
    public int minItems;
    public int maxItems;
    public string listKey = "";
    public event ChangeSelection? CellSelectedEvent;
    public bool showQuantity;
    float lastScrollPosition;
    UIScrollView? scrollRect;

    /// <summary>Tier and rarity values already warned about as outside the colour tables (one warning each).</summary>
    internal readonly HashSet<string> warnedColours = new();

    public IReadOnlyList<IUIVO> entries => data;

    /// <summary>The slots of the last seeding, in order (fillers not included).</summary>
    public readonly List<UISlotController> slots = new();

    public void Seed<T>(List<T> newEntries) where T : IUIVO
    {
        scrollRect ??= GetComponent<UIScrollView>();
        data = new List<IUIVO>(newEntries.Count);
        foreach (var entry in newEntries) data.Add(entry);
        ClearSlots();
        if (gridRoot is not null && slotPrefab is not null)
        {
            foreach (var entry in data)
            {
                var copy = scene.Instantiate(slotPrefab, gridRoot);
                var slot = copy.GetComponent<UISlotController>();
                if (slot is null) continue;
                slot.showQuantity = showQuantity;
                slot.list = this;
                slot.Seed(entry);
                if (slot.toggle is not null) slot.toggle.group = toggleGroup;
                slots.Add(slot);
            }
            if (minItems != 0 && data.Count < minItems && emptySlotPrefab is not null)
                for (int i = data.Count; i < minItems; i++) scene.Instantiate(emptySlotPrefab, gridRoot);
        }
        if (scrollRect is not null) scrollRect.verticalNormalizedPosition = lastScrollPosition;
    }

    public void SelectionChanged(IUIVO selection, VornScrollingListUIVOController list)
    {
        curentSelection = selection;
        if (scrollRect is not null) lastScrollPosition = scrollRect.verticalNormalizedPosition;
        CellSelectedEvent?.Invoke(selection, this);
    }

    /// <summary>
    /// Old slots leave the toggle group and the layout at once (hidden, taken out of the group), and are removed a
    /// moment later.
    /// </summary>
    void ClearSlots()
    {
        slots.Clear();
        if (gridRoot is null) return;
        for (int i = gridRoot.childCount - 1; i >= 0; i--)
        {
            var child = gridRoot.GetChild(i).sceneObject;
            if (child.GetComponent<UISlotController>() is { toggle: { } toggle }) toggle.group = null;
            child.SetActive(false);
            child.transform.SetParent(null, false);
            scene.Destroy(child, SlotRemoveSeconds);
        }
    }
}
