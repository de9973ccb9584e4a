/*
 * Checks which control has the keyboard focus and what keys and the pointer do to it. Tests build
 * screens (canvases with controls), tick so that the scene's focus picks a screen and a first
 * control, then drive it with Press, Select or pointer calls and read the result from scene.focus.
 * Key tests depend on the order BeginFrame, SetKey, Tick, which Press keeps. KeyWatcher plays the
 * part of game code and shows whether a key got past the UI.
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UIFocusTests
{
    /// <summary>
    /// A menu of two rows of two buttons ("TL", "TR" above "BL", "BR") and a wide "Wide" button under them,
    /// on the fixture's canvas, refreshed so that the focus knows where everything is.
    /// </summary>
    static UIFixture Menu()
    {
        // Offsets are from the canvas centre with y up, so the T row is the upper one. Wide is
        // centred between the columns, equally far from both.
        var ui = new UIFixture();
        ui.Add<UIButton>("TL", new Vector2(-80f, 100f), new Vector2(120f, 50f));
        ui.Add<UIButton>("TR", new Vector2(80f, 100f), new Vector2(120f, 50f));
        ui.Add<UIButton>("BL", new Vector2(-80f, 20f), new Vector2(120f, 50f));
        ui.Add<UIButton>("BR", new Vector2(80f, 20f), new Vector2(120f, 50f));
        ui.Add<UIButton>("Wide", new Vector2(0f, -80f), new Vector2(280f, 50f));
        ui.Tick();
        return ui;
    }

    /// <summary>
    /// Taps a key over two ticks, down in the first and up in the second. BeginFrame comes before
    /// SetKey so that the new key state belongs to the frame about to be ticked, and the release
    /// leaves nothing held for a later Press.
    /// </summary>
    static void Press(UIFixture ui, Key key)
    {
        ui.scene.input.BeginFrame();
        ui.scene.input.SetKey(key, true);
        ui.Tick();
        ui.scene.input.BeginFrame();
        ui.scene.input.SetKey(key, false);
        ui.Tick();
    }

    [Fact]
    public void Screen_StartsOnItsTopLeftControl()
    {
        var ui = Menu();

        Assert.Same(ui.canvas, ui.scene.focus.screen);
        Assert.Equal("TL", ui.scene.focus.current?.name);
        Assert.True(ui.scene.focus.current!.focused);
    }

    /// <summary>
    /// A tie goes to the left: Up from Wide finds BL and BR equally near and takes BL.
    /// </summary>
    [Theory]
    [InlineData("TL", Key.RightArrow, "TR")]
    [InlineData("TL", Key.DownArrow, "BL")]
    [InlineData("BR", Key.LeftArrow, "BL")]
    [InlineData("BR", Key.DownArrow, "Wide")]
    [InlineData("Wide", Key.UpArrow, "BL")]
    [InlineData("TR", Key.RightArrow, "TL")] // wraps round within the row
    [InlineData("TL", Key.UpArrow, "Wide")] // wraps round to the bottom
    [InlineData("Wide", Key.DownArrow, "TL")] // and back up to the top row, the left one of two as near
    public void ArrowKeys_MoveToTheNearestControlThatWay(string from, Key key, string expected)
    {
        var ui = Menu();
        ui.scene.focus.Select(ui.scene.Find(from)!.GetComponent<UIButton>());

        Press(ui, key);

        Assert.Equal(expected, ui.scene.focus.current?.name);
    }

    [Fact]
    public void HeldDirection_RepeatsAfterADelay()
    {
        var ui = new UIFixture();
        // The focus starts on B0. There are more buttons than needed, so a repeat that came too
        // soon would show as B3 or beyond.
        for (int i = 0; i < 6; i++) ui.Add<UIButton>("B" + i, new Vector2(0f, 300f - i * 60f), new Vector2(120f, 40f));
        ui.Tick();
        // Set once and not released: beginning a new frame leaves the key held.
        ui.scene.input.SetKey(Key.DownArrow, true);

        // Half a second held: the first move at once, one repeat after 0.4 s.
        for (int i = 0; i < 30; i++)
        {
            ui.scene.input.BeginFrame();
            ui.Tick();
        }

        Assert.Equal("B2", ui.scene.focus.current?.name);
    }

    [Fact]
    public void DirectionHeldAsAScreenOpens_WaitsToBeLetGo()
    {
        var ui = Menu();
        var dialog = ui.scene.CreateObject("Dialog").AddComponent<Canvas>();
        dialog.sortingOrder = 5;
        ui.Add<UIButton>("Top", new Vector2(0f, 60f), new Vector2(100f, 50f), dialog.transform);
        ui.Add<UIButton>("Bottom", new Vector2(0f, -60f), new Vector2(100f, 50f), dialog.transform);
        // Hidden while the key goes down, so that press belongs to the menu.
        dialog.sceneObject.SetActive(false);
        ui.Tick();
        ui.scene.input.SetKey(Key.DownArrow, true);
        ui.Tick();

        // The dialog opens under the held key (a walk into a door): a second held, the focus stays where it starts.
        dialog.sceneObject.SetActive(true);
        // 60 ticks make 1 s, well past the 0.4 s repeat delay, so an ignored hold can't be
        // mistaken for a pending one.
        for (int i = 0; i < 60; i++)
        {
            ui.scene.input.BeginFrame();
            ui.Tick();
        }
        Assert.Same(dialog, ui.scene.focus.screen);
        Assert.Equal("Top", ui.scene.focus.current?.name);

        // Letting go ends the wait, and the next press moves the focus as usual.
        ui.scene.input.BeginFrame();
        ui.scene.input.SetKey(Key.DownArrow, false);
        ui.Tick();
        Press(ui, Key.DownArrow);
        Assert.Equal("Bottom", ui.scene.focus.current?.name);
    }

    [Fact]
    public void Enter_ClicksTheFocusedControl_AndIsConsumed()
    {
        var ui = Menu();
        int clicks = 0;
        ui.scene.Find("TR")!.GetComponent<UIButton>()!.onClick.AddListener(() => clicks++);
        var watcher = ui.scene.CreateObject("Watcher").AddComponent<KeyWatcher>();
        ui.scene.focus.Select(ui.scene.Find("TR")!.GetComponent<UIButton>());

        Press(ui, Key.Return);

        Assert.Equal(1, clicks);
        // The click used up the key: an ordinary Update in the same ticks doesn't see Return go
        // down.
        Assert.Equal(0, watcher.seen);
    }

    [Fact]
    public void Escape_CallsTheBackActionOfTheTopScreen_WhichCapturesTheFocus()
    {
        var ui = Menu();
        var dialog = ui.scene.CreateObject("Dialog").AddComponent<Canvas>();
        dialog.sortingOrder = 5;
        ui.Add<UIButton>("Ok", Vector2.Zero, new Vector2(100f, 50f), dialog.transform);
        UIBack.Add(dialog.sceneObject, () => dialog.sceneObject.SetActive(false));
        int lowerBacks = 0;
        // The lower screen has a back action too. It must not run, even though closing the dialog
        // makes that screen the top one during the same Press.
        UIBack.Add(ui.canvas.sceneObject, () => lowerBacks++);
        ui.Tick();

        Assert.Equal("Ok", ui.scene.focus.current?.name);
        Press(ui, Key.DownArrow);
        Assert.Equal("Ok", ui.scene.focus.current?.name); // nothing beneath the dialog is reachable

        Press(ui, Key.Escape);

        Assert.False(dialog.sceneObject.activeSelf);
        Assert.Equal(0, lowerBacks);
        Assert.Same(ui.canvas, ui.scene.focus.screen);
        Assert.Equal("TL", ui.scene.focus.current?.name);
    }

    [Fact]
    public void CanvasThatTakesNoFocus_AndHiddenOrDisabledControls_AreSkipped()
    {
        var ui = Menu();
        ui.canvas.takesFocus = false;
        var menu = ui.scene.CreateObject("Menu").AddComponent<Canvas>();
        menu.sortingOrder = -1;
        var shown = ui.Add<UIButton>("Shown", new Vector2(0f, -200f), new Vector2(100f, 50f), menu.transform);
        // Off and Ghost lie above Shown, so counting either would let it win the starting focus or
        // the Up key.
        ui.Add<UIButton>("Off", new Vector2(0f, 200f), new Vector2(100f, 50f), menu.transform).interactable = false;
        var hiddenPanel = ui.scene.CreateObject("Hidden", menu.transform);
        // Turning off blocksRaycasts is enough to keep Ghost from the focus; the panel stays
        // active and its alpha isn't touched.
        hiddenPanel.AddComponent<UICanvasGroup>().blocksRaycasts = false;
        ui.Add<UIButton>("Ghost", new Vector2(0f, 100f), new Vector2(100f, 50f), hiddenPanel.transform);
        ui.Tick();

        Press(ui, Key.UpArrow);

        Assert.Same(menu, ui.scene.focus.screen);
        Assert.Same(shown, ui.scene.focus.current);
    }

    [Fact]
    public void NoScreen_LeavesTheKeysToPlay()
    {
        var ui = new UIFixture();
        ui.canvas.takesFocus = false;
        ui.Add<UIButton>("Skill", Vector2.Zero, new Vector2(100f, 50f));
        var watcher = ui.scene.CreateObject("Watcher").AddComponent<KeyWatcher>();
        ui.Tick();

        Press(ui, Key.Return);

        Assert.Null(ui.scene.focus.screen);
        Assert.Null(ui.scene.focus.current);
        // Return goes down in just one of the two ticks of Press, so play sees it once, and the
        // button on the canvas doesn't take it.
        Assert.Equal(1, watcher.seen);
    }

    /// <summary>
    /// One press moves 0.5 by 0.1 either way, and the whole-number slider from 5 to 6.
    /// </summary>
    [Theory]
    [InlineData(Key.RightArrow, false, 0.6f)]
    [InlineData(Key.LeftArrow, false, 0.4f)]
    [InlineData(Key.RightArrow, true, 6f)]
    public void LeftAndRight_ChangeAFocusedSlider(Key key, bool whole, float expected)
    {
        var ui = new UIFixture();
        var slider = ui.Add<UISlider>("Volume", Vector2.Zero, new Vector2(200f, 30f));
        // Gives the right arrow somewhere to go: the slider must use the key itself and keep the
        // focus.
        ui.Add<UIButton>("Right Of It", new Vector2(200f, 0f), new Vector2(100f, 30f));
        if (whole)
        {
            // The maximum goes up before the value, so that 5 is in range when it is set.
            slider.maxValue = 10f;
            slider.wholeNumbers = true;
            slider.value = 5f;
        }
        else
        {
            slider.value = 0.5f;
        }
        ui.Tick();
        ui.scene.focus.Select(slider);

        Press(ui, key);

        Assert.Same(slider, ui.scene.focus.current);
        Assert.Equal(expected, slider.value, 3);
    }

    /// <summary>
    /// BR's centre, (350, 500): the canvas centre plus the button's offset.
    /// </summary>
    static readonly Vector2 OverBR = new(270f + 80f, 480f + 20f);

    [Fact]
    public void PointerMovedOntoAControl_FocusesIt()
    {
        var ui = Menu();
        // Gives the pointer a known place away from the buttons, so the next report counts as a
        // movement. The move itself then shifts the focus, without a tick.
        ui.input.PointerRest(new Vector2(10f, 10f));

        ui.input.PointerMove(OverBR);

        Assert.Equal("BR", ui.scene.focus.current?.name);
        Assert.Equal(UISelectionState.Highlighted, ui.scene.focus.current!.state);
    }

    /// <summary>
    /// Focus follows movement, not position. A first report has nothing to be compared with, and a
    /// report at the resting point is no change, so TL keeps the focus and BR isn't highlighted.
    /// </summary>
    [Theory]
    [InlineData(false)] // the first point the host reports
    [InlineData(true)] // told to rest there, then reported again where it rests
    public void PointerRestingOverAControl_LeavesTheFocusOnTheFirst(bool restFirst)
    {
        var ui = Menu();

        if (restFirst) ui.input.PointerRest(OverBR);
        ui.input.PointerMove(OverBR);
        ui.Tick();

        Assert.Equal("TL", ui.scene.focus.current?.name);
        Assert.Equal(UISelectionState.Normal, ui.scene.Find("BR")!.GetComponent<UIButton>()!.state);
    }

    [Fact]
    public void PressOnAControl_UnderARestingPointer_FocusesIt()
    {
        var ui = Menu();
        ui.input.PointerRest(OverBR);

        // A press takes the focus even though the pointer hasn't moved, and does so without a
        // tick.
        ui.input.PointerDown(OverBR);

        Assert.Equal("BR", ui.scene.focus.current?.name);
    }

    [Fact]
    public void ScreenOpeningUnderAPointerThatMovedBefore_StartsOnItsFirstControl()
    {
        var ui = new UIFixture();
        ui.Add<UIButton>("Under", Vector2.Zero, new Vector2(120f, 50f));
        ui.Tick();
        ui.input.PointerRest(new Vector2(10f, 10f));
        // A real movement, which leaves the pointer where the dialog's Middle button will appear.
        ui.input.PointerMove(new Vector2(270f, 480f));
        var dialog = ui.scene.CreateObject("Dialog").AddComponent<Canvas>();
        dialog.sortingOrder = 10;
        ui.Add<UIButton>("Top", new Vector2(0f, 100f), new Vector2(120f, 50f), dialog.transform);
        ui.Add<UIButton>("Middle", Vector2.Zero, new Vector2(120f, 50f), dialog.transform);
        ui.Tick();

        // The same point again is no movement, so lying over Middle must not take the focus from
        // Top.
        ui.input.PointerMove(new Vector2(270f, 480f));
        ui.Tick();

        Assert.Same(dialog, ui.scene.focus.screen);
        Assert.Equal("Top", ui.scene.focus.current?.name);
    }

    [Fact]
    public void FocusInsideAScrollView_ScrollsItIntoView()
    {
        var ui = new UIFixture();
        var view = ui.Add<UIScrollView>("View", Vector2.Zero, new Vector2(200f, 200f));
        var content = ui.scene.CreateObject("Content", view.transform).AddComponent<UIElement>();
        // The content hangs from the view's top edge, 1000 high in a view of 200, so a fifth of it
        // fits.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 1000f);
        view.content = content;
        for (int i = 0; i < 10; i++)
        {
            var b = ui.Add<UIButton>("Row " + i, Vector2.Zero, new Vector2(180f, 90f), content.transform);
            // Add pinned the row to the content's centre; this hangs it from the top instead. Row
            // 9 then spans 905 to 995 below that top, so it can't show without scrolling.
            b.anchorMin = b.anchorMax = new Vector2(0.5f, 1f);
            b.anchoredPosition = new Vector2(0f, -50f - i * 100f);
        }
        ui.Tick();

        ui.scene.focus.Select(ui.scene.Find("Row 9")!.GetComponent<UIButton>());
        // The rects are compared as drawn, so a tick has to carry the scroll into them.
        ui.Tick();

        var row = ui.scene.Find("Row 9")!.GetComponent<UIButton>()!;
        var shown = row.drawRect.Transformed(row.drawMatrix);
        var clip = row.drawClip!.Value;
        Assert.True(shown.y >= clip.y - 0.5f && shown.yMax <= clip.yMax + 0.5f, $"{shown} not inside {clip}");
    }

    /// <summary>
    /// Counts the ticks in which Return's press is still visible to an ordinary behaviour: 0 means
    /// the UI consumed it, 1 that it was left alone.
    /// </summary>
    sealed class KeyWatcher : Behaviour
    {
        public int seen;

        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.Return)) seen++;
        }
    }
}
