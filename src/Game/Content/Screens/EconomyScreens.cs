namespace Hollowdeep.Content;

/// <summary>The screens of the town's economy outside the overlay (the magic shop, the codex, the adventure choice) and the inventory key.</summary>
public static class EconomyScreens
{
    public static void Build(Scene scene, UIController ui)
    {
        ui.magicShop = MagicShopBuilder.Build(scene, ui);
        ui.codex = CodexBuilder.Build(scene, ui);
        ui.adventureChoice = AdventureBuilder.Build(scene);
        ui.sceneObject.AddComponent<InventoryKey>();
    }
}
