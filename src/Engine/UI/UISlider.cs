namespace Hollowdeep.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, left to right. Every value set is clamped
/// (and rounded half to even with <see cref="wholeNumbers"/>); a change raises <see cref="onValueChanged"/>.
/// <see cref="fillRect"/>'s fill amount follows the normalized value. Pressing or dragging on the slider sets the
/// value at the pointer.
/// </summary>
public class UISlider : UISelectable
{
    [Setting] float minValueSetting;
    [Setting] float maxValueSetting = 1f;
    [Setting] float valueSetting;
    [Setting] bool wholeNumbersSetting;
    [Setting] UIImage? fillRectSetting;

    public UIEvent<float> onValueChanged = new();

    public UIImage? fillRect
    {
        get => fillRectSetting;
        set
        {
            fillRectSetting = value;
            UpdateFill();
        }
    }

    public float minValue
    {
        get => minValueSetting;
        set
        {
            minValueSetting = value;
            Set(valueSetting, notify: true);
        }
    }

    public float maxValue
    {
        get => maxValueSetting;
        set
        {
            maxValueSetting = value;
            Set(valueSetting, notify: true);
        }
    }

    public bool wholeNumbers
    {
        get => wholeNumbersSetting;
        set
        {
            wholeNumbersSetting = value;
            Set(valueSetting, notify: true);
        }
    }

    public float value
    {
        get => valueSetting;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range (0 when the range is empty).</summary>
    public float normalizedValue
    {
        get => maxValueSetting == minValueSetting ? 0f : Mathf.Clamp01((valueSetting - minValueSetting) / (maxValueSetting - minValueSetting));
        set => this.value = Mathf.LerpUnclamped(minValueSetting, maxValueSetting, Mathf.Clamp01(value));
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    internal override void OnClick()
    {
    }

    internal override void OnPointerDown(Vector2 canvasPoint)
    {
        base.OnPointerDown(canvasPoint);
        SetFromPointer(canvasPoint);
    }

    internal override void OnDrag(Vector2 canvasPoint) => SetFromPointer(canvasPoint);

    protected internal override void OnEnable() => UpdateFill();

    void SetFromPointer(Vector2 canvasPoint)
    {
        var r = drawRect;
        if (r.width <= 0f) return;
        normalizedValue = (CanvasToLocal(canvasPoint).X - r.x) / r.width;
    }

    void Set(float input, bool notify)
    {
        float next = Mathf.Clamp(input, minValueSetting, maxValueSetting);
        if (wholeNumbersSetting) next = Mathf.RoundToEven(next);
        bool changed = next != valueSetting;
        valueSetting = next;
        UpdateFill();
        if (changed && notify) onValueChanged.Invoke(next);
    }

    void UpdateFill()
    {
        if (fillRectSetting != null) fillRectSetting.fillAmount = normalizedValue;
    }
}
