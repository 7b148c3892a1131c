namespace Olvira.Engine.Web;

/// <summary>One GET request in flight. Filled on a worker thread; a routine waits for <see cref="IsDone"/>
/// and then reads the rest on the main thread.</summary>
public sealed class Download : IAwaitable
{
    private volatile bool done;

    internal Download(string address) => Address = address;

    public string Address { get; }
    public bool IsDone => done;
    /// <summary>The body arrived whole and within the size limit (whatever the status code).</summary>
    public bool Received => Bytes != null;
    /// <summary>A body with a 2xx status.</summary>
    public bool Succeeded => Received && StatusCode is >= 200 and < 300;
    public int StatusCode { get; private set; }
    /// <summary>The body, or null when nothing usable arrived.</summary>
    public byte[]? Bytes { get; private set; }
    /// <summary>Why the request failed (or its HTTP status line when it answered with an error); "" on success.</summary>
    public string Error { get; private set; } = "";

    internal void Finish(int status, byte[] body)
    {
        StatusCode = status;
        Bytes = body;
        if (status is < 200 or >= 300) Error = $"HTTP {status}";
        done = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        done = true;
    }

    /// <summary>A request refused before it was sent; done at once.</summary>
    internal static Download Refused(string address, string error)
    {
        var download = new Download(address);
        download.Fail(error);
        return download;
    }
}
