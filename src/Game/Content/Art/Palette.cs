namespace Hollowdeep.Content;

/// <summary>
/// The one palette every sprite is drawn with, keyed by a single character. Colours are packed RGBA
/// (0xRRGGBBAA). Ramps run dark to light so shading and swaps stay on the palette.
/// </summary>
public static class Palette
{
    public const char Transparent = '.';

    /// <summary>The near-black used for outlines.</summary>
    public const char Outline = '0';

    static readonly Dictionary<char, uint> colours = new()
    {
        [Transparent] = 0x00000000,
        // stone: blue-grey ramp, black to white
        ['0'] = 0x0E0B16FF,
        ['1'] = 0x1D1B2CFF,
        ['2'] = 0x2F2D44FF,
        ['3'] = 0x474862FF,
        ['4'] = 0x656C85FF,
        ['5'] = 0x8B95AAFF,
        ['6'] = 0xBEC6D4FF,
        ['7'] = 0xF4F1E6FF,
        // torch: blood red to flame yellow
        ['r'] = 0x5E1A1FFF,
        ['R'] = 0xA8282DFF,
        ['o'] = 0xDA6230FF,
        ['O'] = 0xF39B3AFF,
        ['y'] = 0xF8DA62FF,
        // gold
        ['g'] = 0x8E6420FF,
        ['G'] = 0xCB9B30FF,
        // wood and leather
        ['b'] = 0x3E2619FF,
        ['B'] = 0x6C4328FF,
        ['w'] = 0x9E6C3DFF,
        // moss and poison greens
        ['e'] = 0x1F3B2CFF,
        ['E'] = 0x3B6D3BFF,
        ['l'] = 0x82B24CFF,
        // water, ice and magic blues
        ['n'] = 0x1C2E5CFF,
        ['u'] = 0x3061AAFF,
        ['U'] = 0x61A8E2FF,
        ['c'] = 0xACE6F2FF,
        // arcane purples
        ['p'] = 0x3C2050FF,
        ['P'] = 0x6F3B8DFF,
        ['v'] = 0xB272D2FF,
        ['m'] = 0xD24B7CFF,
        // warning magenta: the telegraph marker alone, so nothing else on the field shares its colour
        ['X'] = 0xFF2EDBFF,
        // pure white: the base of sprites tinted at run time
        ['W'] = 0xFFFFFFFFu,
        // bone and skin
        ['K'] = 0xB8A77FFF,
        ['k'] = 0xE9DDBAFF,
        ['S'] = 0xC17B59FF,
        ['s'] = 0xF1BA92FF,
    };

    public static bool TryGet(char key, out uint rgba) => colours.TryGetValue(key, out rgba);

    public static uint Get(char key) =>
        colours.TryGetValue(key, out uint rgba) ? rgba : throw new KeyNotFoundException($"No palette colour '{key}'.");

    public static bool IsOpaque(uint rgba) => (rgba & 0xFF) != 0;
}
