namespace Hollowdeep.Engine;

/// <summary>What the game asks of the window: fullscreen and v-sync. The desktop host applies changes as they come.</summary>
public sealed class DisplayOptions
{
    public bool fullscreen;
    public bool vsync = true;
}
