using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Http;

public class HttpEventArgs : EventArgs
{
    public readonly HttpResponse response;

    public HttpEventArgs(HttpResponse response)
    {
        this.response = response;
    }

    /// <summary>The body decoded as text when the arguments carry a response with a body; otherwise null.</summary>
    public static string? GetText(EventArgs? eventArgs) =>
        eventArgs is HttpEventArgs { response.Data: { } data } ? FileUtils.GetString(data) : null;
}
