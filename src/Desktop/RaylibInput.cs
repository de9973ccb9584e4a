using Hollowdeep.Desktop.Ui;
using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>
/// Keyboard, gamepad and mouse into the scene's input each frame. Arrows and WASD both hold the arrow keys (and
/// W/A/S/D their own); the first gamepad's left stick beyond a dead zone is the gamepad device; a left-button
/// drag that began off the UI, while the touch controls are shown, is the touch stick; otherwise the device is none.
/// The mouse goes to the UI first, in canvas pixels through the letterbox: moves, presses, releases and the wheel.
/// A press the UI catches stays the UI's until it is released.
/// </summary>
internal sealed class RaylibInput
{
    const float StickDeadZone = 0.25f;

    /// <summary>Drag length, as a share of the window height, that is a full push of the touch stick.</summary>
    const float DragReach = 0.08f;

    // Gamepad: A presses (as Space), B and Start go back or pause (as Escape), the d-pad moves like the arrows.
    static readonly (Key key, KeyboardKey first, KeyboardKey second, GamepadButton pad, GamepadButton pad2)[] bindings =
    {
        (Key.UpArrow, KeyboardKey.Up, KeyboardKey.W, GamepadButton.LeftFaceUp, GamepadButton.Unknown),
        (Key.DownArrow, KeyboardKey.Down, KeyboardKey.S, GamepadButton.LeftFaceDown, GamepadButton.Unknown),
        (Key.LeftArrow, KeyboardKey.Left, KeyboardKey.A, GamepadButton.LeftFaceLeft, GamepadButton.Unknown),
        (Key.RightArrow, KeyboardKey.Right, KeyboardKey.D, GamepadButton.LeftFaceRight, GamepadButton.Unknown),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null, GamepadButton.RightFaceDown, GamepadButton.Unknown),
        (Key.Return, KeyboardKey.Enter, KeyboardKey.KpEnter, GamepadButton.Unknown, GamepadButton.Unknown),
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null, GamepadButton.RightFaceRight, GamepadButton.MiddleRight),
        (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null, GamepadButton.MiddleLeft, GamepadButton.Unknown),
        // The skill slots 1 to 4: the pad's left and top face buttons, then its left and right shoulders.
        (Key.Alpha1, KeyboardKey.One, KeyboardKey.Kp1, GamepadButton.RightFaceLeft, GamepadButton.Unknown),
        (Key.Alpha2, KeyboardKey.Two, KeyboardKey.Kp2, GamepadButton.RightFaceUp, GamepadButton.Unknown),
        (Key.Alpha3, KeyboardKey.Three, KeyboardKey.Kp3, GamepadButton.LeftTrigger1, GamepadButton.Unknown),
        (Key.Alpha4, KeyboardKey.Four, KeyboardKey.Kp4, GamepadButton.RightTrigger1, GamepadButton.Unknown),
    };

    /// <summary>Keys read one to one: letters, the other digits and the function keys.</summary>
    static readonly (Key key, KeyboardKey raylib)[] plainKeys = PlainKeys();

    const int MouseSettleFrames = 30;

    Vector2 lastMouse;
    int settleFrames = MouseSettleFrames;
    Vector2 dragStart;
    bool dragging;
    bool pressOnPlayArea;

    /// <summary>The touch stick as of the last update (held only while it steers).</summary>
    public TouchStick stick { get; private set; }

    /// <summary>Scripted presses (--keys), held as if on the keyboard.</summary>
    public KeyScript? script;

    public void Update(InputState state, UIInput ui, int frame)
    {
        state.BeginFrame();
        state.windowFocused = Raylib.IsWindowFocused();
        var scheme = state.lastScheme;
        Pointer(ui, ref scheme);
        state.lastScheme = scheme;
        bool pad = Raylib.IsGamepadAvailable(0);
        foreach (var (key, first, second, button, button2) in bindings)
        {
            bool down = Raylib.IsKeyDown(first)
                || (second != KeyboardKey.Null && Raylib.IsKeyDown(second))
                || (pad && button != GamepadButton.Unknown && Raylib.IsGamepadButtonDown(0, button))
                || (pad && button2 != GamepadButton.Unknown && Raylib.IsGamepadButtonDown(0, button2));
            state.SetKey(key, down || Scripted(key, frame));
        }
        // W, A, S and D also hold the arrows (above); as letters they are read here like every other key.
        foreach (var (key, raylib) in plainKeys) state.SetKey(key, Raylib.IsKeyDown(raylib) || Scripted(key, frame));
        if (Raylib.GetKeyPressed() != 0 || (script is not null && ScriptPresses(frame))) state.lastScheme = ControlScheme.Keyboard;
        if (pad && Raylib.GetGamepadButtonPressed() != 0) state.lastScheme = ControlScheme.Gamepad;

        stick = default;
        if (pad && TryStick(out var push))
        {
            dragging = false;
            state.lastScheme = ControlScheme.Gamepad;
            state.SetDevice(InputDevice.Gamepad, push);
        }
        else if (state.touchControlsVisible && TryDrag(out var drag))
        {
            state.SetDevice(InputDevice.Touch, drag);
        }
        else
        {
            state.SetDevice(InputDevice.None, Vector2.Zero);
        }
    }

    bool Scripted(Key key, int frame) => script is not null && script.IsHeld(key, frame);

    bool ScriptPresses(int frame)
    {
        foreach (var key in script!.keys)
            if (script.IsHeld(key, frame)) return true;
        return false;
    }

    static bool TryStick(out Vector2 direction)
    {
        // Raylib's stick y grows downwards; the game's up is +y.
        var raw = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        float length = raw.Length();
        if (length <= StickDeadZone)
        {
            direction = Vector2.Zero;
            return false;
        }
        float strength = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        direction = raw / length * strength;
        return true;
    }

    static (Key, KeyboardKey)[] PlainKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (char c = 'A'; c <= 'Z'; c++) keys.Add((Enum.Parse<Key>(c.ToString()), KeyboardKey.A + (c - 'A')));
        keys.Add((Key.Alpha0, KeyboardKey.Zero));
        for (int d = 5; d <= 9; d++) keys.Add((Enum.Parse<Key>("Alpha" + d), KeyboardKey.Zero + d));
        for (int f = 1; f <= 12; f++) keys.Add((Enum.Parse<Key>("F" + f), KeyboardKey.F1 + (f - 1)));
        return keys.ToArray();
    }

    void Pointer(UIInput ui, ref ControlScheme scheme)
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).ToRectangle();
        var point = new CanvasView(box).ToCanvas(Raylib.GetMousePosition());
        // The first frames only learn where the mouse is (the window system reports it late): a window opening
        // under the pointer is no use of the mouse.
        var mouse = Raylib.GetMousePosition();
        bool settling = settleFrames > 0;
        if (settling) settleFrames--;
        else if (mouse != lastMouse || Raylib.IsMouseButtonPressed(MouseButton.Left)) scheme = ControlScheme.Mouse;
        lastMouse = mouse;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            ui.PointerMove(point);
            pressOnPlayArea = !ui.PointerDown(point);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            if (ui.isPressed) ui.PointerUp(point);
            pressOnPlayArea = false;
        }
        else if (settling)
        {
            // Nor does it take the keyboard focus to the control under it.
            ui.PointerRest(point);
        }
        else
        {
            ui.PointerMove(point);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) ui.Wheel(wheel);
    }

    bool TryDrag(out Vector2 direction)
    {
        direction = Vector2.Zero;
        if (!pressOnPlayArea || !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            dragging = false;
            return false;
        }
        var mouse = Raylib.GetMousePosition();
        if (!dragging)
        {
            dragging = true;
            dragStart = mouse;
        }
        float reach = MathF.Max(1f, Raylib.GetScreenHeight() * DragReach);
        var push = new Vector2(mouse.X - dragStart.X, dragStart.Y - mouse.Y) / reach;
        float length = push.Length();
        direction = length > 1f ? push / length : push;
        stick = new TouchStick(true, dragStart, dragStart + new Vector2(direction.X, -direction.Y) * reach, reach);
        return true;
    }
}
