using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hollowdeep;

/// <summary>
/// The client of the game's web service: a signed GET or form POST to a path under the configured server root, its
/// JSON answer read into the caller's record and handed to a callback on the main thread. A request:
/// 1. takes the settings (<see cref="WebServiceSettings"/>); with any of them unset it sends nothing and says why;
/// 2. appends a fresh "secret" number to the query and refuses an address that is not absolute http or https;
/// 3. waits for the run-time key piece, takes the next sequence number and signs: "sync-time" is the number,
///    "request-id" the SHA-256 of the number and the three key pieces;
/// 4. is sent asynchronously on the one shared client while the routine waits, bounded by the time-out;
/// 5. on a transport error, an error status or an answer that is not a JSON object logs one error line and stops;
///    otherwise the answer is read (members that do not fit are skipped with a warning) and the callback called.
/// Logs name the address without its query, the status and the length; never a token, a key or an answer body.
/// Nothing in the game sends a request; one helper per scene keeps the sequence number of the run.
/// </summary>
public class WebServiceHelper : Behaviour
{
    public const uint FirstSequenceNumber = 16991;
    const string MethodGet = "GET";
    const string MethodPost = "POST";
    const int SecretMin = 1;
    const int SecretMax = 9999999;

    public static WebServiceHelper? instance => Scene.Service<WebServiceHelper>();

    public string serverRoot = "";
    public string bearerToken = "";
    string part = "";
    string monce = "";
    public uint lastSequenceNumber = FirstSequenceNumber;
    string mojo = "";

    /// <summary>The settings requests use; loaded from the data folder and the environment at the first request when not given.</summary>
    public WebServiceSettings? settings;

    protected override void Awake() => scene.services.Register(this);

    protected override void Start()
    {
        part = Settings().keyPart;
        Moncer();
    }

    public void GetRequest<T>(string url, Action<T> callback) where T : new() =>
        StartRoutine(DoGetRequest(url, callback, MethodGet, null));

    public void PostRequest<T>(string url, IReadOnlyDictionary<string, string> form, Action<T> callback) where T : new() =>
        StartRoutine(DoGetRequest(url, callback, MethodPost, form));

    public IEnumerator<Wait?> DoGetRequest<T>(string url, Action<T> callback, string method, IReadOnlyDictionary<string, string>? form) where T : new()
    {
        Moncer();
        var config = Settings();
        var missing = config.Missing();
        if (missing.Count > 0)
        {
            Log.Warning($"The web service is not set up ({string.Join(", ", missing)} not set): nothing was sent.");
            yield break;
        }
        if (bearerToken.Length == 0) bearerToken = config.bearerToken;
        if (part.Length == 0) part = config.keyPart;
        if (method != MethodGet && method != MethodPost)
        {
            Log.Error($"The web service sends GET and POST requests only, not {method}: nothing was sent.");
            yield break;
        }
        string root = serverRoot.Length > 0 ? serverRoot : config.serverRoot;
        string path = root + (url ?? "");
        string query = (path.Contains('?') ? "&" : "?") + "secret=" + Rng.Range(SecretMin, SecretMax).ToString(CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(url) || !IsWebAddress(path + query, out var address))
        {
            Log.Error("The web service request has no absolute http or https address: nothing was sent.");
            yield break;
        }
        string shown = WithoutQuery(address);

        yield return Wait.For(assemblePiece());
        uint n = lastSequenceNumber;
        lastSequenceNumber = n + 1;
        monce = n.ToString(CultureInfo.InvariantCulture);

        var request = new HttpRequestMessage(method == MethodGet ? HttpMethod.Get : HttpMethod.Post, address);
        if (form is not null && method == MethodPost) request.Content = new FormUrlEncodedContent(form);
        request.Headers.TryAddWithoutValidation("bearer", bearerToken);
        request.Headers.TryAddWithoutValidation("sync-time", monce);
        request.Headers.TryAddWithoutValidation("request-id", DoDatThang(monce + mojo + part + config.keyFixed));

        var sending = WebServiceTransport.Send(request, TimeSpan.FromSeconds(config.timeoutSeconds), config.maxAnswerBytes);
        yield return Wait.Until(() => sending.IsCompleted);
        var answer = sending.Result;
        if (answer.error is not null)
        {
            Log.Error(shown + "::" + answer.error + "__" + answer.status.ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        string body = answer.body ?? "";
        Log.Info(shown + ":::" + answer.status.ToString(CultureInfo.InvariantCulture) + ", " + body.Length.ToString(CultureInfo.InvariantCulture) + " characters");
        if (!TryRead(body, out T? result))
        {
            Log.Error(shown + "::the answer is not a JSON object__" + answer.status.ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        callback(result!);
    }

    /// <summary>The lower-case hexadecimal SHA-256 digest of the text's UTF-8 bytes.</summary>
    public static string DoDatThang(string text)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(text));
        var hex = new StringBuilder(digest.Length * 2);
        foreach (byte b in digest) hex.Append(b.ToString("x2", CultureInfo.InvariantCulture));
        return hex.ToString();
    }

    public void Moncer() => monce = lastSequenceNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Takes the run-time piece of the signing key from the settings, at the end of the frame.</summary>
    public IEnumerator<Wait?> assemblePiece()
    {
        yield return Wait.EndOfFrame;
        mojo = Settings().keyRunPiece;
    }

    public void HandleResponseVO(object response)
    {
    }

    WebServiceSettings Settings() => settings ??= WebServiceSettings.Load();

    static bool IsWebAddress(string text, out Uri address)
    {
        address = null!;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        address = uri;
        return true;
    }

    static string WithoutQuery(Uri address) => address.GetLeftPart(UriPartial.Path);

    /// <summary>The answer as a T when it is a JSON object; members that do not fit are skipped, each with a warning.</summary>
    static bool TryRead<T>(string body, out T? result) where T : new()
    {
        result = default;
        JObject json;
        try
        {
            if (JToken.Parse(body) is not JObject parsed) return false;
            json = parsed;
        }
        catch (JsonReaderException)
        {
            return false;
        }
        var serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            Error = (_, e) =>
            {
                // The member's path only: its value belongs to the answer, which is never logged.
                Log.Warning($"The web service answer's member '{e.ErrorContext.Path}' could not be read and was skipped.");
                e.ErrorContext.Handled = true;
            },
        });
        result = json.ToObject<T>(serializer) ?? new T();
        return true;
    }
}
