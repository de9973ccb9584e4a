/*
 * Checks that a slider clamps, rounds and reports its value and keeps the fill image in step,
 * whether the value comes from code or from the pointer. Slider builds one centred on the canvas,
 * spanning x 120 to 420, with a stretched fill.
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UISliderTests
{
    static (UIFixture ui, UISlider slider, UIImage fill) Slider()
    {
        var ui = new UIFixture();
        var slider = ui.Add<UISlider>("Slider", Vector2.Zero, new Vector2(300f, 40f));
        slider.fillRect = ui.AddStretched<UIImage>("Fill", slider.transform);
        return (ui, slider, slider.fillRect);
    }

    /// <summary>
    /// Whole numbers round ties to even: 3.5 becomes 4 but 2.5 becomes 2. An empty range from 5 to
    /// 5 holds the value at 5 and gives a normalized value of 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 12f, 10f, 1f)]
    [InlineData(0f, 10f, false, -3f, 0f, 0f)]
    [InlineData(0f, 10f, false, 2.5f, 2.5f, 0.25f)]
    [InlineData(0f, 10f, true, 3.5f, 4f, 0.4f)]
    [InlineData(0f, 10f, true, 2.5f, 2f, 0.2f)]
    [InlineData(-1f, 1f, false, 0f, 0f, 0.5f)]
    [InlineData(5f, 5f, false, 7f, 5f, 0f)]
    public void Value_IsClampedRoundedAndShownByTheFill(float min, float max, bool whole, float input, float expected, float normalized)
    {
        var (_, slider, fill) = Slider();
        slider.wholeNumbers = whole;
        slider.maxValue = max;
        slider.minValue = min;

        slider.value = input;

        Assert.Equal(expected, slider.value, 5);
        Assert.Equal(normalized, slider.normalizedValue, 5);
        Assert.Equal(normalized, fill.fillAmount, 5);
    }

    [Fact]
    public void ValueChanged_IsRaisedOnlyForRealChanges()
    {
        var (_, slider, fill) = Slider();
        slider.maxValue = 10f;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        slider.value = 3f;
        slider.value = 3f;
        // 12 is clamped to 10 and reported as 10; 11 then clamps to the same 10, so no event
        // follows.
        slider.value = 12f;
        slider.value = 11f;
        slider.SetValueWithoutNotify(1f);

        Assert.Equal(new[] { 3f, 10f }, seen);
        Assert.Equal(0.1f, fill.fillAmount, 5);
    }

    [Fact]
    public void PressAndDrag_SetTheValueAtThePointer()
    {
        var (ui, slider, _) = Slider();
        slider.maxValue = 4f;
        slider.wholeNumbers = true;
        ui.Tick();

        // (195 - 120) / 300 × 4 = 1. At 380 the result is about 3.47, rounded to 3, and the
        // release at 500 lies past the right end and gives the maximum.
        ui.input.PointerDown(new Vector2(195f, 480f));
        Assert.Equal(1f, slider.value);
        ui.input.PointerMove(new Vector2(380f, 480f));
        Assert.Equal(3f, slider.value);
        ui.input.PointerUp(new Vector2(500f, 480f));
        Assert.Equal(4f, slider.value);
    }
}
