/*
 * Checks how a scroll view maps its normalized position to the content's offset, and how dragging,
 * the wheel and clipping work on a list of buttons. View builds the view and its content; tests
 * that need rows add a fitting UILayout, so the content gets its height from ten rows of 100 once
 * ui.Tick has run. Position 1 is the top and 0 the bottom, and the offset is (1 - position) ×
 * (content height - 400).
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UIScrollViewTests
{
    /// <summary>A 300 × 400 view centred on the canvas (canvas y 280 to 680) over content of the given height.</summary>
    static (UIFixture ui, UIScrollView scroll, UIElement content) View(float contentHeight)
    {
        var ui = new UIFixture();
        var scroll = ui.Add<UIScrollView>("View", Vector2.Zero, new Vector2(300f, 400f));
        var content = ui.scene.CreateObject("Content", scroll.transform).AddComponent<UIElement>();
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        // Anchors and pivot on the top edge make anchoredPosition.Y the distance scrolled: 0 at
        // the top, growing as the content moves up.
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, contentHeight);
        scroll.content = content;
        return (ui, scroll, content);
    }

    /// <summary>
    /// With a height of 1000 the range is 600, so 0.5 gives an offset of 300. Content of 300 or
    /// exactly 400 has nothing to scroll and reads as 1 whatever was set.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0.5f, 0.5f, 300f)]
    [InlineData(1000f, 1.5f, 1f, 0f)]
    [InlineData(1000f, -1f, 0f, 600f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(400f, 0.2f, 1f, 0f)]
    public void NormalizedPosition_IsClampedAndShortContentStaysAtTheTop(float contentHeight, float set, float expected, float offset)
    {
        var (ui, scroll, content) = View(contentHeight);

        scroll.verticalNormalizedPosition = set;
        ui.Tick();

        Assert.Equal(expected, scroll.verticalNormalizedPosition, 4);
        Assert.Equal(offset, content.anchoredPosition.Y, 3);
        Assert.Equal(680f + offset, content.GetCanvasRect().yMax, 3);
    }

    [Fact]
    public void Position_IsKeptWhileTheContentIsRefilled()
    {
        var (ui, scroll, content) = View(1000f);
        scroll.verticalNormalizedPosition = 0.25f;
        content.sizeDelta = new Vector2(0f, 0f);
        // This tick lets the view see the empty content, the moment at which the position could be
        // lost. Afterwards 0.25 of the new range gives 0.75 × 1600 = 1200.
        ui.Tick();
        content.sizeDelta = new Vector2(0f, 2000f);
        ui.Tick();

        Assert.Equal(0.25f, scroll.verticalNormalizedPosition, 4);
        Assert.Equal(1200f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void DragAndWheel_ScrollTheListAndADragCancelsTheClick()
    {
        var (ui, scroll, content) = View(0f);
        var layout = content.sceneObject.AddComponent<UILayout>();
        layout.fitContent = true;
        var recorder = ui.scene.CreateObject("Recorder").AddComponent<Recorder>();
        for (int i = 0; i < 10; i++)
            ui.Add<UIButton>($"Row {i}", Vector2.Zero, new Vector2(300f, 100f), content.transform).onClick.AddListener(recorder.Clicked);
        ui.Tick();

        // The press lands on Row 0, which would be clicked if the drag did not cancel it. The move
        // covers 50 and the release another 50, so the release position must count too for the
        // full 100.
        ui.input.PointerDown(new Vector2(270f, 650f));
        ui.input.PointerMove(new Vector2(270f, 700f));
        ui.input.PointerUp(new Vector2(270f, 750f));

        Assert.Empty(recorder.log);
        Assert.Equal(1f - 100f / 600f, scroll.verticalNormalizedPosition, 4);

        // Wheel takes no position, so the pointer is first brought back from 750, above the view,
        // to its middle. That move must not scroll, as the button is up; the wheel step then takes
        // the offset from 100 to 60.
        ui.input.PointerMove(new Vector2(270f, 480f));
        ui.input.Wheel(1f);
        Assert.Equal(1f - 60f / 600f, scroll.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void RowsScrolledOutOfTheViewport_CannotBeHit()
    {
        var (ui, _, content) = View(0f);
        content.sceneObject.AddComponent<UILayout>().fitContent = true;
        for (int i = 0; i < 10; i++) ui.Add<UIButton>($"Row {i}", Vector2.Zero, new Vector2(300f, 100f), content.transform);
        ui.Tick();

        Assert.Equal("Row 0", ui.input.HitTest(new Vector2(270f, 650f))?.name);
        Assert.Equal("Row 3", ui.input.HitTest(new Vector2(270f, 300f))?.name);
        // Row 4 spans y 180 to 280 and does contain this point, but the view ends at 280.
        Assert.Null(ui.input.HitTest(new Vector2(270f, 250f)));
    }
}
