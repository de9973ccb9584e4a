namespace Hollowdeep;

/// <summary>
/// One row of a catalogue list, or one paper-doll slot: the entry's icon, name, price, trait tag or held count and
/// its rarity colours. Switching its toggle on reports the entry to its list.
/// </summary>
public class UISlotController : Behaviour
{
    const float FadeOutSeconds = 0.2f;
    const float FadeInSeconds = 0.5f;
    const float CellAlpha = 0.5f;

    public UIToggle? toggle;
    public IUIVO? vo;
    public UILabel? priceLabel;
    public UILabel? traitSpriteText;
    public UILabel? itemName;
    public UIImage? iconSprite;
    public VornScrollingListUIVOController? list;
    public UIImage? background;
    public SceneObject? lockedIcon;
    public bool isLocked;
    public bool showQuantity;
    public UIImage? cellBG;
    public UIImage? tierColor;
    public SceneObject? emptySlot;

    public void Seed(IUIVO entry)
    {
        vo = entry;
        emptySlot?.SetActive(false);
        isLocked = entry.GetIsLocked();
        if (iconSprite is not null)
        {
            iconSprite.sprite = entry.GetIcon();
            iconSprite.sceneObject.SetActive(true);
        }
        lockedIcon?.SetActive(isLocked);
        if (itemName is not null) itemName.text = entry.GetName() ?? "";

        int price = entry.GetGoldCost() * (isLocked ? PlayerModel.UnlockPriceFactor : 1);
        if (priceLabel is not null)
        {
            priceLabel.sceneObject.SetActive(entry.GetGoldCost() > 0);
            int gold = MainCharacterController.instance?.model.gold ?? 0;
            // Red unless the purchase would go through: a hire needs the price, anything else more than it.
            bool refused = entry is FollowersVO ? gold < price : gold <= price;
            priceLabel.text = "<color=" + (refused ? "red" : "yellow") + ">" + price + "</color>";
        }

        var trait = entry.GetTraitType() ?? "";
        if (trait == ItemsVO.ConsumableTrait)
        {
            showQuantity = true;
            if (traitSpriteText is not null)
            {
                traitSpriteText.sceneObject.SetActive(true);
                traitSpriteText.text = "x" + HeldCount(entry);
                traitSpriteText.color = Color.white;
            }
        }
        else
        {
            if (!isLocked && priceLabel is not null) priceLabel.text = "";
            if (cellBG is not null)
            {
                Tweens.Fade(cellBG, 0f, FadeOutSeconds);
                SetColor(entry);
                Tweens.Fade(cellBG, CellAlpha, FadeInSeconds);
            }
            else
            {
                SetColor(entry);
            }
            if (traitSpriteText is not null)
            {
                traitSpriteText.sceneObject.SetActive(trait != "");
                traitSpriteText.text = "<sprite name=" + trait + ">";
            }
        }
        if (entry is FollowersVO follower && background is not null)
            background.color = RarityColors.Follower(follower.rarity);
    }

    /// <summary>A usable item's held count; a shop's record (never held itself) shows how many of it the player holds.</summary>
    static int HeldCount(IUIVO entry)
    {
        int quantity = entry.GetQuantity();
        if (quantity > 0 || entry.GetKey() is not { } key) return quantity;
        return MainCharacterController.instance?.model.GetConsumableItemByKey(key)?.quantityHeld ?? 0;
    }

    public void SetColor(IUIVO entry)
    {
        if (entry is not ItemsVO { level: { } level }) return;
        if (tierColor is not null) tierColor.color = RarityColors.Item(level, list?.warnedColours);
        if (itemName is not null && tierColor is not null) itemName.color = tierColor.color;
    }

    /// <summary>Bound to the toggle: only a toggle coming on reports.</summary>
    public void SlotSelected(bool on)
    {
        if (on && vo is not null && list is not null) list.SelectionChanged(vo, list);
    }

    /// <summary>Shows the empty-slot marker and forgets the entry: a paper-doll slot with nothing worn.</summary>
    public void ShowEmptySlot()
    {
        emptySlot?.SetActive(true);
        vo = null;
        if (iconSprite is not null) iconSprite.sceneObject.SetActive(false);
        if (itemName is not null) itemName.text = "";
        if (tierColor is not null) tierColor.color = Color.white.WithAlpha(0f);
    }
}
