/*
 * Builds the path-choice canvas switched off and hands its controller the texts, the pool of
 * floors and the labels to fill. Build lays out the panel once; ChoiceButton makes the two paths
 * with blank captions, and Caption then fetches those labels for the controller. A click on either
 * path goes straight to the controller's ChooseA or ChooseB.
 */
using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The choice of the next floor after a boss: the beaten floor's title and two ways on.</summary>
public static class AdventureBuilder
{
    public const int Order = 25;

    /// <summary>Floors on offer after the first boss; each opening takes the beaten one out.</summary>
    static readonly int[] startingLevels = [1, 2, 3, 4];

    /// <summary>
    /// An entry's position is its floor number: the blank at 0 lets entry 3 be the Flooded Vault.
    /// Keep the blank, and keep the order in step with the intros.
    /// </summary>
    static readonly string[] defeated =
    [
        "",
        "THE CRYPT GATE FALLS",
        "THE BONE HALLS ARE SILENT",
        "THE FLOODED VAULT DRAINS",
        "THE EMBER DEEP GOES DARK",
        "THE LAST WARDEN IS DUST",
    ];

    static readonly string[] intros =
    [
        "",
        "Floor 1: the Crypt Gate, where the restless first stir",
        "Floor 2: the Bone Halls, long galleries of rattling guards",
        "Floor 3: the Flooded Vault, cold water and colder things",
        "Floor 4: the Ember Deep, where the walls still smoulder",
        "Floor 5: the Warden's Throne, the heart of the dark",
    ];

    public static ChooseYourAdventurePanelController Build(Scene scene)
    {
        var canvas = Screen(scene, "AdventureChoice", Order);
        // Built switched off: the screens set themselves up only when they are shown.
        canvas.sceneObject.SetActive(false);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.75f));
        var panel = Image(Centre<UIImage>(root, "Panel", 0f, 480f, 560f), "ui_panel", framed: true);
        var p = panel.transform;
        var choice = canvas.sceneObject.AddComponent<ChooseYourAdventurePanelController>();
        choice.defeatedLevelStrings = new List<string>(defeated);
        choice.levelIntroStrings = new List<string>(intros);
        // The controller gets a copy, because its pool shrinks as floors are beaten; the static
        // array must still hold 1 to 4 for the next build.
        choice.possibleLevels = new List<int>(startingLevels);
        choice.titleText = Label(Add<UILabel>(p, "Title", 20f, 24f, 440f, 70f), "", 28f, gold);
        Label(Add<UILabel>(p, "Ask", 20f, 100f, 440f, 30f), "CHOOSE YOUR PATH", 20f, muted);
        // Each button is 160 high, so A covers 150 to 310 and B 330 to 490, clear of the key hints
        // at 506.
        var a = ChoiceButton(p, "ChoiceA", 150f, choice.ChooseA);
        var b = ChoiceButton(p, "ChoiceB", 330f, choice.ChooseB);
        choice.choiceTextA = Caption(a);
        choice.choiceTextB = Caption(b);
        choice.choiceB = b.sceneObject;
        var keys = Label(Add<UILabel>(p, "Keys", 20f, 506f, 440f, 30f), "", 16f, muted);
        DevicePrompt.On(keys, "ARROWS CHOOSE, ENTER GOES", "D-PAD CHOOSES, A GOES", "CLICK A PATH");

        canvas.sceneObject.SetActive(false);
        return choice;
    }

    static UIButton ChoiceButton(Transform parent, string name, float top, Action chosen) =>
        Button(Add<UIImage>(parent, name, 30f, top, 420f, 160f), "", 20f, chosen);

    /// <summary>
    /// Relies on the button's label being its first child, even when built with empty text as here;
    /// the result is null if that child carries no label.
    /// </summary>
    static UILabel? Caption(UIButton button) => button.transform.GetChild(0).sceneObject.GetComponent<UILabel>();
}
