using System.Text;

namespace Zorvikar.LocalServer.Http;

/// <summary>One HTTP request as the route handlers see it.</summary>
public sealed class LocalHttpRequest
{
    internal LocalHttpRequest(string method, string rawTarget, string path, string query, IReadOnlyDictionary<string, string> headers, byte[] body)
    {
        Method = method;
        RawTarget = rawTarget;
        Path = path;
        Query = query;
        Headers = headers;
        Body = body;
    }

    public string Method { get; }

    /// <summary>The request target exactly as sent, doubled slashes and all.</summary>
    public string RawTarget { get; }

    /// <summary>The path the request is routed by (see <see cref="HttpRouteTable.NormalizePath"/>).</summary>
    public string Path { get; }

    /// <summary>The text after "?" in the target, without the "?".</summary>
    public string Query { get; }

    /// <summary>Headers by name, ignoring case; a repeated header keeps its values joined by ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    public byte[] Body { get; }

    /// <summary>The media type of the body without parameters, lower-case, or null without a Content-Type.</summary>
    public string? MediaType =>
        Headers.TryGetValue("Content-Type", out string? value) ? value.Split(';')[0].Trim().ToLowerInvariant() : null;

    public string BodyText => Encoding.UTF8.GetString(Body);
}
