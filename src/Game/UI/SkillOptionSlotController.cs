namespace Hollowdeep;

/// <summary>One powerup on offer in the level-up choice; its toggle reports itself to the HUD when switched on.</summary>
public class SkillOptionSlotController : Behaviour
{
    public UILabel? label;
    public UIImage? icon;
    public UIToggle? toggle;
    public Powerup? powerup;

    public void AssignSlot(Powerup slotPowerup)
    {
        powerup = slotPowerup;
        if (icon is not null) icon.sprite = slotPowerup.Icon;
        if (label is not null) label.text = slotPowerup.Label ?? "";
    }

    /// <summary>Bound to the toggle's change: the option switched on is the HUD's selection.</summary>
    public void ToggleChanged(bool isOn)
    {
        if (isOn) UIController.instance?.SelectOption(this);
    }
}
