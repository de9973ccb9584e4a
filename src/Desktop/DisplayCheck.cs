using System.Runtime.InteropServices;

namespace Hollowdeep.Desktop;

/// <summary>
/// Whether a window can be opened at all. The window library crashes the process, rather than failing, when it
/// finds no display, so on Linux the display is tried first: none named, or an X display that does not answer,
/// is a one-line failure instead of a crash.
/// </summary>
public static partial class DisplayCheck
{
    const string X11 = "libX11.so.6";

    /// <summary>Why no window can be opened, or null when one can (or it cannot be told beforehand).</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "there is no display to open a window on: run under xvfb-run, or pass --headless";
        if (string.IsNullOrEmpty(x) || !string.IsNullOrEmpty(wayland)) return null;
        try
        {
            var display = XOpenDisplay(x);
            if (display == IntPtr.Zero) return $"the display {x} cannot be opened: run under xvfb-run, or pass --headless";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr display);
}
