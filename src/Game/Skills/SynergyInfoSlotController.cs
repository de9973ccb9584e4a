using System.Globalization;

namespace Hollowdeep;

/// <summary>
/// One slot of the skill bar: the granting item's icon, its name with the charges left, the cooldown fill and the
/// key that fires it. A use spends one charge of the usable item and saves the player model at once.
/// </summary>
public class SynergyInfoSlotController : Behaviour
{
    public const string ChargesText = " x";
    public const string EmptyText = " EMPTY";

    public UILabel? label;
    public UIImage? icon;
    public UIImage? progressImage;
    SynergyGameEntityBase? activeEntity;

    /// <summary>The key that fires the slot ("1" to "4"), hidden for a slot without one.</summary>
    public UILabel? shortcutLabel;

    /// <summary>The fill's colour while the skill cools down and once it is ready.</summary>
    public Color coolingColor = new(0.35f, 0.5f, 0.8f);
    public Color readyColor = new(1f, 0.8f, 0.33f);

    public SynergyGameEntityBase? entity => activeEntity;

    public void Seed(SynergyGameEntityBase entity)
    {
        activeEntity = entity;
        var item = HeldItem();
        if (item is null) return;
        if (icon is not null) icon.sprite = item.GetIcon();
        SetLabel((entity.vo?.GetName() ?? item.name) + ChargesText + item.quantityHeld.ToString(CultureInfo.InvariantCulture));
        if (item.quantityHeld > 0) return;
        item.quantityHeld = 0;
        SetLabel(item.name + EmptyText);
    }

    /// <summary>Redraws the cooldown fill; a ready active skill shows a full one.</summary>
    public void Tick(float deltaTime)
    {
        var skill = activeEntity;
        if (progressImage is null || skill == null) return;
        bool ready = skill.isReady && skill.isActiveSkill;
        progressImage.fillAmount = ready ? 1f : skill.GetProgress();
        progressImage.color = ready ? readyColor : coolingColor;
    }

    /// <summary>
    /// Uses the skill and spends a charge: only in live combat (no screen open, play not frozen), only when the skill
    /// is ready and active and a charge is left. The last charge shows " x0"; the next try shows " EMPTY".
    /// </summary>
    public void ActivateSynergy()
    {
        var skill = activeEntity;
        if (skill == null || !skill.isReady || !skill.isActiveSkill) return;
        if (UIController.instance is not { isPlayLive: true }) return;
        var item = HeldItem();
        if (item is null) return;
        if (item.quantityHeld <= 0)
        {
            SetLabel(item.name + EmptyText);
            return;
        }
        skill.UseActiveSynergy();
        item.quantityHeld -= 1;
        SetLabel(item.name + ChargesText + item.quantityHeld.ToString(CultureInfo.InvariantCulture));
        // A spent charge stays spent, even if the game ends before the room is cleared.
        var hero = MainCharacterController.instance;
        if (hero != null) LocalDataLoader.SavePlayerToDisk(hero.model);
    }

    ItemsVO? HeldItem()
    {
        var hero = MainCharacterController.instance;
        var skill = activeEntity;
        return hero == null || skill == null ? null : hero.model.GetConsumableItemByKey(skill.key);
    }

    void SetLabel(string text)
    {
        if (label is not null) label.text = text;
    }
}
