using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>Brings the window in line with what the game asks for (fullscreen, v-sync) whenever that changes.</summary>
internal sealed class WindowSettings
{
    bool? fullscreen;
    bool? vsync;

    public void Apply(DisplayOptions wanted)
    {
        if (wanted.vsync != vsync)
        {
            vsync = wanted.vsync;
            if (wanted.vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (wanted.fullscreen != fullscreen)
        {
            // Borderless on the whole monitor: it switches fast and keeps the desktop's resolution.
            bool first = fullscreen is null;
            fullscreen = wanted.fullscreen;
            if (first && !wanted.fullscreen) return;
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
