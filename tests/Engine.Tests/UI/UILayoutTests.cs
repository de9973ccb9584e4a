/*
 * Checks where UILayout puts children and how it resizes its container, comparing canvas
 * rectangles given as x, y, width, height with y growing upwards. Container builds the shared
 * setup, a test then sets the layout's options and adds children, and the result is read after
 * ui.Tick or a direct call to Arrange. Rows start at the container's top edge, y 960, so expected
 * y values count down from there.
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UILayoutTests
{
    /// <summary>A 300 × 500 container at the canvas's top-left corner: canvas rect (0, 460) to (300, 960).</summary>
    static (UIFixture ui, UIElement container, UILayout layout) Container(UILayoutKind kind)
    {
        var ui = new UIFixture();
        var container = ui.scene.CreateObject("Container", ui.canvas.transform).AddComponent<UIElement>();
        // With both anchors on one point, sizeDelta is the container's real size, and the top-left
        // pivot keeps that corner in place when fitting changes the height.
        container.anchorMin = container.anchorMax = container.pivot = new Vector2(0f, 1f);
        container.sizeDelta = new Vector2(300f, 500f);
        var layout = container.sceneObject.AddComponent<UILayout>();
        layout.kind = kind;
        return (ui, container, layout);
    }

    [Fact]
    public void Vertical_StacksActiveChildrenFromTheTopAndFitsTheirHeight()
    {
        var (ui, container, layout) = Container(UILayoutKind.Vertical);
        // The expected values take 10 as left and 20 as top padding: A starts at 960 - 20 and its
        // bottom is 890, B ends at 890 - 5 - 80 = 805, D at 805 - 5 - 30 = 770.
        layout.padding = new UIPadding(10f, 10f, 20f, 0f);
        layout.spacing = 5f;
        layout.fitContent = true;
        // The offset must be overwritten by the layout; B's unusual pivot below likewise must not
        // shift its rectangle.
        var a = ui.Add<UIImage>("A", new Vector2(99f, 99f), new Vector2(100f, 50f), container.transform);
        var b = ui.Add<UIImage>("B", Vector2.Zero, new Vector2(100f, 80f), container.transform);
        b.pivot = new Vector2(1f, 0f);
        var skipped = ui.Add<UIImage>("Inactive", Vector2.Zero, new Vector2(100f, 999f), container.transform);
        skipped.sceneObject.SetActive(false);
        var d = ui.Add<UIImage>("D", Vector2.Zero, new Vector2(200f, 30f), container.transform);

        ui.Tick();

        UIFixture.Near(new UIRect(10f, 890f, 100f, 50f), a.GetCanvasRect());
        UIFixture.Near(new UIRect(10f, 805f, 100f, 80f), b.GetCanvasRect());
        UIFixture.Near(new UIRect(10f, 770f, 200f, 30f), d.GetCanvasRect());
        // The height is 20 + 50 + 5 + 80 + 5 + 30 = 190, with neither the inactive child's 999 nor
        // a spacing for it.
        UIFixture.Near(new UIRect(0f, 770f, 300f, 190f), container.GetCanvasRect());
    }

    /// <summary>
    /// A 100 × 100 child leaves 200 of free width and 400 of free height. Centre takes half of it
    /// and right or bottom takes it all, so MiddleCenter gives left 100 and top 200.
    /// </summary>
    [Theory]
    [InlineData(UIAlignment.TopLeft, 0f, 0f)]
    [InlineData(UIAlignment.TopCenter, 100f, 0f)]
    [InlineData(UIAlignment.TopRight, 200f, 0f)]
    [InlineData(UIAlignment.MiddleCenter, 100f, 200f)]
    [InlineData(UIAlignment.BottomLeft, 0f, 400f)]
    public void Vertical_PlacesChildrenByAlignment(UIAlignment alignment, float left, float top)
    {
        var (ui, container, layout) = Container(UILayoutKind.Vertical);
        layout.childAlignment = alignment;
        var child = ui.Add<UIImage>("Child", Vector2.Zero, new Vector2(100f, 100f), container.transform);

        layout.Arrange();

        UIFixture.Near(new UIRect(left, 960f - top - 100f, 100f, 100f), child.GetCanvasRect());
    }

    [Fact]
    public void Horizontal_RowsChildrenFromTheLeftAndStretchesThemWhenControlled()
    {
        var (ui, container, layout) = Container(UILayoutKind.Horizontal);
        layout.spacing = 10f;
        layout.controlChildSize = true;
        var a = ui.Add<UIImage>("A", Vector2.Zero, new Vector2(40f, 10f), container.transform);
        var b = ui.Add<UIImage>("B", Vector2.Zero, new Vector2(60f, 10f), container.transform);

        layout.Arrange();

        // Only the height is stretched, from 10 to the container's 500; widths stay 40 and 60, and
        // B starts at 40 + 10 = 50.
        UIFixture.Near(new UIRect(0f, 460f, 40f, 500f), a.GetCanvasRect());
        UIFixture.Near(new UIRect(50f, 460f, 60f, 500f), b.GetCanvasRect());
    }

    [Fact]
    public void Grid_FillsRowsOfCellsAndFitsTheRows()
    {
        var (ui, container, layout) = Container(UILayoutKind.Grid);
        layout.constraintCount = 2;
        layout.cellSize = new Vector2(100f, 60f);
        layout.spacing = 10f;
        layout.padding = new UIPadding(5f);
        layout.fitContent = true;
        var cells = new UIImage[5];
        for (int i = 0; i < cells.Length; i++) cells[i] = ui.Add<UIImage>($"Cell {i}", Vector2.Zero, new Vector2(1f, 1f), container.transform);

        ui.Tick();

        // A cell step is 110 across and 70 down. Cell 3 is column 1, row 1, giving x 5 + 110 and y
        // 895 - 70; cell 4 opens the third row.
        UIFixture.Near(new UIRect(5f, 895f, 100f, 60f), cells[0].GetCanvasRect());
        UIFixture.Near(new UIRect(115f, 825f, 100f, 60f), cells[3].GetCanvasRect());
        UIFixture.Near(new UIRect(5f, 755f, 100f, 60f), cells[4].GetCanvasRect());
        // Three rows, two gaps and both paddings: 3 × 60 + 2 × 10 + 2 × 5 = 210.
        Assert.Equal(210f, container.rect.height);
    }
}
