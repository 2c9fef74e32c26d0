using System.Text;

namespace Platform;

/// <summary>
/// One request to the web stand-in: built, sent once, then done after the stand-in's latency on the unscaled
/// clock. The answer is fixed when it is sent; until the latency has passed the request reads as in progress.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private readonly WebStandIn web;
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private double dueAt = double.PositiveInfinity;
    private WebAnswer answer;

    internal WebRequest(WebStandIn web, string url, string method, byte[]? body)
    {
        this.web = web;
        this.url = url;
        this.method = method;
        Body = body;
    }

    public string url { get; }

    public string method { get; }

    public byte[]? Body { get; }

    public IReadOnlyDictionary<string, string> RequestHeaders => headers;

    public bool IsSent { get; private set; }

    public bool IsDisposed { get; private set; }

    public bool isDone => IsSent && web.Now >= dueAt;

    public WebResult result => isDone ? answer.Result : WebResult.InProgress;

    public long responseCode => isDone ? answer.Code : 0;

    /// <summary>The failure's text; null on success.</summary>
    public string? error => isDone ? answer.Error : null;

    /// <summary>The body received; null before it is done or after a failure.</summary>
    public byte[]? data => isDone && !IsDisposed ? answer.Data : null;

    public string text => data is { } d ? Encoding.UTF8.GetString(d).TrimStart('\uFEFF') : string.Empty;

    public void SetRequestHeader(string name, string value) => headers[name] = value;

    /// <summary>Sends it; a second send does nothing.</summary>
    public WebRequest SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (!IsSent)
        {
            IsSent = true;
            answer = web.Answer(this);
            dueAt = web.Now + web.Latency;
        }

        return this;
    }

    /// <summary>Forgets the body; reading it afterwards gives nothing.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        answer = answer with { Data = null };
    }
}
