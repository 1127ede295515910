namespace Zorvikar.Engine.Assets;

/// <summary>
/// Resolves the relative paths that catalogues and the cache index name. A catalogue or index is data from disk or
/// a download: an absolute path or a ".." in it could otherwise read or delete files anywhere, so only paths that
/// stay inside their root are accepted.
/// </summary>
public static class ContentPaths
{
    /// <summary>The full path of <paramref name="relative"/> under <paramref name="root"/>, or null with the reason it is refused.</summary>
    public static string? Resolve(string root, string? relative, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(relative))
        {
            error = "the path is empty";
            return null;
        }

        if (Path.IsPathRooted(relative) || relative.Contains(':'))
        {
            error = $"the path \"{relative}\" is absolute";
            return null;
        }

        var parts = relative.Split('/', '\\');
        if (parts.Any(p => p == ".."))
        {
            error = $"the path \"{relative}\" climbs out of its folder";
            return null;
        }

        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        var prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            error = $"the path \"{relative}\" lies outside {fullRoot}";
            return null;
        }

        return full;
    }
}
