namespace Hollowdeep.Engine;

/// <summary>The kind of device the player touched last, so that prompts can name its buttons.</summary>
public enum ControlScheme
{
    Keyboard,
    Gamepad,
    Mouse,
}
