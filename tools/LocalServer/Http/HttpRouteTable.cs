using System.Text;

namespace Zorvikar.LocalServer.Http;

/// <summary>
/// The server's HTTP endpoints: exact paths first, then the longest matching prefix (for folders of
/// served files). Paths are compared after <see cref="NormalizePath"/>, so "//auth/device" and
/// "/auth/device/" reach the "/auth/device" route.
/// </summary>
public sealed class HttpRouteTable
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Dictionary<string, Func<LocalHttpRequest, LocalHttpResponse>>> exact = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, string Method, Func<LocalHttpRequest, LocalHttpResponse> Handler)> prefixes = [];

    /// <summary>Answers <paramref name="method"/> requests for exactly this path; a second map of the same pair replaces the first.</summary>
    public void Map(string method, string path, Func<LocalHttpRequest, LocalHttpResponse> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentNullException.ThrowIfNull(handler);
        string key = NormalizePath(path);
        lock (gate)
        {
            if (!exact.TryGetValue(key, out var byMethod))
            {
                exact[key] = byMethod = new Dictionary<string, Func<LocalHttpRequest, LocalHttpResponse>>(StringComparer.Ordinal);
            }
            byMethod[method.ToUpperInvariant()] = handler;
        }
    }

    /// <summary>Answers <paramref name="method"/> requests for every path below <paramref name="prefix"/>.</summary>
    public void MapPrefix(string method, string prefix, Func<LocalHttpRequest, LocalHttpResponse> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentNullException.ThrowIfNull(handler);
        string normalized = NormalizePath(prefix);
        if (!normalized.EndsWith('/'))
        {
            normalized += "/";
        }
        lock (gate)
        {
            prefixes.RemoveAll(p => p.Prefix == normalized && p.Method == method.ToUpperInvariant());
            prefixes.Add((normalized, method.ToUpperInvariant(), handler));
        }
    }

    /// <summary>Routes a request: its handler's answer, 405 when only other methods are mapped, 404 when nothing is.</summary>
    public LocalHttpResponse Dispatch(LocalHttpRequest request)
    {
        Func<LocalHttpRequest, LocalHttpResponse>? handler = null;
        bool otherMethods = false;
        lock (gate)
        {
            if (exact.TryGetValue(request.Path, out var byMethod))
            {
                otherMethods = !byMethod.TryGetValue(request.Method, out handler);
            }
            else
            {
                int longest = -1;
                foreach (var (prefix, method, candidate) in prefixes)
                {
                    if (!request.Path.StartsWith(prefix, StringComparison.Ordinal))
                    {
                        continue;
                    }
                    if (method != request.Method)
                    {
                        otherMethods = true;
                    }
                    else if (prefix.Length > longest)
                    {
                        handler = candidate;
                        longest = prefix.Length;
                    }
                }
            }
        }
        if (handler is not null)
        {
            return handler(request);
        }
        return otherMethods ? LocalHttpResponse.WithStatus(405) : LocalHttpResponse.WithStatus(404);
    }

    /// <summary>
    /// The path part of a target with runs of "/" collapsed to one and a trailing "/" removed: the
    /// client joins a base address ending in "/" to paths beginning with "/".
    /// </summary>
    public static string NormalizePath(string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        int query = target.IndexOf('?');
        string path = query < 0 ? target : target[..query];
        var builder = new StringBuilder(path.Length + 1);
        builder.Append('/');
        foreach (char c in path)
        {
            if (c == '/' && builder[^1] == '/')
            {
                continue;
            }
            builder.Append(c);
        }
        if (builder.Length > 1 && builder[^1] == '/')
        {
            builder.Length--;
        }
        return builder.ToString();
    }
}
