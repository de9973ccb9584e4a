namespace Hollowdeep;

/// <summary>
/// Keys of the economy's screens beyond the shared focus (arrows, Enter and Escape move, press and close through the
/// scene's focus model): Tab turns to the overlay's next tab, and on the codex, whose only control is its close
/// button, up and down scroll the list.
/// </summary>
public class ScreenKeys : Behaviour
{
    public LevelUpScreenController? tabs;
    public CodexController? codex;

    protected override void Update()
    {
        if (codex is null && UIController.instance?.codex is { } open && open.sceneObject.activeInHierarchy) return;
        if (tabs is not null && Input.GetKeyDown(Key.Tab) && tabs.toggles.Length > 0)
            tabs.ShowTab((tabs.currentTab + 1) % tabs.toggles.Length);
        if (codex is null) return;
        int move = (Input.GetKeyDown(Key.DownArrow) ? 1 : 0) - (Input.GetKeyDown(Key.UpArrow) ? 1 : 0);
        if (move != 0) codex.ScrollBy(-move);
    }
}
