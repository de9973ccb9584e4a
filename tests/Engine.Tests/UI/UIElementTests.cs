/*
 * Checks where elements land on the 540 × 960 canvas. Placements feeds one test that puts a child
 * under a parent of known size and compares its rect twice: asked for directly before a tick, and
 * built from drawRect and drawMatrix after it. The other tests cover two elements sharing an
 * object and an element on the canvas's own object.
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UIElementTests
{
    // The parent is 400 × 200, centred on the canvas: canvas rect (70, 380) to (470, 580).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, float, float, UIRect> Placements => new()
    {
        { "centred point", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(100f, 50f), 1f, 0f, new(220f, 455f, 100f, 50f) },
        { "bottom-left corner", new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 20f), new(100f, 50f), 1f, 0f, new(80f, 400f, 100f, 50f) },
        { "top-right corner pulled in", new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-10f, -20f), new(100f, 50f), 1f, 0f, new(360f, 510f, 100f, 50f) },
        { "stretched with margins", new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 0f), new(-20f, -40f), 1f, 0f, new(80f, 400f, 380f, 160f) },
        { "top strip", new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, 0f), new(0f, 30f), 1f, 0f, new(70f, 550f, 400f, 30f) },
        { "bottom strip moved right", new(0f, 0f), new(1f, 0f), new(0f, 0f), new(5f, 0f), new(-10f, 40f), 1f, 0f, new(75f, 380f, 390f, 40f) },
        { "scaled about its pivot", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(100f, 50f), 2f, 0f, new(170f, 430f, 200f, 100f) },
        { "scaled about a corner pivot", new(0f, 0f), new(0f, 0f), new(0f, 0f), new(0f, 0f), new(100f, 50f), 2f, 0f, new(70f, 380f, 200f, 100f) },
        { "turned a quarter", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(100f, 50f), 1f, 90f, new(245f, 430f, 50f, 100f) },
    };

    /// <summary>
    /// Size is the anchor span plus sizeDelta: stretched over the 400 × 200 parent, (-20, -40)
    /// gives 380 × 160. The pivot lands at the anchor plus the position: from the top-right corner
    /// (470, 580), (-10, -20) puts it at (460, 560), so a 100 × 50 rect starts at (360, 510). Scale
    /// and rotation then act about the pivot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void ChildRect_FollowsAnchorsPivotPositionSizeAndTransform(
        string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, float scale, float degrees, UIRect expected)
    {
        var ui = new UIFixture();
        var parent = ui.Add<UIElement>("Parent", Vector2.Zero, new Vector2(400f, 200f));
        // A plain object in between passes the parent's rect through.
        var plain = ui.scene.CreateObject("Plain", parent.transform);
        var child = ui.scene.CreateObject(name, plain.transform).AddComponent<UIImage>();
        child.anchorMin = anchorMin;
        child.anchorMax = anchorMax;
        child.pivot = pivot;
        child.anchoredPosition = position;
        child.sizeDelta = size;
        child.transform.localScale = new Vector3(scale, scale, 1f);
        child.transform.localEulerAngles = new Vector3(0f, 0f, degrees);

        UIFixture.Near(expected, child.GetCanvasRect());
        ui.Tick();
        // drawRect alone lacks the child's scale and turn, so drawMatrix has to be applied before
        // comparing.
        UIFixture.Near(expected, child.drawRect.Transformed(child.drawMatrix));
    }

    [Fact]
    public void SecondElementOnAnObject_SharesTheFirstOnesRect()
    {
        var ui = new UIFixture();
        var image = ui.Add<UIImage>("Button", new Vector2(10f, 0f), new Vector2(120f, 40f));
        var button = image.sceneObject.AddComponent<UIButton>();

        // The size is set through the button and read back from the image. The centre stays at
        // (280, 480), so the rect starts at (180, 450).
        button.SetSize(new Vector2(200f, 60f));

        Assert.Equal(new Vector2(200f, 60f), image.sizeDelta);
        UIFixture.Near(new UIRect(180f, 450f, 200f, 60f), button.GetCanvasRect());
    }

    [Fact]
    public void CanvasRootRect_IsTheWholeReferenceCanvas()
    {
        var ui = new UIFixture();
        var rootElement = ui.canvas.sceneObject.AddComponent<UIElement>();
        // This size must have no effect: the canvas object's rect stays 540 × 960, which the
        // stretched child shows.
        rootElement.sizeDelta = new Vector2(10f, 10f);
        var child = ui.AddStretched<UIImage>("Fill");

        UIFixture.Near(new UIRect(0f, 0f, 540f, 960f), child.GetCanvasRect());
    }
}
