/*
 * Keeps one label's text matched to the last used input scheme: On attaches the component and
 * fills in the three texts, then Update checks the scheme and rewrites the label when it differs.
 */
namespace Hollowdeep;

/// <summary>A label that names the buttons of the device the player used last, switching when the player switches.</summary>
public sealed class DevicePrompt : Behaviour
{
    public UILabel? label;
    public string keyboard = "";
    public string gamepad = "";
    public string mouse = "";

    /// <summary>
    /// Null until Update first writes the label, so that write happens whichever scheme is current.
    /// </summary>
    ControlScheme? shown;

    public static DevicePrompt On(UILabel label, string keyboard, string gamepad, string mouse)
    {
        var prompt = label.sceneObject.AddComponent<DevicePrompt>();
        prompt.label = label;
        prompt.keyboard = keyboard;
        prompt.gamepad = gamepad;
        prompt.mouse = mouse;
        label.text = keyboard;
        return prompt;
    }

    protected override void Update()
    {
        var scheme = Input.state.lastScheme;
        if (scheme == shown || label is null) return;
        shown = scheme;
        label.text = scheme switch
        {
            ControlScheme.Gamepad => gamepad,
            ControlScheme.Mouse => mouse,
            _ => keyboard,
        };
    }
}
