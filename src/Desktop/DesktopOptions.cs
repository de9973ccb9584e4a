using System.Globalization;

namespace Hollowdeep.Desktop;

/// <summary>The command line of the game.</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        usage: Hollowdeep.Desktop [options]
          --seed N            seed of the game's random source (default 0)
          --frames N          quit after N frames
          --screenshot PATH   save the last frame as a PNG
          --data-dir DIR      keep saves in DIR (sets HOLLOWDEEP_DATA_DIR)
          --headless          no window: step the game at 60 frames per second of simulated time
                              for --frames frames (600 when not given)
          --autoplay          let the scripted player play
          --stress            developer: add 600 moving sprites, lift the frame cap and report frame times
        """;

    public const int HeadlessDefaultFrames = 600;

    public int seed;
    public int frames;
    public string? screenshot;
    public string? dataDir;
    public bool headless;
    public bool autoplay;
    public bool stress;

    /// <summary>The options, or null with the reason when the command line is not understood.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless": options.headless = true; break;
                case "--autoplay": options.autoplay = true; break;
                case "--stress": options.stress = true; break;
                case "--seed" or "--frames" or "--screenshot" or "--data-dir":
                    if (i + 1 >= args.Length)
                    {
                        error = $"{arg} needs a value";
                        return null;
                    }
                    string value = args[++i];
                    if (!options.Set(arg, value))
                    {
                        error = $"{arg} needs a whole number, not '{value}'";
                        return null;
                    }
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        return options;
    }

    bool Set(string option, string value)
    {
        switch (option)
        {
            case "--seed":
                return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed);
            case "--frames":
                return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out frames) && frames >= 0;
            case "--screenshot":
                screenshot = value;
                return true;
            default:
                dataDir = value;
                return true;
        }
    }
}
