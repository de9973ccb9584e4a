using System.Globalization;
using Hollowdeep.Engine;

namespace Hollowdeep.Desktop;

/// <summary>The command line of the game.</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        usage: Hollowdeep.Desktop [options]
          --seed N            seed of the game's random source (default 0)
          --frames N          quit after N frames
          --seconds N         quit after N seconds of play at 60 frames a second (sets --frames)
          --report            print the run's figures as one line of JSON at the end
          --screenshot PATH   save the last frame as a PNG
          --data-dir DIR      keep saves in DIR (sets HOLLOWDEEP_DATA_DIR)
          --headless          no window: step the game at 60 frames per second of simulated time
                              for --frames frames (600 when not given)
          --autoplay          let the scripted player play
          --demo              open the engine demo room instead of the game
          --window WxH        open the window at this size (default 540x960)
          --data FILE         read the design data from FILE instead of the shipped document
          --room              developer: start straight in combat in room 0
          --floor N           developer: the floor level of --room (default 1)
          --equip KEY         developer: equip the design-data item KEY at the start
          --cheats            developer: M fills the purse
          --keys LIST         developer: press keys at frames, "FRAME:KEY[,FRAME:KEY...]" (each held 4 frames)
          --verbose           print information lines on the console too (they always go to the log file)
          --stress            developer: add 600 moving sprites, lift the frame cap and report frame times
        """;

    public const int HeadlessDefaultFrames = 600;
    public const int FramesPerSecond = 60;

    public int seed;
    public int frames;
    public string? screenshot;
    public string? dataDir;
    public string? dataFile;
    public bool room;
    public bool cheats;
    public int floor = 1;
    public string? equipKey;
    public bool headless;
    public bool autoplay;
    public bool report;
    public bool stress;
    public bool demo;
    public bool verbose;
    public KeyScript? keys;
    public int windowWidth = Letterbox.Width;
    public int windowHeight = Letterbox.Height;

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
                case "--demo": options.demo = true; break;
                case "--room": options.room = true; break;
                case "--cheats": options.cheats = true; break;
                case "--report": options.report = true; break;
                case "--verbose": options.verbose = true; break;
                case "--keys":
                    if (i + 1 >= args.Length)
                    {
                        error = "--keys needs a value";
                        return null;
                    }
                    options.keys = KeyScript.Parse(args[++i], out string? keysError);
                    if (options.keys is null)
                    {
                        error = "--keys: " + keysError;
                        return null;
                    }
                    break;
                case "--seed" or "--frames" or "--seconds" or "--screenshot" or "--data-dir" or "--data" or "--window" or "--floor" or "--equip":
                    if (i + 1 >= args.Length)
                    {
                        error = $"{arg} needs a value";
                        return null;
                    }
                    string value = args[++i];
                    if (!options.Set(arg, value))
                    {
                        error = arg == "--window" ? $"--window needs a size like 900x700, not '{value}'" : $"{arg} needs a whole number, not '{value}'";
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
            case "--seconds":
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds) || seconds < 0 || seconds > int.MaxValue / FramesPerSecond)
                    return false;
                frames = seconds * FramesPerSecond;
                return true;
            case "--screenshot":
                screenshot = value;
                return true;
            case "--data":
                dataFile = value;
                return true;
            case "--floor":
                return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out floor) && floor >= 1;
            case "--equip":
                equipKey = value;
                return true;
            case "--window":
                return TrySize(value, out windowWidth, out windowHeight);
            default:
                dataDir = value;
                return true;
        }
    }

    static bool TrySize(string value, out int width, out int height)
    {
        width = height = 0;
        int x = value.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        return x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out height)
            && width > 0 && height > 0;
    }
}
