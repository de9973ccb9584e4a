/*
 * Checks the canvas as a whole: mapping between screen and canvas points, draw order across
 * canvases, and a refresh that allocates nothing once warm. The mapping test calls Canvas's static
 * methods alone, while the other two build a tree with UIFixture and have UIDrawList.Fill write
 * the visible elements into a list they own.
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UICanvasTests
{
    /// <summary>
    /// The canvas is 540 × 960 with y up, while screen y runs down. At 1100 × 1960 the scale is 2,
    /// not 2.037, which leaves margins of 10 and 20, so screen (10, 20) is the canvas's top-left
    /// corner (0, 960).
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 0f, 0f, 2f, 0f, 960f)]
    [InlineData(1080f, 1920f, 540f, 960f, 2f, 270f, 480f)]
    [InlineData(1000f, 960f, 230f, 960f, 1f, 0f, 0f)]
    [InlineData(540f, 1920f, 270f, 480f, 1f, 270f, 960f)]
    [InlineData(1100f, 1960f, 10f, 20f, 2f, 0f, 960f)]
    [InlineData(1100f, 1960f, 1090f, 1940f, 2f, 540f, 0f)]
    public void ScreenPoints_MapIntoTheLetterboxedCanvas(float width, float height, float screenX, float screenY, float scale, float canvasX, float canvasY)
    {
        Assert.Equal(scale, Canvas.LayoutFor(width, height));
        var canvasPoint = Canvas.ScreenToCanvas(new Vector2(screenX, screenY), width, height);
        Assert.Equal(new Vector2(canvasX, canvasY), canvasPoint);
        Assert.Equal(new Vector2(screenX, screenY), Canvas.CanvasToScreen(canvasPoint, width, height));
    }

    [Fact]
    public void DrawList_OrdersCanvasesBySortingOrderThenTreeOrder()
    {
        var ui = new UIFixture();
        var top = ui.scene.CreateObject("Top").AddComponent<Canvas>();
        top.sortingOrder = 5;
        ui.canvas.sortingOrder = 0;
        var a = ui.Add<UIImage>("A", Vector2.Zero, Vector2.One);
        var b = ui.Add<UIImage>("B", Vector2.Zero, Vector2.One);
        var bChild = ui.Add<UIImage>("B child", Vector2.Zero, Vector2.One, b.transform);
        var c = ui.Add<UIImage>("C", Vector2.Zero, Vector2.One);
        var hidden = ui.Add<UIImage>("Hidden", Vector2.Zero, Vector2.One);
        hidden.sceneObject.SetActive(false);
        var onTop = ui.Add<UIImage>("On top", Vector2.Zero, Vector2.One, top.transform);
        var nested = ui.scene.CreateObject("Nested", b.transform).AddComponent<Canvas>();
        nested.sortingOrder = 2;
        var inNested = ui.Add<UIImage>("In nested", Vector2.Zero, Vector2.One, nested.transform);

        var list = new List<UIElement>();
        UIDrawList.Fill(ui.scene, list);

        // A nested canvas sorts by its own order: "In nested" (2) leaves its place under B and
        // comes after C (0) but before "On top" (5). Top was created before the images, yet its
        // image is drawn last. The inactive image is left out.
        Assert.Equal(new UIElement[] { a, b, bChild, c, inNested, onTop }, list);
    }

    [Fact]
    public void Refresh_AfterWarmUp_AllocatesNothing()
    {
        var ui = new UIFixture();
        var scroll = ui.Add<UIScrollView>("List", Vector2.Zero, new Vector2(300f, 400f));
        var content = ui.Add<UIElement>("Content", Vector2.Zero, new Vector2(300f, 0f), scroll.transform);
        scroll.content = content;
        var layout = content.sceneObject.AddComponent<UILayout>();
        layout.fitContent = true;
        ui.canvas.sceneObject.AddComponent<UICanvasGroup>();
        for (int i = 0; i < 20; i++)
        {
            var button = ui.Add<UIButton>("Row", Vector2.Zero, new Vector2(300f, 50f), content.transform);
            button.sceneObject.AddComponent<UIImage>();
            ui.Add<UILabel>("Text", Vector2.Zero, new Vector2(200f, 40f), button.transform).text = "<color=red>row</color>";
        }
        var list = new List<UIElement>();
        var point = new Vector2(270f, 480f);

        void Frame()
        {
            UIDrawList.Fill(ui.scene, list);
            ui.input.PointerMove(point);
            ui.input.HitTest(point);
            // Reading the runs brings the labels' parsed text into the measurement too.
            for (int i = 0; i < list.Count; i++)
                if (list[i] is UILabel label) _ = label.runs;
        }

        // The first frames may grow lists and fill caches, so they run before the byte count is
        // taken.
        for (int i = 0; i < 3; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Frame();
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
