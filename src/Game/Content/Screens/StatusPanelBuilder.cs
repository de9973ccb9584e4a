/*
 * Builds the stats tab inside a given body: gold, six rows of hero numbers, three upgrade cards
 * and a buy button, stacked at fixed heights. Build creates the StatusPanelController first,
 * because the cards and the button call back into it, and then stores each label that changes in a
 * field of it. The cards share one toggle group, so they act as a single choice that the buy
 * button carries out. StatRow lays out a number's icon and caption and returns its value label.
 */
using static Hollowdeep.Content.ScreenUi;
using static Hollowdeep.Content.ShopUi;

namespace Hollowdeep.Content;

/// <summary>The overlay's stats tab: the hero's numbers, the three upgrades to choose from and the buy button.</summary>
public static class StatusPanelBuilder
{
    const float RowHeight = 34f;
    const float UpgradeHeight = 76f;

    public static StatusPanelController Build(Transform body, float width)
    {
        var scene = body.sceneObject.scene;
        var root = scene.CreateObject("StatsPanel", body);
        root.AddComponent<UIElement>().FillParent();
        var p = root.transform;
        var screen = root.AddComponent<StatusPanelController>();
        float w = width - 16f;

        screen.goldLabel = Text(p, "Gold", 8f, 6f, 240f, 30f, 20f, gold);
        // Six rows of 34 plus 8 above and below make 220, so the frame ends at 260, just over the
        // TRAINING caption at 274. A seventh row would need everything below moved down.
        var stats = Image(Add<UIImage>(p, "Numbers", 8f, 40f, w, 6f * RowHeight + 16f), "ui_slot", framed: true, color: new Color(0.75f, 0.75f, 0.85f));
        stats.raycastTarget = false;
        var s = stats.transform;
        screen.hpValue = StatRow(s, 0, "stat_health", "HIT POINTS", w);
        screen.damageValue = StatRow(s, 1, "stat_attack", "DAMAGE", w);
        screen.dpsValue = StatRow(s, 2, "stat_attack", "PER SHOT", w);
        screen.atkSpeedValue = StatRow(s, 3, "stat_speed", "RELOAD", w);
        screen.critValue = StatRow(s, 4, "stat_crit", "CRITICAL", w);
        screen.evadeValue = StatRow(s, 5, "stat_evade", "EVADE", w);

        Text(p, "Upgrades", 8f, 274f, w, 24f, 16f, muted, content: "TRAINING");
        var group = root.AddComponent<UIToggleGroup>();
        var toggles = new UIToggle[3];
        (string name, string icon, string gain)[] upgrades =
        [
            (StatusPanelController.Attack, "stat_attack", "+2 damage a level"),
            (StatusPanelController.Speed, "stat_speed", "-0.01 s reload a level"),
            (StatusPanelController.Health, "stat_health", "+5 hit points a level"),
        ];
        // Cards start at 300, 382 and 464, and the last ends at 540, leaving 12 before the buy
        // button at 552.
        for (int i = 0; i < upgrades.Length; i++)
        {
            var (name, icon, gain) = upgrades[i];
            var face = Add<UIImage>(p, name, 8f, 300f + i * (UpgradeHeight + 6f), w, UpgradeHeight);
            // The toggle's own label stays empty because the card draws its name and gain
            // separately. The handler drops the new on or off state, so UpgradeSelectionChanged is
            // told neither which card changed nor how.
            var toggle = Toggle(face, "", 18f, group, _ => screen.UpgradeSelectionChanged(), dark: true);
            toggles[i] = toggle;
            var f = face.transform;
            Icon(Add<UIImage>(f, "Icon", 14f, 16f, 44f, 44f), icon);
            Text(f, "Name", 70f, 8f, 200f, 30f, 22f, gold, content: name);
            Text(f, "Gain", 70f, 40f, 260f, 26f, 16f, text, content: gain);
            var level = Text(f, "Level", w - 180f, 8f, 168f, 30f, 18f, text, UIAlignment.MiddleRight);
            var price = Text(f, "Price", w - 180f, 40f, 168f, 26f, 18f, text, UIAlignment.MiddleRight);
            // The name doubles as the key that routes the two labels to their fields. A new card
            // needs a line here too, or its level and price stay blank.
            if (name == StatusPanelController.Attack) (screen.attackUpgradeLevel, screen.attackUpgradePrice) = (level, price);
            if (name == StatusPanelController.Speed) (screen.atkSpeedUpgradeLevel, screen.atkSpeedUpgradePrice) = (level, price);
            if (name == StatusPanelController.Health) (screen.hpUpgradeLevel, screen.hpUpgradePrice) = (level, price);
        }
        screen.upgradeToggles = toggles;

        var action = Add<UIImage>(p, "Action", 24f, 552f, width - 48f, 60f);
        screen.upgradeButton = ActionButton(action, "", 20f, screen.UpgradePressed);
        // Relies on the button's label being the first child of its face, as ActionButton does
        // when it recolours it.
        screen.upgradeButtonLabelText = action.transform.GetChild(0).sceneObject.GetComponent<UILabel>();
        // Plain text: a change to the level cap or the price rule has to be repeated here, as with
        // the gains on the cards.
        Text(p, "Rule", 8f, 620f, w, 70f, 16f, muted, UIAlignment.TopLeft,
            "Each upgrade rises to level 10. Raising a level costs 500 gold times the level, and the purse must hold more than that.");
        screen.upgradeStatSound = Sound(p, SoundBank.LevelUp);
        return screen;
    }

    static UILabel StatRow(Transform parent, int row, string icon, string caption, float width)
    {
        float top = 8f + row * RowHeight;
        Icon(Add<UIImage>(parent, caption + " Icon", 12f, top + 3f, 28f, 28f), icon);
        Text(parent, caption, 50f, top, 200f, RowHeight, 18f, text, content: caption);
        return Text(parent, caption + " Value", width - 190f, top, 176f, RowHeight, 18f, gold, UIAlignment.MiddleRight);
    }
}
