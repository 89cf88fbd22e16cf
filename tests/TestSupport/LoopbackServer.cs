/*
 * Serves canned answers to tests over real local HTTP. The constructor picks a port, starts
 * listening and runs Serve in the background, which takes requests one by one, records them and
 * answers from the route table. Tests add routes or stalled paths while it runs, so those tables
 * and the request lists are written under the lock on _routes. Stopping aborts the listener, which
 * also ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>
/// A small HTTP server on 127.0.0.1 answering fixed routes; it stops when disposed and, at the latest, after a
/// bounded lifetime, so a failing test never leaves it running.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// Keyed by path without the query, and case-sensitive.
    /// </summary>
    private readonly Dictionary<string, (int Status, byte[] Body)> _routes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _stalled = new(StringComparer.Ordinal);
    /// <summary>
    /// Cancels itself after 30 seconds, which calls Stop and ends stalled answers.
    /// </summary>
    private readonly CancellationTokenSource _lifetime = new(TimeSpan.FromSeconds(30));

    /// <summary>
    /// The order matters: the prefix needs the port, and the listener must be started before Serve,
    /// whose loop ends as soon as IsListening is false.
    /// </summary>
    public LoopbackServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _lifetime.Token.Register(Stop);
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>
    /// Holds path and query, whereas routes are matched by path only.
    /// </summary>
    public List<string> Requests { get; } = [];

    /// <summary>Every request as it came: method, path, headers and body.</summary>
    public List<LoopbackRequest> Received { get; } = [];

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Route(string path, int status, string body) => Route(path, status, Encoding.UTF8.GetBytes(body));

    /// <summary>
    /// A second call for the same path replaces the earlier answer.
    /// </summary>
    public void Route(string path, int status, byte[] body)
    {
        lock (_routes)
        {
            _routes[path] = (status, body);
        }
    }

    /// <summary>Answers the path with the start of a body and then nothing more, as a server that hangs.</summary>
    public void Stall(string path)
    {
        lock (_routes)
        {
            _stalled.Add(path);
        }
    }

    public void Dispose()
    {
        // Disposing the token source does not cancel it, so the listener has to be stopped
        // explicitly.
        Stop();
        _lifetime.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 asks the system for a free port. The probe must release it before the listener
        // can bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private void Stop()
    {
        // Both the lifetime timer and Dispose lead here; after an abort IsListening is false and a
        // later call does nothing.
        if (_listener.IsListening)
        {
            _listener.Abort();
        }
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception failure) when (failure is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Aborting the listener makes the pending wait throw, so these exceptions are the
                // normal end of the loop.
                return;
            }

            var path = context.Request.Url!.AbsolutePath;
            // Read the body before answering, so the record is complete by the time the client has
            // its response.
            var received = await Read(context.Request);
            (int Status, byte[] Body) answer;
            bool stalled;
            lock (_routes)
            {
                Requests.Add(context.Request.Url.PathAndQuery);
                Received.Add(received);
                // A path without a route gets 404 and the text "not found".
                answer = _routes.TryGetValue(path, out var route) ? route : (404, Encoding.UTF8.GetBytes("not found"));
                stalled = _stalled.Contains(path);
            }

            if (stalled)
            {
                // Not awaited, so the loop goes on serving other requests while this one hangs.
                // Stalling wins over a route for the same path.
                _ = Hang(context.Response);
                continue;
            }

            context.Response.StatusCode = answer.Status;
            context.Response.ContentLength64 = answer.Body.Length;
            await context.Response.OutputStream.WriteAsync(answer.Body);
            context.Response.Close();
        }
    }

    /// <summary>
    /// Header names are looked up without regard to case, and a missing value becomes an empty
    /// string.
    /// </summary>
    private static async Task<LoopbackRequest> Read(HttpListenerRequest request)
    {
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var name in request.Headers.AllKeys)
        {
            if (name is not null)
            {
                headers[name] = request.Headers[name] ?? "";
            }
        }

        return new LoopbackRequest(request.HttpMethod, request.Url!.AbsolutePath, headers, await reader.ReadToEndAsync());
    }

    private async Task Hang(HttpListenerResponse response)
    {
        try
        {
            // Promises 1000 bytes but sends only 2, so the client keeps waiting for the other 998.
            response.ContentLength64 = 1000;
            await response.OutputStream.WriteAsync("PK"u8.ToArray());
            // Push the two bytes out now, so the client sees a body that has begun.
            await response.OutputStream.FlushAsync();
            await Task.Delay(Timeout.Infinite, _lifetime.Token);
        }
        catch (Exception failure) when (failure is OperationCanceledException or HttpListenerException or ObjectDisposedException)
        {
            // The server stops: the connection goes with it.
        }
    }
}

/// <summary>A request the loopback server received.</summary>
public sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
