using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Http;

/// <summary>One HTTP request: a GET without a body, a POST with one.</summary>
public class HttpRequestData
{
    /// <summary>Milliseconds a request may wait for its answer, and for each piece of its body.</summary>
    public const int DefaultNetworkTimeout = 10000;

    /// <summary>The type of a body when the requester names none.</summary>
    public const string FormContentType = "application/x-www-form-urlencoded";

    private readonly string uri;
    private readonly byte[]? postData;
    private readonly string? contentType;
    private readonly int timeout;

    public HttpRequestData(string uri)
        : this(uri, null, DefaultNetworkTimeout, null)
    {
    }

    public HttpRequestData(string uri, byte[]? postData)
        : this(uri, postData, DefaultNetworkTimeout, null)
    {
    }

    public HttpRequestData(string uri, byte[]? postData, string? contentType)
        : this(uri, postData, DefaultNetworkTimeout, contentType)
    {
    }

    public HttpRequestData(string uri, byte[]? postData, int timeout)
        : this(uri, postData, timeout, null)
    {
    }

    public HttpRequestData(string uri, byte[]? postData, int timeout, string? contentType)
    {
        this.uri = uri;
        this.postData = postData;
        this.timeout = timeout;
        this.contentType = contentType;
    }

    /// <summary>The requester's answer, always raised on the main thread; the source is this request.</summary>
    public event EventHandler<HttpEventArgs>? ResponseEvent;

    public string Uri => uri;

    /// <summary>The body; null makes the request a GET.</summary>
    public byte[]? PostData => postData;

    public string ContentType => contentType ?? FormContentType;

    /// <summary>Extra request headers.</summary>
    public Dictionary<string, string>? Headers { get; set; }

    /// <summary>The time-out as given; 0 or less asks for none.</summary>
    public int Timeout => timeout;

    /// <summary>
    /// The time-out that the executors apply. A request that asks for none still gets the default:
    /// a peer that never answers must not hold its requester (and everything queued behind it) for ever.
    /// </summary>
    public TimeSpan EffectiveTimeout => TimeSpan.FromMilliseconds(timeout > 0 ? timeout : DefaultNetworkTimeout);

    public Uri GetUri() => new(uri, UriKind.Absolute);

    /// <summary>Hands the response to the requester on the main thread.</summary>
    public void HandleResponse(HttpResponse response) =>
        MessageQueue.InvokeGeneric(ref ResponseEvent, this, new HttpEventArgs(response));
}
