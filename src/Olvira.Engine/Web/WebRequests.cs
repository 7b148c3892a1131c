using System.Net;
using System.Net.Http.Headers;
using Olvira.Engine.Platform;

namespace Olvira.Engine.Web;

/// <summary>
/// HTTP GET off the frame's path: each request runs on the thread pool with a time limit for the whole exchange
/// and a limit on the body, and follows at most a few redirects, each only to another http or https address.
/// Nothing here throws to the caller: every failure ends as a finished <see cref="Download"/> with an error.
/// </summary>
public sealed class WebRequests : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(4);
    private const int MaxRedirects = 5;
    private readonly HttpClient client;
    private readonly Log log;

    public WebRequests(Log log)
    {
        this.log = log;
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = DefaultTimeout,
            AutomaticDecompression = DecompressionMethods.None,
            UseCookies = false,
        };
        client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Olvira", "1.0"));
    }

    /// <summary>The limit on a whole request, from connecting to the last byte of the body.</summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>Starts a GET of <paramref name="address"/>; the body may hold at most <paramref name="maxBytes"/>.</summary>
    public Download Get(string address, int maxBytes)
    {
        if (!SystemBrowser.IsWebAddress(address, out var uri))
            return Refused(address, "not an http or https address");
        var download = new Download(address);
        _ = Task.Run(() => Run(download, uri, maxBytes, Timeout));
        return download;
    }

    private Download Refused(string address, string error)
    {
        log.Warning($"Not requesting '{address}': {error}.");
        return Download.Refused(address, error);
    }

    private async Task Run(Download download, Uri uri, int maxBytes, TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            for (int hop = 0; ; hop++)
            {
                using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
                if (IsRedirect(response.StatusCode))
                {
                    if (hop == MaxRedirects) { download.Fail("too many redirects"); return; }
                    var next = response.Headers.Location == null ? null : new Uri(uri, response.Headers.Location);
                    if (next == null || !SystemBrowser.IsWebAddress(next.OriginalString, out uri))
                    {
                        download.Fail($"redirect to '{next?.OriginalString}' refused: only http and https are followed");
                        return;
                    }
                    continue;
                }
                if (response.Content.Headers.ContentLength > maxBytes)
                {
                    download.Fail($"the answer is larger than {maxBytes} bytes");
                    return;
                }
                var body = await ReadAtMost(response.Content, maxBytes, limit.Token).ConfigureAwait(false);
                if (body == null) download.Fail($"the answer is larger than {maxBytes} bytes");
                else download.Finish((int)response.StatusCode, body);
                return;
            }
        }
        catch (OperationCanceledException)
        {
            download.Fail($"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException)
        {
            download.Fail(e.Message);
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => (int)status is >= 300 and < 400 and not 304;

    /// <summary>Null when the body goes past the limit; stops reading at the first byte too many.</summary>
    private static async Task<byte[]?> ReadAtMost(HttpContent content, int maxBytes, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    public void Dispose() => client.Dispose();
}
