/*
 * Checks that a toggle group keeps at most one toggle on, by assignment, click or silent set, and
 * that toggles made from a template share the group. Group builds toggles that append "name:state"
 * to one common log, so a test can read both the final states and the order of events. The last
 * test builds its own template and uses a Recorder per copy instead.
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UIToggleGroupTests
{
    static (UIFixture ui, UIToggleGroup group, UIToggle[] toggles, List<string> log) Group(int count, bool allowSwitchOff = false)
    {
        var ui = new UIFixture();
        var group = ui.canvas.sceneObject.AddComponent<UIToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new UIToggle[count];
        for (int i = 0; i < count; i++)
        {
            var toggle = ui.Add<UIToggle>($"T{i}", new Vector2(i * 110f, 0f), new Vector2(100f, 100f));
            toggle.group = group;
            // A local of the loop body, so each listener keeps the name of its own toggle.
            string name = toggle.name;
            toggle.onValueChanged.AddListener(on => log.Add($"{name}:{on}"));
            toggles[i] = toggle;
        }
        return (ui, group, toggles, log);
    }

    /// <summary>
    /// The old toggle's event comes before the new one's, and setting a toggle that is already on
    /// adds nothing to the log.
    /// </summary>
    [Fact]
    public void TurningOneOn_TurnsTheOthersOffFirst()
    {
        var (_, group, toggles, log) = Group(3);

        toggles[0].isOn = true;
        toggles[2].isOn = true;
        toggles[2].isOn = true;

        Assert.Equal(new[] { false, false, true }, Array.ConvertAll(toggles, t => t.isOn));
        Assert.Equal(new[] { "T0:True", "T0:False", "T2:True" }, log);
        Assert.Equal(new[] { toggles[2] }, group.ActiveToggles());
    }

    /// <summary>
    /// Click and assignment must obey the same rule: without allowSwitchOff the last toggle that is
    /// on stays on, with it the group may end up with none.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    public void TheToggleThatIsOn_TurnsOffOnlyWhenTheGroupAllowsIt(bool allowSwitchOff, bool byClick, bool stillOn)
    {
        var (_, group, toggles, _) = Group(2, allowSwitchOff);
        toggles[1].isOn = true;

        if (byClick) toggles[1].Click();
        else toggles[1].isOn = false;

        Assert.Equal(stillOn, toggles[1].isOn);
        Assert.False(toggles[0].isOn);
        Assert.Equal(stillOn, group.AnyTogglesOn());
    }

    [Fact]
    public void Graphic_IsShownWhileOn()
    {
        var (ui, _, toggles, _) = Group(2);
        foreach (var t in toggles) t.graphic = ui.Add<UIImage>("Check", Vector2.Zero, new Vector2(20f, 20f), t.transform);

        toggles[0].isOn = true;
        // The silent set skips listeners only: the group still turns toggle 0 off, and both
        // graphics follow.
        toggles[1].SetIsOnWithoutNotify(true);

        Assert.False(toggles[0].graphic!.sceneObject.activeSelf);
        Assert.True(toggles[1].graphic!.sceneObject.activeSelf);
    }

    [Fact]
    public void CopiedToggles_JoinTheGroupAndCallTheirOwnCopies()
    {
        var ui = new UIFixture();
        var group = ui.canvas.sceneObject.AddComponent<UIToggleGroup>();
        var template = ui.scene.CreateTemplate("Slot");
        var recorder = template.AddComponent<Recorder>();
        var toggle = template.AddComponent<UIToggle>();
        // The group lies outside the template, so copies keep pointing to this same object,
        // whereas the recorder lies inside it and is replaced by each copy's own.
        toggle.group = group;
        toggle.onValueChanged.AddListener(recorder.Toggled);

        var first = ui.scene.Instantiate(template, ui.canvas.transform);
        var second = ui.scene.Instantiate(template, ui.canvas.transform);
        first.GetComponent<UIToggle>()!.isOn = true;
        // Turning the second copy on makes the group turn the first one off, hence "on", "off" in
        // the first log and "on" in the second.
        second.GetComponent<UIToggle>()!.Click();

        Assert.False(first.GetComponent<UIToggle>()!.isOn);
        Assert.Equal(new[] { "on", "off" }, first.GetComponent<Recorder>()!.log);
        Assert.Equal(new[] { "on" }, second.GetComponent<Recorder>()!.log);
        Assert.Empty(recorder.log);
        Assert.False(toggle.isOn);
    }
}
