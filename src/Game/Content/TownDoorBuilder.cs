namespace Hollowdeep.Content;

/// <summary>
/// The town's shop doors: a trigger on the street face of each door (the door cell itself is wall), and the place
/// on the street a step below where the hero stands again when the door's screen closes.
/// </summary>
static class TownDoorBuilder
{
    static readonly Vector2 TriggerSize = new(0.8f, 0.3f);
    const float TriggerDrop = 0.5f;
    const float ReturnDrop = 1.2f;

    public static void Build(Scene scene, Transform town)
    {
        Add(scene, town, "ItemShopDoor", TownMap.ItemShopDoor, TownScreen.ITEM_SHOP);
        Add(scene, town, "FollowerShopDoor", TownMap.FollowerShopDoor, TownScreen.FOLLOWERS);
        Add(scene, town, "TrainerDoor", TownMap.TrainerDoor, TownScreen.TRAINER);
    }

    static void Add(Scene scene, Transform town, string name, Vector3 door, TownScreen screen)
    {
        var obj = scene.CreateObject(name, town);
        obj.tag = "Trap";
        obj.transform.position = door - new Vector3(0f, TriggerDrop, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.size = TriggerSize;
        box.isTrigger = true;
        var trigger = obj.AddComponent<TownDoor>();
        trigger.screen = screen;
        trigger.returnPosition = door - new Vector3(0f, ReturnDrop, 0f);
    }
}
