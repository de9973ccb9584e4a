namespace Hollowdeep.Content;

/// <summary>
/// What a run pays besides gold and experience: the loot generator, a chest in every wall layout, the chest pool
/// and the level-up pool of powerups, the weapon ladder, the follower templates, the reward bags of the boss room
/// and the status line over the hero, all wired into the hero and the HUD.
/// </summary>
public static class RewardBuilder
{
    /// <summary>A chest shows in about one room in seven.</summary>
    const float ChestChance = 0.15f;

    const float ChestScale = ArenaBuilder.TileScale * 0.8f;
    const int ChestOrder = -8;
    const int FollowerFrames = 2;

    static readonly Vector2 chestSpot = new(1.5f, 9.5f);
    static readonly Vector3[] bagSpots = [new(1.8f, 8f, 0f), new(5.2f, 8f, 0f)];

    public static void Build(Scene scene, MainCharacterController hero, UIController ui, CombatBuilder.Arsenal arsenal)
    {
        var obj = scene.CreateObject("Rewards");
        obj.AddComponent<LootGenerator>();
        obj.AddComponent<RewardTally>();

        var shot = HelperTemplate.Shot(scene, ProjectileTemplates.Impact(scene, "HelperHit", "impact", new Color(0.6f, 0.8f, 1f)));
        hero.helperPrefab = HelperTemplate.Build(scene, "Helper", "grave_rat", FollowerFrames, shot);
        var wisp = HelperTemplate.Build(scene, "WispHelper", "chapel_wisp", FollowerFrames, shot);
        var imp = HelperTemplate.Build(scene, "ImpHelper", "cinder_imp", FollowerFrames, shot);

        var factory = arsenal.factory;
        // Each rung replaces the run's weapons, so each fires ahead too; the last rung only marks the top and is never installed.
        hero.weaponLevels = Ladder(factory, ContentKeys.PatternSeeker, ContentKeys.PatternTrident, ContentKeys.PatternHalo, ContentKeys.PatternHalo);
        hero.goldSprite = SpriteSheets.Find("coin_0");

        var pools = new PowerupShelf(scene, obj.transform, factory);
        hero.possiblePowerups = pools.ChestPool(wisp);
        ui.powerupsAvailable = pools.LevelUpPool(wisp, imp);

        var flourish = Flourish(scene);
        var wallController = hero.wallController;
        if (wallController != null)
        {
            for (int i = 0; i < wallController.levelList.Count && i < ArenaLayouts.layouts.Length; i++)
                AddChest(scene, wallController.levelList[i].transform, OpenCell(ArenaLayouts.layouts[i]), flourish);
        }
        hero.whiteBagItems = Bags(scene);
        hero.statusCanvas = StatusLineBuilder.Build(scene, hero);
        ui.whiteBagController = WhiteBagScreenBuilder.Build(scene);
        LevelUpChoiceBuilder.Build(scene, ui);
    }

    static List<Weapon> Ladder(WeaponsFactory factory, params string[] keys)
    {
        var ladder = new List<Weapon>();
        foreach (var key in keys)
            if (factory.GetWeaponByKey(key) is { } weapon) ladder.Add(weapon);
        return ladder;
    }

    /// <summary>The open cell of the layout nearest the chest's spot whose four neighbours are open too.</summary>
    static Vector3 OpenCell(LayoutPlan plan)
    {
        var best = new Vector3(chestSpot, 0f);
        float bestDistance = float.MaxValue;
        int rows = plan.rows.Length;
        for (int row = 1; row < rows - 1; row++)
        {
            for (int x = 1; x < plan.rows[row].Length - 1; x++)
            {
                if (!Open(plan, row, x) || !Open(plan, row - 1, x) || !Open(plan, row + 1, x) || !Open(plan, row, x - 1) || !Open(plan, row, x + 1))
                    continue;
                var at = new Vector2(x + 0.5f, rows - 1 - row + 0.5f);
                float distance = Vector2.DistanceSquared(at, chestSpot);
                if (distance >= bestDistance) continue;
                bestDistance = distance;
                best = new Vector3(at, 0f);
            }
        }
        return best;
    }

    static bool Open(LayoutPlan plan, int row, int x) => x < plan.rows[row].Length && plan.rows[row][x] == '.';

    static void AddChest(Scene scene, Transform layout, Vector3 position, SceneObject flourish)
    {
        var chest = scene.CreateObject("Chest", layout);
        chest.tag = "Pickup";
        chest.transform.position = position;
        chest.transform.localScale = new Vector3(ChestScale, ChestScale, 1f);
        var renderer = chest.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteSheets.Find("chest_closed");
        renderer.sortingOrder = ChestOrder;
        var box = chest.AddComponent<BoxCollider>();
        box.size = new Vector2(0.8f, 0.7f) / ChestScale;
        box.isTrigger = true;

        var smoke = TemplateKit.Burst(scene, chest.transform, new Color(0.8f, 0.78f, 0.9f, 0.9f), new Color(0.4f, 0.38f, 0.5f, 0f), 16, 0.4f, 1.2f, DrawOrder.Effect);
        smoke.playOnEnable = false;
        smoke.minSize = 0.06f;
        smoke.maxSize = 0.14f;

        var controller = chest.AddComponent<LootPickupController>();
        controller.chanceToAppear = ChestChance;
        controller.openChestSprite = SpriteSheets.Find("chest_open");
        controller.openChestAuraFlourishPrefab = flourish;
        controller.openChestMusic = ScreenUi.Sound(chest.transform, SoundBank.ChestOpen);
        controller.chestAppearSmoke = smoke;
    }

    /// <summary>The chest's flourish: a golden burst with a sparkle that turns away and shrinks.</summary>
    static SceneObject Flourish(Scene scene)
    {
        var root = TemplateKit.Root(scene, "ChestFlourish");
        var rays = TemplateKit.Burst(scene, root.transform, new Color(1f, 0.92f, 0.5f), new Color(1f, 0.6f, 0.2f, 0f), 24, 1f, 2.6f, DrawOrder.Burst);
        rays.gravity = -1.5f;
        var sparkle = scene.CreateObject("Sparkle", root.transform);
        sparkle.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        TemplateKit.Sprite(scene, sparkle.transform, "sparkle", 2, 8f, DrawOrder.Burst, 0.12f);
        sparkle.AddComponent<CoinPickupAnimation>();
        return root;
    }

    /// <summary>The boss room's reward bags: hidden until the boss falls, then each drops in and bounces to rest.</summary>
    static SceneObject Bags(Scene scene)
    {
        var group = scene.CreateObject("WhiteBagItems");
        group.AddComponent<RewardBagGroup>();
        for (int i = 0; i < bagSpots.Length; i++)
        {
            var bag = scene.CreateObject("RewardBag " + (i + 1), group.transform);
            bag.tag = "Pickup";
            bag.transform.position = bagSpots[i];
            var box = bag.AddComponent<BoxCollider>();
            box.size = new Vector2(0.7f, 0.7f);
            box.isTrigger = true;
            bag.AddComponent<WhiteBagPickupScript>();

            var shadow = TemplateKit.Sprite(scene, bag.transform, "drop_shadow", 0, 3f, DrawOrder.Shadow);
            shadow.transform.localPosition = new Vector3(0f, -0.3f, 0f);
            var art = scene.CreateObject("Bag", bag.transform);
            TemplateKit.Sprite(scene, art.transform, "bag", 0, 9f, DrawOrder.Monster);
            var bounce = art.AddComponent<LootBounce>();
            bounce.shadow = shadow.sceneObject;
            bag.AddComponent<DropOnShow>().bounce = bounce;
        }
        group.SetActive(false);
        return group;
    }
}
