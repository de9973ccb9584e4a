/*
 * Checks how pointer positions turn into hits and clicks on a canvas whose centre is (270, 480),
 * with y growing upwards. Each test builds its own UIFixture, places elements by their offset from
 * that centre, then asks ui.input directly or sends a press and release. Stack supplies the
 * overlapping elements for the two hit tests; the click tests build smaller scenes and count
 * listener calls. Recorder stands in for a listener where the calls are read from a log.
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UIInputTests
{
    /// <summary>
    /// A higher canvas made first with "Top" in the top-left corner; the main canvas with a full-screen "Back"
    /// button, a "Front" button in the middle with a child image "Deep", an inactive button and a non-raycast image.
    /// </summary>
    static UIFixture Stack()
    {
        var ui = new UIFixture();
        var high = ui.scene.CreateObject("High").AddComponent<Canvas>();
        // Back also covers (50, 910) and is added after Top, so Top can win there only through the
        // order of its canvas.
        high.sortingOrder = 1;
        ui.Add<UIButton>("Top", new Vector2(-220f, 430f), new Vector2(100f, 100f), high.transform);
        ui.AddStretched<UIButton>("Back");
        var front = ui.Add<UIButton>("Front", Vector2.Zero, new Vector2(200f, 200f));
        ui.Add<UIImage>("Deep", new Vector2(50f, 50f), new Vector2(40f, 40f), front.transform);
        var hidden = ui.Add<UIButton>("Hidden", new Vector2(0f, -300f), new Vector2(100f, 100f));
        hidden.sceneObject.SetActive(false);
        ui.Add<UIImage>("Ghost", new Vector2(0f, 300f), new Vector2(100f, 100f)).raycastTarget = false;
        return ui;
    }

    /// <summary>
    /// Positions are canvas points: Front spans x 170 to 370 and y 380 to 580, so (320, 530) lies
    /// on its child Deep, yet the button above it is returned. At (270, 180) and (270, 780) the
    /// inactive button and the non-raycast image let the hit fall through to Back. At x 600 the
    /// point is past the right edge of the canvas, so even the stretched button is missed.
    /// </summary>
    [Theory]
    [InlineData(50f, 910f, "Top")]
    [InlineData(270f, 480f, "Front")]
    [InlineData(320f, 530f, "Front")]
    [InlineData(270f, 180f, "Back")]
    [InlineData(270f, 780f, "Back")]
    [InlineData(600f, 480f, null)]
    public void HitTest_FindsTheTopMostInteractableElement(float x, float y, string? expected)
    {
        var ui = Stack();

        Assert.Equal(expected, ui.input.HitTest(new Vector2(x, y))?.name);
    }

    /// <summary>
    /// Uses the same point as the second Front case of HitTest: Raycast stops at the image, while
    /// HitTest goes on to the button that owns it.
    /// </summary>
    [Fact]
    public void Raycast_ReportsTheChildThatCaughtTheHit()
    {
        var ui = Stack();

        Assert.Equal("Deep", ui.input.Raycast(new Vector2(320f, 530f))?.name);
    }

    public enum Cover
    {
        None,
        Modal,
        ModalNotBlocking,
        ModalHidden,
        GroupNotInteractable,
        ButtonNotInteractable,
    }

    [Theory]
    [InlineData(Cover.None, 1)]
    [InlineData(Cover.Modal, 0)]
    [InlineData(Cover.ModalNotBlocking, 1)]
    [InlineData(Cover.ModalHidden, 1)]
    [InlineData(Cover.GroupNotInteractable, 0)]
    [InlineData(Cover.ButtonNotInteractable, 0)]
    public void ButtonClick_IsStoppedByWhatCoversOrDisablesIt(Cover cover, int clicks)
    {
        var ui = new UIFixture();
        // The panel stands between canvas and button so that a group placed on it has to act on
        // the button through the hierarchy.
        var panel = ui.scene.CreateObject("Panel", ui.canvas.transform);
        var button = ui.Add<UIButton>("Button", Vector2.Zero, new Vector2(100f, 50f), panel.transform);
        int count = 0;
        button.onClick.AddListener(() => count++);
        if (cover == Cover.GroupNotInteractable) panel.AddComponent<UICanvasGroup>().interactable = false;
        if (cover == Cover.ButtonNotInteractable) button.interactable = false;
        if (cover is Cover.Modal or Cover.ModalNotBlocking or Cover.ModalHidden)
        {
            // A modal screen: a canvas group over a full-screen raycast target, drawn after the button.
            var modal = ui.AddStretched<UIElement>("Modal");
            modal.raycastTarget = true;
            // ModalHidden keeps a blocking group, so its click can get through only because the
            // object is inactive.
            modal.sceneObject.AddComponent<UICanvasGroup>().blocksRaycasts = cover != Cover.ModalNotBlocking;
            modal.sceneObject.SetActive(cover != Cover.ModalHidden);
        }

        ui.Click(new Vector2(270f, 480f));

        Assert.Equal(clicks, count);
    }

    /// <summary>
    /// A spans x 220 to 320 and B spans 350 to 450. A release at 280 is still on A and clicks it; a
    /// release at 400 is on B and must not click A.
    /// </summary>
    [Theory]
    [InlineData(280f, 480f, 1)]
    [InlineData(400f, 480f, 0)]
    public void Click_NeedsThePressAndReleaseOnTheSameElement(float releaseX, float releaseY, int clicks)
    {
        var ui = new UIFixture();
        var recorder = ui.scene.CreateObject("Recorder").AddComponent<Recorder>();
        ui.Add<UIButton>("A", Vector2.Zero, new Vector2(100f, 50f)).onClick.AddListener(recorder.Clicked);
        ui.Add<UIButton>("B", new Vector2(130f, 0f), new Vector2(100f, 50f));

        Assert.True(ui.input.PointerDown(new Vector2(270f, 480f)));
        ui.input.PointerUp(new Vector2(releaseX, releaseY));

        Assert.Equal(clicks, recorder.log.Count);
    }

    [Fact]
    public void ThrowingListener_IsLoggedAndCountedAndInputGoesOn()
    {
        var ui = new UIFixture();
        var button = ui.Add<UIButton>("Broken", Vector2.Zero, new Vector2(100f, 50f));
        int after = 0;
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));

        ui.Click(new Vector2(270f, 480f));
        // The throwing listener has to go before the second click, or the exception count would
        // reach 2.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => after++);
        ui.Click(new Vector2(270f, 480f));

        Assert.Equal(1, ui.scene.exceptionCount);
        Assert.Equal(1, after);
    }

    [Fact]
    public void CopiedButton_CallsItsOwnCopyOfTheListener()
    {
        var ui = new UIFixture();
        var template = ui.scene.CreateTemplate("Row");
        var recorder = template.AddComponent<Recorder>();
        // The listener is a method of a component inside the template, which gives the copy a
        // target it can swap for its own Recorder. The three logs at the end tell apart a call on
        // the right copy, on its sibling and on the template.
        template.AddComponent<UIButton>().onClick.AddListener(recorder.Clicked);

        var first = ui.scene.Instantiate(template, ui.canvas.transform);
        var second = ui.scene.Instantiate(template, ui.canvas.transform);
        first.GetComponent<UIButton>()!.Click();

        Assert.Single(first.GetComponent<Recorder>()!.log);
        Assert.Empty(second.GetComponent<Recorder>()!.log);
        Assert.Empty(recorder.log);
    }
}
