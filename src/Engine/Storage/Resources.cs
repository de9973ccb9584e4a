using System.Reflection;

namespace Hollowdeep.Engine;

/// <summary>Text resources embedded in the game's assemblies, found by logical name (a manifest name or its last segment without extension).</summary>
public static class Resources
{
    // Replaced whole on a registration, so a reader on another thread always walks a complete list.
    static volatile Assembly[] assemblies = [];
    static readonly Lock gate = new();

    public static void Register(Assembly assembly)
    {
        lock (gate)
        {
            if (Array.IndexOf(assemblies, assembly) < 0) assemblies = [.. assemblies, assembly];
        }
    }

    /// <summary>The text of the resource, or null when no registered assembly has it.</summary>
    public static string? LoadText(string name)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var resource in assembly.GetManifestResourceNames())
            {
                if (!Matches(resource, name)) continue;
                using var stream = assembly.GetManifestResourceStream(resource);
                if (stream == null) continue;
                using var reader = new StreamReader(stream);
                return reader.ReadToEnd();
            }
        }
        return null;
    }

    static bool Matches(string resource, string name)
    {
        if (resource == name) return true;
        var withoutExtension = Path.GetFileNameWithoutExtension(resource);
        int dot = withoutExtension.LastIndexOf('.');
        var last = dot >= 0 ? withoutExtension[(dot + 1)..] : withoutExtension;
        return last == name;
    }
}
