/*
 * Hosts the generated banner over HTTP on the loopback address. The constructor picks a port,
 * starts the listener and leaves Serve running in the background, so BannerUrl can be used as soon
 * as construction ends. Dispose and the one-minute timer both end in Stop, whose abort also ends
 * the Serve loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Voidmarch.App.Demo;

/// <summary>
/// Serves one generated banner picture on 127.0.0.1 for the promotion demo; it stops when disposed and, at the
/// latest, after a minute.
/// </summary>
internal sealed class DemoBannerServer : IDisposable
{
    public const string BannerPath = "/promo/banner.bmp";

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _lifetime = new(TimeSpan.FromMinutes(1));
    private readonly byte[] _banner = DemoBanner.Bitmap(800, 400);

    public DemoBannerServer()
    {
        // Binding to port 0 lets the system choose a free port; the probe must be stopped before
        // the listener can take that number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _lifetime.Token.Register(Stop);
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string BannerUrl => $"http://127.0.0.1:{Port}{BannerPath}";

    public void Dispose()
    {
        Stop();
        _lifetime.Dispose();
    }

    private void Stop()
    {
        // The timer and Dispose can both come here, so a second call finds the listener stopped
        // and does nothing.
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
                // Stop makes the pending wait throw, so this is the normal way out of the loop.
                return;
            }

            // AbsolutePath leaves out any query string, so only the path has to match. Other paths
            // get a 404 with an empty body.
            var found = context.Request.Url!.AbsolutePath == BannerPath;
            var body = found ? _banner : [];
            context.Response.StatusCode = found ? 200 : 404;
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
