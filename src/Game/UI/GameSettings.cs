/*
 * Holds the options as plain fields and converts them to compact JSON text and back; the caller
 * moves that text to and from the store. ToJson uses the member names as keys and Parse looks up
 * the same names, so renaming a member makes its stored value fall back to the default. Parse
 * passes each key through a checker for its kind, which returns the accepted value or the
 * fallback. Assigning a field directly checks nothing, so the ranges hold only for what Parse
 * read.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Hollowdeep;

/// <summary>
/// The player's settings, kept as one JSON object under <see cref="StoreKey"/> in the key-value store, apart from
/// the save. Reading takes each value on its own: a value missing or of the wrong kind falls back to its default
/// with a warning, and the others are kept.
/// </summary>
public sealed class GameSettings
{
    public const string StoreKey = "settings";
    public const float MinShotOpacity = 0.2f;

    /// <summary>
    /// The initial values here are also the fallbacks, since Parse takes them from a new instance;
    /// changing one changes what players without a stored value get.
    /// </summary>
    public float musicVolume = 0.8f;
    public float effectsVolume = 1f;
    public bool fullscreen;
    public bool vsync = true;
    public ScreenShake screenShake = ScreenShake.FULL;
    public bool reduceFlashing;
    public bool damageNumbers = true;
    public float heroShotOpacity = 1f;
    public bool enemyShotOutline;

    /// <summary>The factor a camera shake is played at.</summary>
    public float shakeStrength => screenShake switch
    {
        ScreenShake.OFF => 0f,
        ScreenShake.LOW => 0.4f,
        _ => 1f,
    };

    /// <summary>
    /// A shallow clone is enough while the fields are all value types; a list added here would be
    /// shared between the copies.
    /// </summary>
    public GameSettings Copy() => (GameSettings)MemberwiseClone();

    public string ToJson()
    {
        var json = new JObject
        {
            [nameof(musicVolume)] = Rounded(musicVolume),
            [nameof(effectsVolume)] = Rounded(effectsVolume),
            [nameof(fullscreen)] = fullscreen,
            [nameof(vsync)] = vsync,
            [nameof(screenShake)] = screenShake.ToString(),
            [nameof(reduceFlashing)] = reduceFlashing,
            [nameof(damageNumbers)] = damageNumbers,
            [nameof(heroShotOpacity)] = Rounded(heroShotOpacity),
            [nameof(enemyShotOutline)] = enemyShotOutline,
        };
        return json.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// Widening 0.8f to double gives about 0.800000012; rounding to three places stores 0.8
    /// instead.
    /// </summary>
    static double Rounded(float value) => Math.Round(value, 3);

    /// <summary>Settings from stored text; an empty text gives the defaults silently, anything unreadable with a warning.</summary>
    public static GameSettings Parse(string text)
    {
        var settings = new GameSettings();
        if (string.IsNullOrWhiteSpace(text)) return settings;
        JObject json;
        try
        {
            // Valid JSON that is not an object, such as an array, throws here too and ends in the
            // defaults.
            json = JObject.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Warning($"The stored settings could not be read ({e.Message}); the defaults are used.");
            return settings;
        }
        var defaults = new GameSettings();
        settings.musicVolume = Fraction(json, nameof(musicVolume), defaults.musicVolume, 0f);
        settings.effectsVolume = Fraction(json, nameof(effectsVolume), defaults.effectsVolume, 0f);
        settings.fullscreen = Flag(json, nameof(fullscreen), defaults.fullscreen);
        settings.vsync = Flag(json, nameof(vsync), defaults.vsync);
        settings.screenShake = Shake(json, defaults.screenShake);
        settings.reduceFlashing = Flag(json, nameof(reduceFlashing), defaults.reduceFlashing);
        settings.damageNumbers = Flag(json, nameof(damageNumbers), defaults.damageNumbers);
        settings.heroShotOpacity = Fraction(json, nameof(heroShotOpacity), defaults.heroShotOpacity, MinShotOpacity);
        settings.enemyShotOutline = Flag(json, nameof(enemyShotOutline), defaults.enemyShotOutline);
        return settings;
    }

    static float Fraction(JObject json, string name, float fallback, float min)
    {
        var token = json[name];
        if (token is null) return fallback;
        if (token.Type is JTokenType.Float or JTokenType.Integer)
        {
            float value = token.Value<float>();
            // Out-of-range values are replaced, not clamped: a stored heroShotOpacity of 0.1 comes
            // back as the default 1, not as the minimum 0.2.
            if (float.IsFinite(value) && value >= min && value <= 1f) return value;
        }
        Unreadable(name, token, fallback.ToString("0.##", CultureInfo.InvariantCulture));
        return fallback;
    }

    static bool Flag(JObject json, string name, bool fallback)
    {
        var token = json[name];
        // An absent key gives the fallback without a warning, while an explicit JSON null is a
        // token of its own and is reported below.
        if (token is null) return fallback;
        if (token.Type == JTokenType.Boolean) return token.Value<bool>();
        Unreadable(name, token, fallback ? "on" : "off");
        return fallback;
    }

    static ScreenShake Shake(JObject json, ScreenShake fallback)
    {
        var token = json[nameof(screenShake)];
        if (token is null) return fallback;
        // TryParse also accepts numbers written as text, so IsDefined is needed to turn away one
        // that matches no member. Case matters: "low" is refused and gives the fallback.
        if (token.Type == JTokenType.String && Enum.TryParse<ScreenShake>(token.Value<string>(), ignoreCase: false, out var value)
            && Enum.IsDefined(value)) return value;
        Unreadable(nameof(screenShake), token, fallback.ToString());
        return fallback;
    }

    static void Unreadable(string name, JToken token, string fallback) =>
        Log.Warning($"The setting {name} holds {token.ToString(Newtonsoft.Json.Formatting.None)}, which it cannot be; it is back at its default ({fallback}).");
}
