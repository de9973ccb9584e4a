namespace Hollowdeep.Desktop;

/// <summary>The on-screen stick as the mouse holds it, in window pixels: where the drag began, where the knob is, how far a full push reaches.</summary>
internal readonly record struct TouchStick(bool held, Vector2 origin, Vector2 knob, float reach);
