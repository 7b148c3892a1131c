/*
 * Serves canned answers over real HTTP, so that tests meet true status codes, redirects, broken
 * bodies and silence. The constructor starts listening and leaves an accept loop running in the
 * background; tests then add routes, which return the server so that calls can be chained. A
 * request is looked up by its path and answered on a task of its own. Dispose cancels the silent
 * handlers and closes the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Olvira.Game.Tests.Monetisation;

/// <summary>A real HTTP server on 127.0.0.1 for one test: each path answers with its own handler.</summary>
public sealed class LocalServer : IDisposable
{
    private readonly HttpListener listener = new();
    /// <summary>
    /// Keyed by path with its leading slash. The test's thread writes it while request tasks read
    /// it, so every access takes the lock.
    /// </summary>
    private readonly Dictionary<string, Func<HttpListenerResponse, Task>> routes = new();
    /// <summary>
    /// Cancelled on disposal; it is the only thing that ends a handler made by Silent.
    /// </summary>
    private readonly CancellationTokenSource stopping = new();

    public LocalServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        // Must come before Serve starts, because its loop runs only while the listener is
        // listening.
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    /// <summary>
    /// Expects a path without a leading slash, as On does.
    /// </summary>
    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    /// <summary>An address where nothing listens.</summary>
    public static string Closed(string path) => $"http://127.0.0.1:{FreePort()}/{path}";

    public LocalServer Text(string path, string body, int status = 200) => Bytes(path, Encoding.UTF8.GetBytes(body), status);

    public LocalServer Bytes(string path, byte[] body, int status = 200) => On(path, async r =>
    {
        r.StatusCode = status;
        r.ContentLength64 = body.Length;
        await r.OutputStream.WriteAsync(body);
    });

    /// <summary>
    /// The location is sent as given, so a test can name a relative path or a scheme other than
    /// http.
    /// </summary>
    public LocalServer Redirect(string path, string location) => On(path, r =>
    {
        r.StatusCode = 302;
        r.RedirectLocation = location;
        return Task.CompletedTask;
    });

    /// <summary>Takes the request and never answers.</summary>
    public LocalServer Silent(string path) => On(path, _ => Task.Delay(Timeout.Infinite, stopping.Token));

    /// <summary>
    /// A later handler for the same path replaces the earlier one. The path "c" is stored as "/c",
    /// the form in which requests carry it.
    /// </summary>
    public LocalServer On(string path, Func<HttpListenerResponse, Task> handler)
    {
        lock (routes) routes["/" + path] = handler;
        return this;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, which is the normal way out of
            // this loop.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so that a silent route cannot hold up the requests after it.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        Func<HttpListenerResponse, Task>? handler;
        // AbsolutePath leaves out the query, so /c?x=1 finds the route for c. The lock covers only
        // the lookup, not the handler.
        lock (routes) routes.TryGetValue(context.Request.Url!.AbsolutePath, out handler);
        try
        {
            if (handler == null) context.Response.StatusCode = 404;
            else await handler(context.Response);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException) { }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; its number has to be read before the probe
        // stops.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Close();
    }
}
