/*
 * Keeps its own copy of the settings on display and moves it in step with the controls. Wire
 * subscribes the controls, and Show later fills them without firing those listeners. A player's
 * change runs through Edit, which updates the copy and the labels, then passes the result to
 * SettingsController to be applied and stored. Controls left null are skipped.
 */
using System.Globalization;

namespace Hollowdeep;

/// <summary>The settings screen's controls: it shows the settings it is given and hands every change to the controller.</summary>
public sealed class SettingsScreen : Behaviour
{
    public UISlider? musicVolume;
    public UISlider? effectsVolume;
    public UIToggle? fullscreen;
    public UIToggle? vsync;
    public UIButton? screenShake;
    public UILabel? screenShakeLabel;
    public UIToggle? reduceFlashing;
    public UIToggle? damageNumbers;
    public UISlider? heroShotOpacity;
    public UIToggle? enemyShotOutline;
    public UILabel? musicValue;
    public UILabel? effectsValue;
    public UILabel? opacityValue;

    /// <summary>
    /// Edit builds on this copy, so Show must run first; otherwise one change would store defaults
    /// for the other settings.
    /// </summary>
    GameSettings shown = new();

    /// <summary>Connects the controls to the changes they make; called once when the screen is built.</summary>
    public void Wire()
    {
        musicVolume?.onValueChanged.AddListener(v => Edit(s => s.musicVolume = v));
        effectsVolume?.onValueChanged.AddListener(v => Edit(s => s.effectsVolume = v));
        heroShotOpacity?.onValueChanged.AddListener(v => Edit(s => s.heroShotOpacity = v));
        fullscreen?.onValueChanged.AddListener(on => Edit(s => s.fullscreen = on));
        vsync?.onValueChanged.AddListener(on => Edit(s => s.vsync = on));
        reduceFlashing?.onValueChanged.AddListener(on => Edit(s => s.reduceFlashing = on));
        damageNumbers?.onValueChanged.AddListener(on => Edit(s => s.damageNumbers = on));
        enemyShotOutline?.onValueChanged.AddListener(on => Edit(s => s.enemyShotOutline = on));
        // Each click steps from the value shown: FULL to OFF, OFF to LOW, LOW to FULL.
        screenShake?.onClick.AddListener(() => Edit(s => s.screenShake = s.screenShake switch
        {
            ScreenShake.FULL => ScreenShake.OFF,
            ScreenShake.OFF => ScreenShake.LOW,
            _ => ScreenShake.FULL,
        }));
    }

    /// <summary>Shows these values without raising changes.</summary>
    public void Show(GameSettings settings)
    {
        shown = settings.Copy();
        // Notifying here would send each value back through Edit and write the store while the
        // screen is only being filled.
        musicVolume?.SetValueWithoutNotify(settings.musicVolume);
        effectsVolume?.SetValueWithoutNotify(settings.effectsVolume);
        heroShotOpacity?.SetValueWithoutNotify(settings.heroShotOpacity);
        fullscreen?.SetIsOnWithoutNotify(settings.fullscreen);
        vsync?.SetIsOnWithoutNotify(settings.vsync);
        reduceFlashing?.SetIsOnWithoutNotify(settings.reduceFlashing);
        damageNumbers?.SetIsOnWithoutNotify(settings.damageNumbers);
        enemyShotOutline?.SetIsOnWithoutNotify(settings.enemyShotOutline);
        Labels();
    }

    void Edit(Action<GameSettings> change)
    {
        var next = shown.Copy();
        change(next);
        shown = next;
        Labels();
        // Change copies what it gets, so the controller and this screen hold separate objects.
        // Without a controller the edit shows here but is not stored.
        SettingsController.instance?.Change(next);
    }

    void Labels()
    {
        if (screenShakeLabel is not null) screenShakeLabel.text = shown.screenShake.ToString();
        if (musicValue is not null) musicValue.text = Percent(shown.musicVolume);
        if (effectsValue is not null) effectsValue.text = Percent(shown.effectsVolume);
        if (opacityValue is not null) opacityValue.text = Percent(shown.heroShotOpacity);
    }

    /// <summary>
    /// Halves round to the even number: 0.125 gives 12.5 and reads 12%.
    /// </summary>
    static string Percent(float value) => MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + "%";
}
