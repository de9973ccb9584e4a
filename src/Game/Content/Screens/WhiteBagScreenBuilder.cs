/*
 * Builds the reward reveal: a panel where bag, item and smoke are stacked on one spot, with a
 * title and a single button beneath. Build hands these pieces and two sounds to a
 * WhiteBagOpenController, which runs the reveal. That controller is added before the button
 * because both the button and the back action are bound to its ButtonClicked. The canvas starts
 * inactive.
 */
using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The reward bag's reveal: the bag on a dark field, the smoke that hides the swap, the item and its name, and the button.</summary>
public static class WhiteBagScreenBuilder
{
    public const string Heading = "A REWARD!";
    public const int RevealOrder = 35;
    public const string ButtonName = "BagButton";

    public static WhiteBagOpenController Build(Scene scene)
    {
        var canvas = Screen(scene, "WhiteBagReveal", RevealOrder);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.88f));
        var reveal = canvas.sceneObject.AddComponent<WhiteBagOpenController>();

        var panel = Image(Centre<UIImage>(root, "Panel", 20f, 460f, 620f), "ui_panel", framed: true);
        var p = panel.transform;
        Title(p, "Heading", 240f, 70f, Heading, 44f, gold, shadow);
        Icon(Centre<UIImage>(p, "Halo", 40f, 280f, 280f), "ui_ring").color = gold.WithAlpha(0.35f);

        // Bag, item, smoke and halo share the centre height of 40, so one can take another's place
        // without a visible jump. Move them together.
        reveal.whiteBag = Icon(Centre<UIImage>(p, "Bag", 40f, 192f, 192f), "bag");
        reveal.finalProduct = Icon(Centre<UIImage>(p, "Item", 40f, 176f, 176f), "gem_purple");
        reveal.coverupSmoke = Icon(Centre<UIImage>(p, "Smoke", 40f, 48f, 48f), "smoke_0");
        // Made without the Centre helper, so its size and place are set by hand, with the same 40
        // to line up with the bag.
        var puff = scene.CreateObject("SmokePuff", p);
        var puffElement = puff.AddComponent<UIImage>();
        puffElement.sizeDelta = new Vector2(256f, 256f);
        puffElement.anchoredPosition = new Vector2(0f, 40f);
        Icon(puffElement, "ui_ring").color = Color.white.WithAlpha(0.5f);
        reveal.smokepuffEffect = puff;

        reveal.itemTitle = Label(Centre<UILabel>(p, "ItemTitle", -150f, 420f, 60f), "", 26f, text);
        var button = Button(Centre<UIImage>(p, ButtonName, -240f, 260f, 68f), WhiteBagOpenController.OpenText, 28f, reveal.ButtonClicked);
        reveal.buttonLabel = button.GetComponentInChildren<UILabel>();
        reveal.shakeSound = Sound(root, SoundBank.DoorOpen);
        reveal.revealSound = Sound(root, SoundBank.LevelUp);

        // Back does the same as a press of the button, whatever step the reveal has reached.
        UIBack.Add(canvas.sceneObject, reveal.ButtonClicked);
        canvas.sceneObject.SetActive(false);
        return reveal;
    }
}
