/*
 * Fills a scrolling list from the loaded design data and the current player's progress, in three
 * headed sections. SyncData is the entry point: it clears the old list, then makes a row per
 * non-null entry, deciding from the player model whether that entry counts as found. Each row's
 * found flag also feeds the running totals shown in the count label. Nothing here listens for
 * changes, so SyncData has to be called again to show new progress.
 */
namespace Hollowdeep;

/// <summary>
/// The codex, opened from the inventory: every item, follower and synergy of the design data with its description.
/// What the player has not found yet (an item never held, a follower not hired, a synergy not earned) is dimmed.
/// </summary>
public class CodexController : Behaviour
{
    const float RowRemoveSeconds = 0.01f;
    const float ScrollStep = 0.08f;

    public Transform? content;
    public SceneObject? rowTemplate;
    public SceneObject? headingTemplate;
    public UIScrollView? scrollView;
    public UILabel? countLabel;

    /// <summary>
    /// Holds entry rows only; headings are children of content but are not listed here.
    /// </summary>
    public readonly List<CodexRow> rows = new();

    public void SyncData()
    {
        Clear();
        var gdd = LocalDataLoader.instance?.GDD;
        var player = MainCharacterController.instance?.model;
        // Clearing comes first, so returning here leaves no stale rows, while the count label
        // keeps its previous text.
        if (gdd is null || player is null || content is null) return;
        int found = 0, total = 0;
        Heading("ITEMS");
        foreach (var item in gdd.ITEMS ?? [])
            if (item is not null) Count(Row(item, item.name ?? "", HoldsItem(player, item.key)), ref found, ref total);
        Heading("FOLLOWERS");
        foreach (var follower in gdd.FOLLOWERS ?? [])
            if (follower is not null) Count(Row(follower, follower.GetNameWithTrait(), player.HiredFollower(follower.key) is not null), ref found, ref total);
        Heading("SYNERGIES");
        foreach (var synergy in gdd.SYNERGIES ?? [])
            if (synergy is not null) Count(Row(synergy, SynergyTitle(synergy), Earned(player, synergy)), ref found, ref total);
        if (countLabel is not null) countLabel.text = "FOUND " + found + " OF " + total;
        if (scrollView is not null) scrollView.verticalNormalizedPosition = 1f;
    }

    /// <summary>Moves the view a step up (positive) or down the list.</summary>
    public void ScrollBy(int steps)
    {
        if (scrollView is not null) scrollView.verticalNormalizedPosition += steps * ScrollStep;
    }

    static void Count(bool found, ref int foundCount, ref int total)
    {
        total++;
        if (found) foundCount++;
    }

    /// <summary>
    /// Hands the found flag back even when no row can be built, so the totals do not depend on the
    /// template.
    /// </summary>
    bool Row(IUIVO entry, string name, bool found)
    {
        if (rowTemplate is null || content is null) return found;
        var row = scene.Instantiate(rowTemplate, content).GetComponent<CodexRow>();
        if (row is null) return found;
        row.Show(entry, name, found);
        rows.Add(row);
        return found;
    }

    void Heading(string text)
    {
        if (headingTemplate is null || content is null) return;
        if (scene.Instantiate(headingTemplate, content).GetComponent<UILabel>() is { } label) label.text = text;
    }

    /// <summary>The trait tags a synergy needs, then its name.</summary>
    static string SynergyTitle(SynergiesVO synergy)
    {
        // The answer is dropped, so the call matters only for what it may do to the synergy before
        // its trait counts are read.
        synergy.IsSynergyEarned(new Dictionary<string, int>());
        var tags = new System.Text.StringBuilder();
        // One tag per required follower trait: Fire 2 and Holy 1 give two fire tags, one holy tag,
        // a space, then the name.
        for (int i = 0; i < synergy.Fire; i++) tags.Append("<sprite name=trait_fire>");
        for (int i = 0; i < synergy.Holy; i++) tags.Append("<sprite name=trait_holy>");
        for (int i = 0; i < synergy.Glacial; i++) tags.Append("<sprite name=trait_glacial>");
        for (int i = 0; i < synergy.Electric; i++) tags.Append("<sprite name=trait_electricity>");
        return tags + " " + synergy.name;
    }

    static bool HoldsItem(PlayerModel player, string? key)
    {
        foreach (var item in player.inventory)
            if (item.key == key) return true;
        foreach (var item in player.equippedItems)
            if (item.key == key) return true;
        // An unlocked key counts as found even when the item is neither carried nor worn.
        return key is not null && player.unlockedItemKeys.Contains(key);
    }

    static bool Earned(PlayerModel player, SynergiesVO synergy)
    {
        // Key and name must both match, so entries sharing a key but named differently are told
        // apart.
        foreach (var earned in player.synergies)
            if (earned.key == synergy.key && earned.name == synergy.name) return true;
        return false;
    }

    void Clear()
    {
        rows.Clear();
        if (content is null) return;
        // Runs backwards because detaching a child shifts the later indexes. Destruction is
        // delayed, so each child is hidden and detached at once to keep it out of the refilled
        // list.
        for (int i = content.childCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i).sceneObject;
            child.SetActive(false);
            child.transform.SetParent(null, false);
            scene.Destroy(child, RowRemoveSeconds);
        }
    }
}
