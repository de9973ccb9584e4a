namespace Hollowdeep.Engine;

/// <summary>
/// The back action of a screen: Escape (or a gamepad's B) calls <see cref="onBack"/> while this object is active
/// and its canvas is the screen that has the focus (see <see cref="UIFocus"/>). Put it on the screen's root, or on
/// a panel inside the screen that should close first: of several active ones in a screen, the last in tree order wins.
/// </summary>
[Tracked]
public sealed class UIBack : Behaviour
{
    public UIEvent onBack = new();

    /// <summary>Makes <paramref name="action"/> the back action of the screen (or panel) at <paramref name="root"/>.</summary>
    public static UIBack Add(SceneObject root, Action action)
    {
        var back = root.GetComponent<UIBack>() ?? root.AddComponent<UIBack>();
        back.onBack.AddListener(action);
        return back;
    }
}
