/*
 * Tests the expandable button strip on a small scene built by hand. Strip wires the bar to its
 * button root, arrow and button template; a test then seeds it with stub entries and ticks the
 * scene so that replacement and fading can take effect.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Skills;

public sealed class ActiveUseBarTests
{
    static (Scene scene, ActiveUseBarController bar) Strip()
    {
        var scene = new Scene(seed: 1);
        scene.MakeCurrent();
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        var bar = scene.CreateObject("Bar", canvas.transform).AddComponent<ActiveUseBarController>();
        bar.buttonListRoot = scene.CreateObject("Buttons", bar.transform).transform;
        bar.arrowArt = scene.CreateObject("Arrow", bar.transform).transform;
        // The copies need the canvas group for fading and the label child for their text; the
        // tests read both from the seeded buttons.
        var template = scene.CreateTemplate("Button");
        template.AddComponent<UIImage>();
        template.AddComponent<UIButton>();
        template.AddComponent<UICanvasGroup>();
        scene.CreateObject("Label", template.transform).AddComponent<UILabel>();
        bar.activationButtonPrefab = template;
        return (scene, bar);
    }

    static List<IUIVO> Items(params string[] names) => names.Select(n => (IUIVO)new StubEntry(n, n)).ToList();

    [Fact]
    public void Seed_PutsOneButtonPerEntryUnderItsOwnRoot_AndReplacesTheOldOnes()
    {
        var (scene, bar) = Strip();
        bar.Seed(Items("a", "b", "c"));
        scene.Tick(0.1f);
        bar.Seed(Items("d", "e"));
        scene.Tick(0.1f);

        var labels = bar.buttonListRoot!.Children.Select(c => c.sceneObject.GetComponentInChildren<UILabel>()!.text).ToList();
        Assert.Equal(["d", "e"], labels);
        // A living root with this name would be a button created outside buttonListRoot or left
        // behind by the first seeding.
        Assert.DoesNotContain(scene.Roots, r => r.name.StartsWith("Button", StringComparison.Ordinal) && r.IsAlive);
    }

    [Fact]
    public void ExpandButton_TurnsTheArrowAndFadesTheButtonsInThenOut()
    {
        var (scene, bar) = Strip();
        bar.Seed(Items("a", "b"));
        var groups = bar.buttonListRoot!.Children.Select(c => c.sceneObject.GetComponent<UICanvasGroup>()!).ToList();

        bar.ExpandButtonClicked();
        // Sixty frames make one second, enough for the turn and the fade to finish.
        for (int i = 0; i < 60; i++) scene.Tick(1f / 60f);
        Assert.True(bar.expanded);
        Assert.Equal(90f, bar.arrowArt!.localEulerAngles.Z, 1);
        // Expanded buttons stop at 0.8, not at full opacity.
        Assert.All(groups, g => Assert.Equal(0.8f, g.alpha, 3));

        bar.ExpandButtonClicked();
        for (int i = 0; i < 60; i++) scene.Tick(1f / 60f);
        Assert.False(bar.expanded);
        Assert.All(groups, g => Assert.Equal(0f, g.alpha, 3));
    }
}
