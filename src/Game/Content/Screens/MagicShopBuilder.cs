/*
 * Builds the town's magic shop on a canvas of its own and returns the canvas object, switched off,
 * for the caller to show. The controls are laid out top to bottom inside one framed body, and the
 * ItemShopController on that body receives the lists, labels and button it works with. Closing
 * goes through the UIController, by the cross or by the back action.
 */
using static Hollowdeep.Content.ScreenUi;
using static Hollowdeep.Content.ShopUi;

namespace Hollowdeep.Content;

/// <summary>The magic shop in town: usable items for sale and the player's own, with the buy / sell button.</summary>
public static class MagicShopBuilder
{
    /// <summary>
    /// Above the overlay at 30 and the powerup choice at 31, but below game over at 40, so that
    /// screen still covers the shop.
    /// </summary>
    public const int Order = 32;
    public const string Heading = "MAGIC SHOP";

    public static SceneObject Build(Scene scene, UIController ui)
    {
        var canvas = Screen(scene, "MagicShop", Order);
        // Built switched off: the screens set themselves up only when they are shown.
        canvas.sceneObject.SetActive(false);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.7f));
        var panel = Image(Centre<UIImage>(root, "Panel", -20f, 500f, 800f), "ui_panel", framed: true);
        var p = panel.transform;
        Label(Add<UILabel>(p, "Heading", 24f, 24f, 380f, 48f), Heading, 40f, gold, UIAlignment.MiddleLeft);
        var close = Add<UIImage>(p, "Close", 420f, 20f, 56f, 56f);
        Button(close, "", 20f, ui.HideMagicShop);
        Icon(Inset<UIImage>(close.transform, "Cross", 10f), "ui_close");

        var body = Image(Add<UIImage>(p, "Body", 16f, 84f, 468f, 700f), "ui_slot", framed: true);
        body.raycastTarget = false;
        var b = body.transform;
        var screen = body.sceneObject.AddComponent<ItemShopController>();
        // The body's 468 less a margin of 8 on each side; change it together with the body's
        // width.
        const float w = 452f;
        screen.goldLabel = Text(b, "Gold", 8f, 6f, 220f, 30f, 20f, gold);
        Text(b, "ForSale", 8f, 38f, w, 22f, 16f, muted, content: "FOR SALE");
        // The two lists differ by key: the goods for sale use the shop key and the bag uses the
        // inventory key. Tops are fixed, so a taller list means moving all that follows: this one
        // ends at 372 and the bag's caption starts at 376.
        screen.shop = List(b, "ForSaleList", 8f, 60f, w, 312f, InventoryShopController.ShopKey);
        Text(b, "Bag", 8f, 376f, w, 22f, 16f, muted, content: "YOUR BAG");
        screen.inventory = List(b, "BagList", 8f, 398f, w, 132f, InventoryShopController.InventoryKey, minItems: 2);
        screen.inventory.showQuantity = true;
        screen.nameLabel = Text(b, "Name", 8f, 534f, w, 28f, 22f, gold);
        screen.descriptionLabel = Text(b, "Description", 8f, 562f, w, 50f, 16f, muted, UIAlignment.TopLeft);
        screen.messageLabel = Text(b, "Message", 8f, 612f, w, 24f, 16f, blood, UIAlignment.MiddleCenter);
        var action = Add<UIImage>(b, "Action", (468f - 300f) / 2f, 638f, 300f, 54f);
        screen.buyButton = ActionButton(action, "BUY", 22f, screen.BuyButtonClicked);
        // Depends on the label being the first child of the button's face.
        screen.buySellButtonLabel = action.transform.GetChild(0).sceneObject.GetComponent<UILabel>();
        screen.idleHint = "Choose a potion or scroll to buy, or one of yours to sell back for half its price.";
        UIBack.Add(canvas.sceneObject, ui.HideMagicShop);

        canvas.sceneObject.SetActive(false);
        return canvas.sceneObject;
    }
}
