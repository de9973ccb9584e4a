/*
 * Checks that a label's runs are rebuilt when text or richText changes, and which colour each run
 * is drawn with.
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UILabelTests
{
    [Fact]
    public void Runs_FollowTextAndRichTextChanges()
    {
        var ui = new UIFixture();
        var label = ui.Add<UILabel>("Label", Vector2.Zero, new Vector2(200f, 40f));

        label.text = "<color=red>a</color>";
        Assert.Equal("[FF0000FF]a", RichTextTests.Describe(label.runs));
        // The unclosed tag vanishes from the runs while rich text is on and comes back as plain
        // characters once it is off.
        label.text = "b<b>c";
        Assert.Equal("bc", RichTextTests.Describe(label.runs));
        label.richText = false;
        Assert.Equal("b<b>c", RichTextTests.Describe(label.runs));
    }

    [Fact]
    public void DrawColor_TakesTagColourWithLabelAndGroupAlpha()
    {
        var ui = new UIFixture();
        ui.canvas.sceneObject.AddComponent<UICanvasGroup>().alpha = 0.5f;
        var label = ui.Add<UILabel>("Label", Vector2.Zero, new Vector2(200f, 40f));
        label.color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        label.text = "<color=red>hot</color> cold";
        ui.Tick();

        var runs = label.runs;
        // Label and group alpha multiply, 0.5 × 0.5 = 0.25; the tag replaces only red, green and
        // blue.
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), label.DrawColor(runs[0]));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), label.DrawColor(runs[1]));
    }
}
