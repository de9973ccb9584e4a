using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hollowdeep;

/// <summary>
/// Where the web service lives and how requests are signed. Nothing is built in: every value comes from the
/// settings file <see cref="FileName"/> in the data folder and, taking precedence, from the environment variables
/// named below. Unset, the client sends nothing. The values are secrets of the server's owner and are never logged.
/// </summary>
public sealed record WebServiceSettings
{
    public const string FileName = "webservice.json";
    public const string ServerRootVariable = "HOLLOWDEEP_WEB_SERVER_ROOT";
    public const string TokenVariable = "HOLLOWDEEP_WEB_TOKEN";
    public const string KeyPartVariable = "HOLLOWDEEP_WEB_KEY_PART";
    public const string KeyRunPieceVariable = "HOLLOWDEEP_WEB_KEY_RUN_PIECE";
    public const string KeyFixedVariable = "HOLLOWDEEP_WEB_KEY_FIXED";
    public const string TimeoutVariable = "HOLLOWDEEP_WEB_TIMEOUT_SECONDS";
    public const float DefaultTimeoutSeconds = 20f;
    public const int DefaultMaxAnswerBytes = 1024 * 1024;

    /// <summary>Put before every request path; empty, so request urls are used as given.</summary>
    public string serverRoot { get; init; } = "";

    /// <summary>Sent in the "bearer" header.</summary>
    public string bearerToken { get; init; } = "";

    /// <summary>The three pieces of the signing key: the instance piece, the run-time piece and the fixed text.</summary>
    public string keyPart { get; init; } = "";
    public string keyRunPiece { get; init; } = "";
    public string keyFixed { get; init; } = "";

    public float timeoutSeconds { get; init; } = DefaultTimeoutSeconds;

    /// <summary>An answer longer than this is refused.</summary>
    public int maxAnswerBytes { get; init; } = DefaultMaxAnswerBytes;

    /// <summary>The names of the values a signed request needs that are not set (names only, never values).</summary>
    public List<string> Missing()
    {
        var missing = new List<string>();
        if (bearerToken.Length == 0) missing.Add("bearer token");
        if (keyPart.Length == 0) missing.Add("key part");
        if (keyRunPiece.Length == 0) missing.Add("key run piece");
        if (keyFixed.Length == 0) missing.Add("fixed key text");
        return missing;
    }

    /// <summary>
    /// The settings of the file in the folder (when there is one), each overridden by its environment variable when
    /// that is set. A file that cannot be read is reported (without its content) and ignored.
    /// </summary>
    public static WebServiceSettings Load(string? folder, Func<string, string?> environment)
    {
        var settings = folder is null ? new WebServiceSettings() : FromFile(Path.Combine(folder, FileName));
        return settings with
        {
            serverRoot = environment(ServerRootVariable) ?? settings.serverRoot,
            bearerToken = environment(TokenVariable) ?? settings.bearerToken,
            keyPart = environment(KeyPartVariable) ?? settings.keyPart,
            keyRunPiece = environment(KeyRunPieceVariable) ?? settings.keyRunPiece,
            keyFixed = environment(KeyFixedVariable) ?? settings.keyFixed,
            timeoutSeconds = Seconds(environment(TimeoutVariable)) ?? settings.timeoutSeconds,
        };
    }

    /// <summary>The settings of the data folder and the process's environment.</summary>
    public static WebServiceSettings Load() => Load(KeyValueStore.instance.folder, Environment.GetEnvironmentVariable);

    static WebServiceSettings FromFile(string path)
    {
        if (!File.Exists(path)) return new WebServiceSettings();
        try
        {
            var json = JObject.Parse(File.ReadAllText(path));
            var defaults = new WebServiceSettings();
            return new WebServiceSettings
            {
                serverRoot = Text(json, nameof(serverRoot)),
                bearerToken = Text(json, nameof(bearerToken)),
                keyPart = Text(json, nameof(keyPart)),
                keyRunPiece = Text(json, nameof(keyRunPiece)),
                keyFixed = Text(json, nameof(keyFixed)),
                timeoutSeconds = json[nameof(timeoutSeconds)] is { Type: JTokenType.Integer or JTokenType.Float } t && (float)t > 0f ? (float)t : defaults.timeoutSeconds,
                maxAnswerBytes = json[nameof(maxAnswerBytes)] is { Type: JTokenType.Integer } m && (int)m > 0 ? (int)m : defaults.maxAnswerBytes,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidCastException or OverflowException)
        {
            Log.Warning($"The web service settings file {path} could not be read ({e.GetType().Name}); it is ignored.");
            return new WebServiceSettings();
        }
    }

    static string Text(JObject json, string name) => json[name] is { Type: JTokenType.String } t ? (string)t! : "";

    static float? Seconds(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0f && float.IsFinite(s) ? s : null;
}
