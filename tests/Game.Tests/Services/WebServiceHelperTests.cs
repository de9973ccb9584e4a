/*
 * Runs WebServiceHelper against real loopback servers and checks what it sends, what reaches the
 * callback and what it logs. The constructor builds a current scene with a captured log and one
 * helper; a test then starts a request and ticks the scene through RunUntil until an answer or an
 * error line appears. Failures are read from the log, because the callback is left uncalled for
 * them. The server side recomputes the signature with the helper's own digest function, so a
 * separate test pins that function to a fixed value.
 */
using System.Diagnostics;
using Hollowdeep.Game.Tests.Player;

namespace Hollowdeep.Game.Tests.Services;

public sealed class WebServiceHelperTests : IDisposable
{
    const string Token = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
    const string Part = "q7";
    const string RunPiece = "k3x9z1";
    const string Fixed = "a1b2c3d4e";

    /// <summary>
    /// Reaching this limit does not fail a test by itself: RunUntil just returns, and the
    /// assertions after it report what is missing.
    /// </summary>
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(15);

    readonly Scene scene = new(seed: 3);
    readonly TempStore store;
    readonly WebServiceHelper helper;

    public WebServiceHelperTests()
    {
        // The store goes to the current scene, so the scene is made current first.
        scene.MakeCurrent();
        store = new TempStore();
        // Switched on before the helper exists, so lines it logs while being created or first
        // ticked are captured too.
        scene.log.capture = true;
        scene.log.echoToConsole = false;
        helper = scene.CreateObject("WebServiceHelper").AddComponent<WebServiceHelper>();
        // Set before the first tick, so the helper has usable settings from its first frame on.
        helper.settings = Settings();
        scene.Tick(1f / 60f);
    }

    public void Dispose() => store.Dispose();

    /// <summary>
    /// The target type for JSON answers. A member that is skipped keeps its default, which is how a
    /// count of 0 shows up in the test for members that do not fit.
    /// </summary>
    public sealed class Greeting
    {
        public string? message;
        public int count;
    }

    /// <summary>
    /// The defaults are roomy enough for the small answers here; the time-out and size tests each
    /// pass one tighter value.
    /// </summary>
    static WebServiceSettings Settings(float timeout = 5f, int maxBytes = 4096) => new()
    {
        bearerToken = Token,
        keyPart = Part,
        keyRunPiece = RunPiece,
        keyFixed = Fixed,
        timeoutSeconds = timeout,
        maxAnswerBytes = maxBytes,
    };

    /// <summary>The server's own check of a request's signature, from the same settings.</summary>
    static bool Signed(LoopbackServer.Received r) =>
        r.headers.GetValueOrDefault("bearer") == Token
        && r.headers.GetValueOrDefault("request-id") == WebServiceHelper.DoDatThang(r.headers.GetValueOrDefault("sync-time") + RunPiece + Part + Fixed);

    /// <summary>
    /// The signature is the digest of sync-time, RunPiece, Part and Fixed joined in that order. A
    /// mismatch gets 403, so a wrongly signed request is refused instead of passing unnoticed.
    /// </summary>
    static LoopbackServer.Reply Ok(LoopbackServer.Received r) =>
        Signed(r) ? new(200, """{"message":"hello","count":3}""") : new(403, "{}");

    /// <summary>Ticks the scene (with real time passing for the server) until the condition holds or the deadline passes.</summary>
    void RunUntil(Func<bool> done)
    {
        // The limit is measured in real time because the server works in real time. Each pass
        // moves the scene on by about 16.7 ms but asks for only a 2 ms sleep, so scene time and
        // real time do not match.
        var watch = Stopwatch.StartNew();
        while (!done() && watch.Elapsed < Deadline)
        {
            scene.Tick(1f / 60f);
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// An error line also ends the wait, so tests that expect a failure return as soon as it is
    /// logged instead of sitting out the deadline.
    /// </summary>
    void RunUntilAnswered(List<Greeting> answers, int count = 1) =>
        RunUntil(() => answers.Count >= count || scene.log.Count(LogLevel.Error) > 0);

    /// <summary>
    /// Also asserts that exactly one error was logged; a second one would fail the test here.
    /// </summary>
    string ErrorLine() => Assert.Single(scene.log.entries, e => e.level == LogLevel.Error).message;

    [Theory]
    [InlineData("/hello", "/hello?secret=")]
    [InlineData("/hello?x=1", "/hello?x=1&secret=")]
    public void Query_GetsTheSecretNumberAfterAQuestionMarkOrAnAmpersand(string path, string expectedStart)
    {
        using var server = new LoopbackServer(Ok);
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(server.root + path, answers.Add);
        RunUntilAnswered(answers);

        var raw = Assert.Single(server.requests).rawUrl;
        Assert.StartsWith(expectedStart, raw, StringComparison.Ordinal);
        // All text after the prefix must parse as a number, so the secret has to be the last query
        // parameter: "/hello?x=1&secret=42" leaves "42".
        int number = int.Parse(raw[expectedStart.Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(number, 1, 9999998);
    }

    [Fact]
    public void TwoRequests_CarryTheNextSequenceNumbers_AndSignaturesTheServerAccepts()
    {
        using var server = new LoopbackServer(Ok);
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(server.root + "/a", answers.Add);
        // Waiting for the first answer before sending the second fixes the order in the server's
        // queue, on which the sequence check depends.
        RunUntilAnswered(answers);
        helper.GetRequest<Greeting>(server.root + "/b", answers.Add);
        RunUntilAnswered(answers, 2);

        var sent = server.requests.ToList();
        Assert.Equal(["16991", "16992"], sent.Select(r => r.headers["sync-time"]));
        // Both requests use the same keys, so only the sequence number inside the signed text
        // makes the two digests differ.
        Assert.NotEqual(sent[0].headers["request-id"], sent[1].headers["request-id"]);
        Assert.All(sent, r => Assert.True(Signed(r)));
        Assert.Equal(2, answers.Count);
        Assert.All(answers, a => Assert.Equal(("hello", 3), (a.message, a.count)));
    }

    [Fact]
    public void Post_SendsTheFormFields()
    {
        using var server = new LoopbackServer(Ok);
        var answers = new List<Greeting>();

        helper.PostRequest<Greeting>(server.root + "/score", new Dictionary<string, string> { ["name"] = "Ada", ["gold"] = "12" }, answers.Add);
        RunUntilAnswered(answers);

        var sent = Assert.Single(server.requests);
        Assert.Equal("POST", sent.method);
        // An exact comparison, so field order and separators count as well as the values.
        Assert.Equal("name=Ada&gold=12", sent.body);
        Assert.Single(answers);
    }

    [Fact]
    public void Status500_WritesTheErrorLineAndCallsNothing()
    {
        using var server = new LoopbackServer(_ => new(500, """{"message":"broken"}"""));
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(server.root + "/fail?x=1", answers.Add);
        RunUntilAnswered(answers);

        var line = ErrorLine();
        // The line starts with the address cut at the question mark, so "?x=1" is gone, and it
        // ends with two underscores and the status.
        Assert.StartsWith(server.root + "/fail::", line, StringComparison.Ordinal);
        Assert.EndsWith("__500", line, StringComparison.Ordinal);
        Assert.Empty(answers);
    }

    [Fact]
    public void Redirect_IsNotFollowed_SoTheSignedHeadersStayWithTheirAddress()
    {
        using var elsewhere = new LoopbackServer(Ok);
        // The redirect target would accept a signed request and answer 200, so following it would
        // show up both in its queue and in the answers.
        using var server = new LoopbackServer(_ => new(302, "{}", location: elsewhere.root + "/caught"));
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(server.root + "/moved", answers.Add);
        RunUntilAnswered(answers);

        Assert.EndsWith("__302", ErrorLine(), StringComparison.Ordinal);
        Assert.Empty(answers);
        Assert.Empty(elsewhere.requests);
    }

    /// <summary>
    /// All these bodies come with status 200, so it is the content that decides: markup, nothing at
    /// all, a JSON null and a JSON array each fail to give an object.
    /// </summary>
    [Theory]
    [InlineData("<html><body>Gateway</body></html>")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public void AnswerThatIsNotAJsonObject_TakesTheErrorPath(string body)
    {
        using var server = new LoopbackServer(_ => new(200, body));
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(server.root + "/odd", answers.Add);
        RunUntilAnswered(answers);

        Assert.EndsWith("__200", ErrorLine(), StringComparison.Ordinal);
        Assert.Empty(answers);
    }

    [Fact]
    public void MembersThatDoNotFit_AreSkippedWithAWarning_TheRestArrives()
    {
        // The text "many" cannot become an int, so count stays 0 while message is still filled and
        // the callback still runs.
        using var server = new LoopbackServer(_ => new(200, """{"message":"hi","count":"many"}"""));
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(server.root + "/partly", answers.Add);
        RunUntilAnswered(answers);

        var answer = Assert.Single(answers);
        Assert.Equal(("hi", 0), (answer.message, answer.count));
        Assert.Equal(1, scene.log.Count(LogLevel.Warning, "'count'"));
    }

    [Fact]
    public void SlowServer_RunsIntoTheTimeOut_AndCallsNothing()
    {
        helper.settings = Settings(timeout: 0.3f);
        // The copy changes only the delay, so the signature is still checked before the server
        // waits.
        using var server = new LoopbackServer(r => Ok(r) with { delay = TimeSpan.FromSeconds(5) });
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(server.root + "/slow", answers.Add);
        RunUntilAnswered(answers);

        // Without the time-out the answer would arrive after 5 s, well before the test's deadline.
        Assert.Contains("no answer within", ErrorLine(), StringComparison.Ordinal);
        // No status line ever arrived, so the status at the end is 0.
        Assert.EndsWith("__0", ErrorLine(), StringComparison.Ordinal);
        Assert.Empty(answers);
    }

    [Fact]
    public void AnswerLongerThanTheCap_IsRefused()
    {
        helper.settings = Settings(maxBytes: 64);
        // The body is 514 bytes: 500 letters plus 14 for the JSON around them, well over the cap
        // of 64.
        using var server = new LoopbackServer(_ => new(200, "{\"message\":\"" + new string('x', 500) + "\"}"));
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(server.root + "/big", answers.Add);
        RunUntilAnswered(answers);

        Assert.Contains("longer than 64 bytes", ErrorLine(), StringComparison.Ordinal);
        Assert.Empty(answers);
    }

    [Fact]
    public void UnsetSettings_SendNothing_AndSayWhyWithoutValues()
    {
        helper.settings = Settings() with { bearerToken = "", keyFixed = "" };
        using var server = new LoopbackServer(Ok);
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(server.root + "/hello", answers.Add);
        // There is no answer or error to wait for, so the test runs 30 frames and then leaves 200
        // ms of real time for a wrongly sent request to reach the server.
        for (int i = 0; i < 30; i++) scene.Tick(1f / 60f);
        Thread.Sleep(200);

        Assert.Empty(server.requests);
        Assert.Empty(answers);
        // One warning names the missing setting; the values of the keys that are set must not
        // appear in it.
        var warning = Assert.Single(scene.log.entries, e => e.level == LogLevel.Warning).message;
        Assert.Contains("bearer token", warning, StringComparison.Ordinal);
        Assert.DoesNotContain(Part, warning, StringComparison.Ordinal);
        Assert.DoesNotContain(RunPiece, warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers another scheme, text without a scheme and an empty string. No server is needed, since
    /// the refusal comes before anything is sent.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("no address at all")]
    [InlineData("")]
    public void AddressThatIsNotAbsoluteHttp_IsRefusedWithAnErrorLine(string url)
    {
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(url, answers.Add);
        for (int i = 0; i < 10; i++) scene.Tick(1f / 60f);

        Assert.Contains("no absolute http or https address", ErrorLine(), StringComparison.Ordinal);
        Assert.Empty(answers);
    }

    [Fact]
    public void Logs_NeverHoldTheTokenTheKeysTheSecretOrTheAnswer()
    {
        using var server = new LoopbackServer(_ => new(200, """{"message":"private words","count":1}"""));
        var answers = new List<Greeting>();

        helper.GetRequest<Greeting>(server.root + "/hello?player=7", answers.Add);
        RunUntilAnswered(answers);

        Assert.Single(answers);
        var logged = string.Join("\n", scene.log.entries.Select(e => e.message));
        // A successful request is logged too, with the query left out and the status after three
        // colons. This proves the log is not simply empty when the checks below look for forbidden
        // text.
        Assert.Contains(server.root + "/hello:::200", logged, StringComparison.Ordinal);
        foreach (var secret in new[] { Token, RunPiece, Fixed, "private words", "secret=", "player=7" })
            Assert.DoesNotContain(secret, logged, StringComparison.Ordinal);
    }

    /// <summary>
    /// The expected text is independent of the helper. Signed uses the same function as the sender,
    /// so it would accept any digest that is merely consistent.
    /// </summary>
    [Fact]
    public void Digest_IsTheStandardSha256InLowerCaseHex() =>
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", WebServiceHelper.DoDatThang("abc"));

    [Fact]
    public void Settings_ComeFromTheDataFolderFile_EnvironmentVariablesWin_EmptyByDefault()
    {
        // With no settings file written and no variables set, all four required settings are
        // reported, in this order.
        Assert.Equal(["bearer token", "key part", "key run piece", "fixed key text"], WebServiceSettings.Load(store.folder, _ => null).Missing());

        File.WriteAllText(Path.Combine(store.folder, WebServiceSettings.FileName),
            """{"serverRoot":"https://example.test","bearerToken":"from-file","keyPart":"ab","keyRunPiece":"cdefgh","keyFixed":"123456789","timeoutSeconds":7}""");
        var environment = new Dictionary<string, string> { [WebServiceSettings.TokenVariable] = "from-env" };
        // The lookup returns null for a variable that is not set, and the value from the file then
        // stands; only the token is overridden here.
        var settings = WebServiceSettings.Load(store.folder, environment.GetValueOrDefault);

        Assert.Empty(settings.Missing());
        Assert.Equal(("from-env", "ab", 7f), (settings.bearerToken, settings.keyPart, settings.timeoutSeconds));
        // The file does not mention the size cap, so its default must survive loading.
        Assert.Equal(WebServiceSettings.DefaultMaxAnswerBytes, settings.maxAnswerBytes);
    }
}
