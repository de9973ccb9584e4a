namespace Hollowdeep.Engine;

/// <summary>The device that steers: none (keyboard only), a game controller, or the on-screen touch stick.</summary>
public enum InputDevice
{
    None,
    Gamepad,
    Touch,
}
