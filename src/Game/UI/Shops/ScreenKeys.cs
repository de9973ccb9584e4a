namespace Hollowdeep;

/// <summary>
/// The keyboard (and gamepad d-pad) on a screen of the economy: up and down move the selection in the current
/// column (a catalogue list or a row of toggles), left and right change column, Enter or Space presses the action
/// button (or the choice in focus), Tab changes tab, Escape closes. A screen under the open codex does not listen.
/// </summary>
public class ScreenKeys : Behaviour
{
    public Action? close;
    public UIButton? action;
    public readonly List<VornScrollingListUIVOController> lists = new();
    public readonly List<UIToggle[]> toggleColumns = new();
    public UIButton[] choices = [];
    public LevelUpScreenController? tabs;
    public CodexController? codex;

    int column;
    int choice;
    readonly List<UIToggle> scratch = new();

    /// <summary>Puts the keys on a screen's object; the lists are its columns, in left-to-right order.</summary>
    public static ScreenKeys Add(SceneObject screen, Action? close, UIButton? action, params VornScrollingListUIVOController?[] lists)
    {
        var keys = screen.AddComponent<ScreenKeys>();
        keys.close = close;
        keys.action = action;
        foreach (var list in lists)
            if (list is not null) keys.lists.Add(list);
        return keys;
    }

    protected override void OnEnable()
    {
        column = 0;
        choice = 0;
        ShowChoice();
    }

    protected override void Update()
    {
        if (codex is null && UIController.instance?.codex is { } open && open.sceneObject.activeInHierarchy) return;
        if (Input.GetKeyDown(Key.Escape) && close is not null)
        {
            close();
            return;
        }
        if (Input.GetKeyDown(Key.Tab) && tabs is not null) NextTab();
        int move = (Input.GetKeyDown(Key.DownArrow) ? 1 : 0) - (Input.GetKeyDown(Key.UpArrow) ? 1 : 0);
        int side = (Input.GetKeyDown(Key.RightArrow) ? 1 : 0) - (Input.GetKeyDown(Key.LeftArrow) ? 1 : 0);
        if (codex is not null)
        {
            if (move != 0) codex.ScrollBy(-move);
            return;
        }
        if (choices.Length > 0)
        {
            int step = move != 0 ? move : side;
            if (step != 0) MoveChoice(step);
            if (Pressed() && choices[choice].isActiveAndEnabled) choices[choice].Click();
            return;
        }
        if (side != 0) ChangeColumn(side);
        if (move != 0) MoveSelection(move);
        if (Pressed() && action is not null && action.isActiveAndEnabled) action.Click();
    }

    static bool Pressed() => Input.GetKeyDown(Key.Return) || Input.GetKeyDown(Key.Space);

    void NextTab()
    {
        if (tabs is null || tabs.toggles.Length == 0) return;
        tabs.ShowTab((tabs.currentTab + 1) % tabs.toggles.Length);
    }

    int ColumnCount() => lists.Count + toggleColumns.Count;

    void ChangeColumn(int side)
    {
        int count = ColumnCount();
        if (count == 0) return;
        for (int tries = 0; tries < count; tries++)
        {
            column = ((column + side) % count + count) % count;
            Column(column);
            if (scratch.Count > 0) break;
        }
        // The selection follows into the new column, so Enter acts on what is highlighted.
        Column(column);
        if (scratch.Count > 0 && FirstOn() < 0) Select(0);
    }

    void MoveSelection(int move)
    {
        Column(Math.Clamp(column, 0, Math.Max(0, ColumnCount() - 1)));
        if (scratch.Count == 0) return;
        int on = FirstOn();
        Select(on < 0 ? 0 : Math.Clamp(on + move, 0, scratch.Count - 1));
    }

    void Select(int index)
    {
        var toggle = scratch[index];
        bool wasOn = toggle.isOn;
        toggle.isOn = true;
        // A toggle already on reports nothing by itself: a slot reports its entry again, so Enter acts on it.
        if (wasOn && toggle.sceneObject.GetComponent<UISlotController>() is { } slot) slot.SlotSelected(true);
        if (column < lists.Count) KeepInView(lists[column], index);
    }

    static void KeepInView(VornScrollingListUIVOController list, int index)
    {
        var scroll = list.GetComponent<UIScrollView>();
        if (scroll is null || list.slots.Count <= 1) return;
        scroll.verticalNormalizedPosition = 1f - index / (float)(list.slots.Count - 1);
    }

    int FirstOn()
    {
        for (int i = 0; i < scratch.Count; i++)
            if (scratch[i].isOn) return i;
        return -1;
    }

    /// <summary>Fills the scratch list with the column's visible toggles.</summary>
    void Column(int index)
    {
        scratch.Clear();
        if (index < lists.Count)
        {
            var list = lists[index];
            if (!list.isActiveAndEnabled) return;
            foreach (var slot in list.slots)
                if (slot != null && slot.toggle is { } t && t.isActiveAndEnabled) scratch.Add(t);
            return;
        }
        int t2 = index - lists.Count;
        if (t2 >= toggleColumns.Count) return;
        foreach (var toggle in toggleColumns[t2])
            if (toggle.isActiveAndEnabled) scratch.Add(toggle);
    }

    void MoveChoice(int step)
    {
        int count = choices.Length;
        for (int tries = 0; tries < count; tries++)
        {
            choice = ((choice + step) % count + count) % count;
            if (choices[choice].isActiveAndEnabled) break;
        }
        ShowChoice();
    }

    /// <summary>The choice in focus is drawn lit, the others dimmed.</summary>
    void ShowChoice()
    {
        for (int i = 0; i < choices.Length; i++)
            choices[i].normalColor = i == choice ? Color.white : new Color(0.7f, 0.7f, 0.75f);
    }
}
