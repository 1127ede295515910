using Zorvikar.Client.Framework.Http;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Core.Resources;

/// <summary>
/// The download of one image: from a web address over the game's HTTP client, or from a file of the device. It
/// is sent once; when it is done it holds the image's bytes or the error that ended it. Answers arrive on the
/// main thread.
/// </summary>
public sealed class TextureWebRequest
{
    /// <summary>Images are small: a body larger than this is refused, and never stored.</summary>
    public const int MaxImageBytes = 4 * 1024 * 1024;

    private readonly string url;
    private readonly string? filePath;
    private readonly Func<IHttpHandler?> http;
    private readonly bool allowLoopbackHttp;
    private byte[]? data;
    private string? error;
    private bool sent;
    private bool done;

    private TextureWebRequest(string url, string? filePath, Func<IHttpHandler?> http, bool allowLoopbackHttp)
    {
        this.url = url;
        this.filePath = filePath;
        this.http = http;
        this.allowLoopbackHttp = allowLoopbackHttp;
    }

    public string Url => url;

    public bool IsDone => done;

    /// <summary>Why the request failed; null while it runs and after a success.</summary>
    public string? Error => IsDone ? error : null;

    public bool IsSuccess => IsDone && error == null;

    /// <summary>The image's bytes as received; null unless the request succeeded.</summary>
    public byte[]? DownloadedBytes => IsSuccess ? data : null;

    /// <summary>A download from a web address: https, or http to this machine when <paramref name="allowLoopbackHttp"/> (development builds).</summary>
    public static TextureWebRequest ForWebAddress(string url, Func<IHttpHandler?> http, bool allowLoopbackHttp) =>
        new(url, null, http, allowLoopbackHttp);

    /// <summary>A read of a file of the device, opened by its path (whatever characters the path holds).</summary>
    public static TextureWebRequest ForFile(string fileAddress, string filePath) => new(fileAddress, filePath, static () => null, false);

    /// <summary>True for the addresses a download may go to.</summary>
    public static bool IsAllowedWebAddress(string? url, bool allowLoopbackHttp)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || string.IsNullOrEmpty(uri.Host))
        {
            return false;
        }

        return uri.Scheme == Uri.UriSchemeHttps || (allowLoopbackHttp && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
    }

    /// <summary>Sends the request (once) and returns the wait for its end.</summary>
    public CustomYieldInstruction SendWebRequest()
    {
        if (!sent)
        {
            sent = true;
            Send();
        }

        return new WaitUntil(() => IsDone);
    }

    private void Send()
    {
        if (filePath != null)
        {
            ReadFile(filePath);
            return;
        }

        // Addresses come from news the server sends: only https leaves the device, so a "file:" or any other
        // scheme never reads the device nor another service.
        if (!IsAllowedWebAddress(url, allowLoopbackHttp))
        {
            Finish(null, "Refused an image address that is not https");
            return;
        }

        if (http() is not { } handler)
        {
            Finish(null, "No HTTP client");
            return;
        }

        var request = new HttpRequestData(url);
        request.ResponseEvent += (_, args) => OnAnswered(args.response);
        handler.QueueHttpRequest(request);
    }

    private void OnAnswered(HttpResponse response)
    {
        if (response.Result != NetworkResult.Success || response.Data == null)
        {
            Finish(null, response.Message ?? (response.ResponseCode > 0 ? "HTTP " + response.ResponseCode : response.Result.ToString()));
            return;
        }

        Finish(response.Data, response.Data.Length > MaxImageBytes ? "Image larger than " + MaxImageBytes + " bytes" : null);
    }

    // On the main thread, like the rest of the image cache: a cached picture is a small file of the device.
    private void ReadFile(string path)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            Finish(bytes, bytes.Length > MaxImageBytes ? "Image larger than " + MaxImageBytes + " bytes" : null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Finish(null, exception.Message);
        }
    }

    private void Finish(byte[]? bytes, string? failure)
    {
        data = failure == null ? bytes : null;
        error = failure;
        done = true;
    }
}
