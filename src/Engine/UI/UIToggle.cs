namespace Hollowdeep.Engine;

/// <summary>
/// An on/off element. Changing <see cref="isOn"/> raises <see cref="onValueChanged"/> (not when the value stays);
/// <see cref="graphic"/>'s object is shown exactly while it is on. In a <see cref="group"/> the toggles are
/// exclusive (see <see cref="UIToggleGroup"/>). A toggle joins its group's list when it is first enabled, or at
/// once when the group is set on a toggle already in play; template toggles never join.
/// </summary>
public class UIToggle : UISelectable
{
    [Setting] bool isOnValue;
    [Setting] UIToggleGroup? groupValue;
    [Setting] UIElement? graphicValue;

    public UIEvent<bool> onValueChanged = new();

    public UIElement? graphic
    {
        get => graphicValue;
        set
        {
            graphicValue = value;
            ShowGraphic();
        }
    }

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, notify: true);
    }

    public UIToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (ReferenceEquals(groupValue, value)) return;
            if (awoken) groupValue?.Unregister(this);
            groupValue = value;
            if (!awoken || value is null) return;
            value.Register(this);
            if (isOnValue) value.NotifyToggleOn(this, notify: true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal override void OnClick() => isOn = !isOn;

    protected internal override void OnEnable()
    {
        groupValue?.Register(this);
        ShowGraphic();
    }

    protected internal override void OnDestroy() => groupValue?.Unregister(this);

    /// <summary>Switched off by its group because another toggle came on: no refusal.</summary>
    internal void SwitchOffByGroup(bool notify)
    {
        if (!isOnValue) return;
        isOnValue = false;
        ShowGraphic();
        if (notify) onValueChanged.Invoke(false);
    }

    void Set(bool value, bool notify)
    {
        if (isOnValue == value) return;
        var g = awoken && groupValue != null ? groupValue : null;
        // Without allowSwitchOff the last toggle on stays on.
        if (!value && g is not null && !g.allowSwitchOff && !g.AnyOtherOn(this)) return;
        isOnValue = value;
        ShowGraphic();
        if (value) g?.NotifyToggleOn(this, notify);
        if (notify) onValueChanged.Invoke(value);
    }

    void ShowGraphic()
    {
        if (graphicValue != null) graphicValue.sceneObject.SetActive(isOnValue);
    }
}
