namespace Hollowdeep.Engine;

/// <summary>
/// Makes its toggles exclusive: a toggle coming on turns the others off (their change events first). Without
/// <see cref="allowSwitchOff"/> the toggle that is on cannot be turned off, by a click or by code, except by another
/// coming on. Nothing is switched on by the group itself, so a fresh group may have none on. Toggles on hidden
/// screens stay members; removed ones leave.
/// </summary>
public sealed class UIToggleGroup : Behaviour
{
    readonly List<UIToggle> toggles = new();

    public bool allowSwitchOff;

    public bool AnyTogglesOn() => GetFirstActiveToggle() is not null;

    /// <summary>The member toggles that are on, in the order they joined.</summary>
    public List<UIToggle> ActiveToggles()
    {
        var result = new List<UIToggle>();
        foreach (var t in toggles)
            if (t.isOn && t != null) result.Add(t);
        return result;
    }

    public UIToggle? GetFirstActiveToggle()
    {
        foreach (var t in toggles)
            if (t.isOn && t != null) return t;
        return null;
    }

    internal void Register(UIToggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(UIToggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(UIToggle toggle)
    {
        foreach (var t in toggles)
            if (!ReferenceEquals(t, toggle) && t.isOn && t != null) return true;
        return false;
    }

    internal void NotifyToggleOn(UIToggle on, bool notify)
    {
        // Indexed: a change listener may add or remove members.
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (!ReferenceEquals(t, on) && t != null) t.SwitchOffByGroup(notify);
        }
    }
}
