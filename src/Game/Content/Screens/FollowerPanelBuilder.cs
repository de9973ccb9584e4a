/*
 * Lays out the followers tab inside the overlay's body and wires each label, list and button into
 * the FollowerShopController it returns. Positions are fixed offsets from the top of a root that
 * fills the body, so the rows form one column: changing a height means moving what lies below it.
 */
using static Hollowdeep.Content.ScreenUi;
using static Hollowdeep.Content.ShopUi;

namespace Hollowdeep.Content;

/// <summary>
/// The overlay's followers tab: followers for hire and hired ones, the selection's trait, price and what its hire
/// would complete, the synergies earned, and the hire / dismiss button.
/// </summary>
public static class FollowerPanelBuilder
{
    public static FollowerShopController Build(Transform body, float width)
    {
        var scene = body.sceneObject.scene;
        var root = scene.CreateObject("FollowerPanel", body);
        root.AddComponent<UIElement>().FillParent();
        var p = root.transform;
        var screen = root.AddComponent<FollowerShopController>();
        // Leaves 8 units free on each side; the right-aligned texts below end at w + 8 to keep
        // that margin.
        float w = width - 16f;

        screen.goldLabel = Text(p, "Gold", 8f, 6f, 220f, 30f, 20f, gold);
        Text(p, "Marked", 228f, 6f, w - 220f, 30f, 14f, muted, UIAlignment.MiddleRight, "<color=yellow>*</color> completes a synergy");
        Text(p, "ForHire", 8f, 38f, w, 22f, 16f, muted, content: "FOR HIRE");
        // The two lists differ by key: this one holds followers for hire, the one below those
        // already hired.
        screen.shop = List(p, "ForHireList", 8f, 60f, w, 238f, InventoryShopController.ShopKey);
        Text(p, "Hired", 8f, 302f, w, 22f, 16f, muted, content: "HIRED");
        screen.inventory = List(p, "HiredList", 8f, 324f, w, 130f, InventoryShopController.InventoryKey, minItems: 2);

        screen.nameLabel = Text(p, "Name", 8f, 460f, w - 110f, 28f, 22f, gold);
        // Starts at w - 100, just past the name's end at w - 102, so a long name cannot run under
        // the price.
        screen.priceLabel = Text(p, "Price", w - 100f, 460f, 108f, 28f, 22f, gold, UIAlignment.MiddleRight);
        screen.descriptionLabel = Text(p, "Description", 8f, 488f, w, 40f, 15f, muted, UIAlignment.TopLeft);
        screen.synergyHintLabel = Text(p, "Completes", 8f, 528f, w, 36f, 15f, text, UIAlignment.TopLeft);
        screen.traitDetailsLabel = Text(p, "Synergies", 8f, 566f, w, 62f, 16f, text, UIAlignment.TopLeft);
        screen.messageLabel = Text(p, "Message", 8f, 628f, w, 22f, 16f, blood, UIAlignment.MiddleCenter);

        // Centred by hand from the full width, not w. It ends at 650 + 48 = 698, the height the
        // body must offer.
        var action = Add<UIImage>(p, "Action", (width - 280f) / 2f, 650f, 280f, 48f);
        screen.buyButton = ActionButton(action, "BUY", 22f, screen.BuyButtonClicked);
        screen.buySellButtonLabel = action.transform.GetChild(0).sceneObject.GetComponent<UILabel>();
        return screen;
    }
}
