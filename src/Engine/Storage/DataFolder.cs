/*
 * Picks the folder path from the environment and the platform, without creating the folder.
 */
namespace Hollowdeep.Engine;

/// <summary>Where the game keeps its files: HOLLOWDEEP_DATA_DIR, else the user's data folder.</summary>
public static class DataFolder
{
    public const string OverrideVariable = "HOLLOWDEEP_DATA_DIR";

    public static string Resolve()
    {
        var overridden = Environment.GetEnvironmentVariable(OverrideVariable);
        // Returned as given, with no subfolder added; a blank value counts as unset.
        if (!string.IsNullOrWhiteSpace(overridden)) return overridden;
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Hollowdeep");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, and .local/share under the user's profile is used
        // instead.
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "hollowdeep");
    }
}
