using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Hollowdeep;

/// <summary>
/// The web service's one shared HTTP client, and a request sent on it off the main thread. It follows no redirect
/// (a signed request's headers must not travel to another address), gives up after the time-out and refuses an
/// answer longer than the cap. It never logs: the result is handed back for the main thread to report.
/// </summary>
static class WebServiceTransport
{
    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        // Each request has its own time-out (a setting); the client's own would cut them all at one length.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The outcome of a request: the status (0 without an answer), the answer text, or what went wrong.</summary>
    public sealed record Answer(int status, string? body, string? error);

    public static async Task<Answer> Send(HttpRequestMessage request, TimeSpan timeout, int maxBytes)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode) return new Answer(status, null, ReasonOf(response.StatusCode));
            if (response.Content.Headers.ContentLength > maxBytes) return new Answer(status, null, TooLong(maxBytes));
            var bytes = await ReadCapped(response.Content, maxBytes, cancel.Token).ConfigureAwait(false);
            if (bytes is null) return new Answer(status, null, TooLong(maxBytes));
            return new Answer(status, Decode(response.Content.Headers.ContentType, bytes), null);
        }
        catch (OperationCanceledException)
        {
            return new Answer(0, null, $"no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            return new Answer(0, null, e.HttpRequestError.ToString());
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>The answer's bytes, or null once there are more than the cap.</summary>
    static async Task<byte[]?> ReadCapped(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    static string Decode(MediaTypeHeaderValue? type, byte[] bytes)
    {
        var encoding = Encoding.UTF8;
        try
        {
            if (type?.CharSet is { Length: > 0 } charset) encoding = Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (ArgumentException)
        {
            // An unknown character set is read as UTF-8.
        }
        return encoding.GetString(bytes);
    }

    static string ReasonOf(HttpStatusCode code) => $"the server answered {(int)code} {code}";

    static string TooLong(int maxBytes) => $"the answer is longer than {maxBytes} bytes";
}
