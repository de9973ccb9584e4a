/*
 * Forwards each read to the current scene's InputState, looked up afresh every time.
 */
namespace Hollowdeep.Engine;

/// <summary>The input of the scene being ticked.</summary>
public static class Input
{
    /// <summary>
    /// Shared by all callers without a current scene, writes included.
    /// </summary>
    static readonly InputState none = new();

    public static InputState state => Scene.current?.input ?? none;

    public static bool GetKey(Key key) => state.GetKey(key);

    public static bool GetKeyDown(Key key) => state.GetKeyDown(key);

    public static InputDevice activeDevice => state.activeDevice;

    public static Vector2 Direction => state.Direction;
}
