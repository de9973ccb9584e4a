namespace Hollowdeep.Engine;

/// <summary>
/// What the player does this frame, written by an input back end (desktop or scripted) before each tick.
/// Keys are held or pressed this frame; the active device carries a two-axis direction in -1..1.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> held = new();
    readonly HashSet<Key> pressed = new();
    Vector2 direction;

    public InputDevice activeDevice { get; private set; }

    public Vector2 Direction => direction;

    /// <summary>Whether the on-screen touch controls are drawn; the game switches them off when a controller is used.</summary>
    public bool touchControlsVisible { get; set; } = true;

    /// <summary>Whether the game's window has the system's focus (always, headless).</summary>
    public bool windowFocused { get; set; } = true;

    /// <summary>The kind of device the player used last (keys, a controller or the mouse), for naming buttons in prompts.</summary>
    public ControlScheme lastScheme { get; set; }

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => pressed.Contains(key);

    /// <summary>Starts a new frame of input: nothing pressed yet, held keys kept.</summary>
    public void BeginFrame() => pressed.Clear();

    /// <summary>Takes this frame's press of the key away, so that code running later in the frame does not see it again.</summary>
    public bool Consume(Key key) => pressed.Remove(key);

    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            if (held.Add(key)) pressed.Add(key);
        }
        else
        {
            held.Remove(key);
        }
    }

    public void ReleaseAll()
    {
        held.Clear();
        pressed.Clear();
    }

    public void SetDevice(InputDevice device, Vector2 value)
    {
        activeDevice = device;
        direction = device == InputDevice.None
            ? Vector2.Zero
            : new Vector2(Math.Clamp(value.X, -1f, 1f), Math.Clamp(value.Y, -1f, 1f));
    }
}
