/*
 * Turns the command line into one object of settings, or into a one-line reason for refusing it.
 * Parse walks the arguments once, left to right: a switch sets its field directly, --keys goes to
 * KeyScript, and the other options with a value hand the next argument to Set, which checks it,
 * mostly through WholeNumber, PathValue or TrySize, and stores it. The first refusal ends the walk
 * and the half-filled object is dropped, so a field may be written before its value is judged.
 * When an option is repeated, the last value wins.
 */
using System.Globalization;
using Hollowdeep.Engine;

namespace Hollowdeep.Desktop;

/// <summary>The command line of the game.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Printed as it stands for --help. Nothing ties it to the code, so a new option or a changed
    /// limit or default has to be written here by hand as well.
    /// </summary>
    public const string Usage = """
        usage: Hollowdeep.Desktop [options]
          --help              print these options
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
          --window WxH        open the window at this size (default 540x960; 160x284 to 8192x8192)
          --data FILE         read the design data from FILE instead of the shipped document
          --room              developer: start straight in combat in room 0
          --floor N           developer: the floor level of --room (default 1, at most 999)
          --boss N            developer: with --room, start in the boss fight of floor level N (at most 999)
          --equip KEY         developer: equip the design-data item KEY at the start
          --cheats            developer: M fills the purse
          --keys LIST         developer: press keys at frames, "FRAME:KEY[,FRAME:KEY...]" (each held 4 frames)
          --verbose           print information lines on the console too (they always go to the log file)
          --screen NAME       developer: open a town screen at the start (gear, followers, stats, magic, codex,
                              adventure); with --cheats the purse is full
          --reward NAME       developer: start in a room showing a reward: chest, bag, levelup or followers
          --stress            developer: add 600 moving sprites, lift the frame cap and report frame times
        """;

    public const int HeadlessDefaultFrames = 600;
    public const int FramesPerSecond = 60;
    public const int MinWindowWidth = 160;
    public const int MinWindowHeight = 284;
    public const int MaxWindowSide = 8192;
    public const int MaxFloor = 999;
    /// <summary>
    /// The largest number of seconds whose frame count still fits an int: 2147483647 / 60 gives
    /// 35791394, and 35791394 × 60 is 2147483640.
    /// </summary>
    public const int MaxSeconds = int.MaxValue / FramesPerSecond;

    public int seed;
    /// <summary>
    /// Zero means no limit was given: a window then runs until it is closed or the scene asks to
    /// quit, and a headless run takes HeadlessDefaultFrames. Both --frames and --seconds write this
    /// field, so the later of the two counts.
    /// </summary>
    public int frames;
    public string? screenshot;
    public string? dataDir;
    public string? dataFile;
    public bool room;
    public bool cheats;
    public int floor = 1;
    /// <summary>
    /// Zero means no boss fight was asked for, as --boss accepts only 1 to MaxFloor.
    /// </summary>
    public int boss;
    public string? equipKey;
    public string? screen;
    public string? reward;
    public bool headless;
    public bool autoplay;
    public bool report;
    public bool stress;
    public bool demo;
    public bool verbose;
    public KeyScript? keys;
    public bool help;
    /// <summary>
    /// Qualified with Engine because this namespace has a Letterbox class of its own, which the
    /// bare name would pick.
    /// </summary>
    public int windowWidth = Engine.Letterbox.Width;
    public int windowHeight = Engine.Letterbox.Height;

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
                // Does not end the walk, so an unknown option after --help is still refused
                // instead of the usage being printed.
                case "--help" or "-h": options.help = true; break;
                case "--seed" or "--frames" or "--seconds" or "--screenshot" or "--data-dir" or "--data" or "--window" or "--floor" or "--boss" or "--equip" or "--reward" or "--screen":
                    if (i + 1 >= args.Length)
                    {
                        error = $"{arg} needs a value";
                        return null;
                    }
                    // Taken whatever it looks like, so a negative number such as "--seed -5"
                    // works. Advancing i here keeps the loop from reading the value as the next
                    // option.
                    string value = args[++i];
                    error = options.Set(arg, value);
                    if (error is not null) return null;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        return options;
    }

    /// <summary>Takes the option's value; the reason it is refused, or null.</summary>
    string? Set(string option, string value)
    {
        // An option that takes a value needs both its name in Parse's list and a case here. The
        // default branch stands for --data-dir, the one listed name without a case, so a name
        // added only to the list would end up setting the data folder.
        switch (option)
        {
            case "--seed":
                return WholeNumber(option, value, int.MinValue, int.MaxValue, out seed);
            case "--frames":
                return WholeNumber(option, value, 0, int.MaxValue, out frames);
            case "--seconds":
                var refused = WholeNumber(option, value, 0, MaxSeconds, out int seconds);
                // The multiplication cannot overflow because the value was held to MaxSeconds;
                // "--seconds 10" gives 600 frames. A refused value leaves frames alone.
                if (refused is null) frames = seconds * FramesPerSecond;
                return refused;
            case "--floor":
                return WholeNumber(option, value, 1, MaxFloor, out floor);
            case "--boss":
                // A boss fight takes place in a room, so --boss works without --room being given.
                room = true;
                return WholeNumber(option, value, 1, MaxFloor, out boss);
            case "--equip":
                equipKey = value;
                return value.Length == 0 ? "--equip needs an item key, not an empty one" : null;
            case "--screen":
                screen = value;
                return value.Length == 0 ? "--screen needs a screen name, not an empty one" : null;
            case "--reward":
                // A reward is shown in a room.
                room = true;
                reward = value;
                return value.Length == 0 ? "--reward needs a reward to show: chest, bag, levelup or followers" : null;
            case "--window":
                // Two refusals are told apart: text that is not a size at all, such as "wide", and
                // a real size outside the limits, such as 100x100.
                if (!TrySize(value, out windowWidth, out windowHeight)) return $"--window needs a size like 900x700, not '{value}'";
                bool fits = windowWidth >= MinWindowWidth && windowHeight >= MinWindowHeight
                    && windowWidth <= MaxWindowSide && windowHeight <= MaxWindowSide;
                return fits ? null : $"--window must be from {MinWindowWidth}x{MinWindowHeight} to {MaxWindowSide}x{MaxWindowSide}, not '{value}'";
            case "--screenshot":
                return PathValue(option, value, "a file", out screenshot);
            case "--data":
                return PathValue(option, value, "a file", out dataFile);
            default:
                return PathValue(option, value, "a folder", out dataDir);
        }
    }

    static string? WholeNumber(string option, string value, int min, int max, out int number)
    {
        // Parsed as a long so that a number too big for an int, such as 3000000000, is answered
        // with the allowed range rather than called not a whole number. The invariant culture
        // makes the result independent of the player's regional settings.
        if (!long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long wide))
        {
            number = 0;
            return $"{option} needs a whole number, not '{value}'";
        }
        // Clamped before the cast so that the cast cannot wrap round. A number out of range still
        // fills the out value, 999 for "--floor 1000", but the message returned beside it makes
        // Parse drop the options.
        number = (int)Math.Clamp(wide, min, max);
        return wide < min || wide > max ? $"{option} must be from {min} to {max}, not '{value}'" : null;
    }

    static string? PathValue(string option, string value, string what, out string? path)
    {
        // Keeps the path as typed. GetFullPath is called only for the exceptions it throws on a
        // malformed path; whether the file or folder exists is not checked here.
        path = value;
        if (string.IsNullOrWhiteSpace(value)) return $"{option} needs {what}, not an empty name";
        try
        {
            Path.GetFullPath(value);
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} needs {what}, and '{value}' is not a usable path";
        }
    }

    static bool TrySize(string value, out int width, out int height)
    {
        // Both need a value up front, because the chain of conditions below can stop before either
        // parse has run.
        width = height = 0;
        // Splits at the first x of either case: "900x700" gives index 3, then 900 and 700. "x700"
        // fails on the index, and "900x" and "1x2x3" fail in the second parse.
        int x = value.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        return x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out height)
            && width > 0 && height > 0;
    }
}
