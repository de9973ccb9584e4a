/*
 * Runs a small HTTP endpoint inside the test process. The constructor binds a port and starts one
 * accept loop on the thread pool; the loop hands each context to its own Answer task, which reads
 * the whole request, queues it in requests, and then calls the handler and writes its reply. A
 * test can therefore see a request before its answer has gone out. The stop token is shared by the
 * loop, the reply delay and the body write, so Dispose ends them together.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hollowdeep.Game.Tests.Services;

/// <summary>
/// A real HTTP server on 127.0.0.1 at a free port, answering every request with the handler's reply and keeping
/// what it received. It listens on the loopback address only and stops when disposed.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    public sealed record Received(string method, string rawUrl, IReadOnlyDictionary<string, string?> headers, string body);

    public sealed record Reply(int status, string body, TimeSpan delay = default, string? location = null);

    readonly HttpListener listener = new();
    readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Called on thread pool threads, possibly several at once, so a handler that changes shared
    /// state must synchronise it.
    /// </summary>
    readonly Func<Received, Reply> handler;
    readonly Task loop;

    public LoopbackServer(Func<Received, Reply> handler)
    {
        this.handler = handler;
        // Attempts 0 to 4 may fail and be retried; a failure on the sixth try leaves the
        // constructor as an exception.
        for (int attempt = 0; ; attempt++)
        {
            port = FreePort();
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // Another process took the port between the probe and the start: try another.
            }
        }
        loop = Task.Run(Serve);
    }

    public int port { get; }

    public string root => $"http://127.0.0.1:{port}";

    public ConcurrentQueue<Received> requests { get; } = new();

    static int FreePort()
    {
        // Port 0 lets the system pick a free port, which the probe must release before the
        // listener can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int free = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return free;
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                // GetContextAsync takes no token, so WaitAsync is what lets a cancelled stop end
                // the wait.
                context = await listener.GetContextAsync().WaitAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a delayed reply does not hold up the next request.
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        try
        {
            var request = context.Request;
            using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
            string body = await reader.ReadToEndAsync();
            var headers = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
            foreach (string? name in request.Headers.AllKeys)
                if (name is not null) headers[name] = request.Headers[name];
            var received = new Received(request.HttpMethod, request.RawUrl ?? "", headers, body);
            requests.Enqueue(received);
            var reply = handler(received);
            if (reply.delay > TimeSpan.Zero) await Task.Delay(reply.delay, stop.Token);
            var bytes = Encoding.UTF8.GetBytes(reply.body);
            context.Response.StatusCode = reply.status;
            if (reply.location is not null) context.Response.RedirectLocation = reply.location;
            context.Response.ContentType = "application/json; charset=utf-8";
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes, stop.Token);
            context.Response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client gave up or the server is stopping.
        }
    }

    public void Dispose()
    {
        // Cancelling first ends the loop's wait. Serve returns on the resulting exception, so the
        // bounded wait below normally finishes at once.
        stop.Cancel();
        listener.Stop();
        listener.Close();
        loop.Wait(TimeSpan.FromSeconds(5));
        stop.Dispose();
    }
}
