namespace Zorvikar.Engine.Assets;

public sealed partial class AssetSystem
{
    /// <summary>Endings tried, in order, after a resource's bare name.</summary>
    public static readonly IReadOnlyList<string> ResourceExtensions = [".json", ".txt", ".bytes"];

    /// <summary>The text of a built-in resource under the assets folder, read inside the call; null (logged) when it is missing.</summary>
    public string? LoadResourceText(string name) => ReadResource(name, File.ReadAllText, out var error) ?? Missing<string>(name, error);

    /// <summary>The bytes of a built-in resource under the assets folder, read inside the call; null (logged) when it is missing.</summary>
    public byte[]? LoadResourceBytes(string name) => ReadResource(name, File.ReadAllBytes, out var error) ?? Missing<byte[]>(name, error);

    /// <summary>A built-in text resource read on a later frame; release the handle once the text is used.</summary>
    public AssetHandle<string> LoadResourceTextAsync(string name, object? owner = null) => ResourceRequest(name, File.ReadAllText, owner);

    /// <summary>A built-in bytes resource read on a later frame; release the handle once the bytes are used.</summary>
    public AssetHandle<byte[]> LoadResourceBytesAsync(string name, object? owner = null) => ResourceRequest(name, File.ReadAllBytes, owner);

    private AssetHandle<T> ResourceRequest<T>(string name, Func<string, T> read, object? owner)
        where T : class
    {
        var operation = new AssetOperation($"resource:{name}:{Guid.NewGuid():N}", [], _ =>
        {
            var value = ReadResource(name, read, out var error);
            return (value, value is null ? error : null);
        }, StartFrame());
        pending.Add(operation);
        return Attach<T>(operation, name, owner);
    }

    private T? ReadResource<T>(string name, Func<string, T> read, out string? error)
        where T : class
    {
        var path = ContentPaths.Resolve(AssetsFolder, name, out error);
        if (path is null)
        {
            return null;
        }

        foreach (var candidate in ResourceExtensions.Select(e => path + e).Prepend(path))
        {
            if (File.Exists(candidate))
            {
                try
                {
                    return read(candidate);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    error = $"the resource \"{name}\" cannot be read: {e.Message}";
                    return null;
                }
            }
        }

        error = $"no built-in resource is named \"{name}\"";
        return null;
    }

    private static T? Missing<T>(string name, string? error)
        where T : class
    {
        EngineConsole.LogWarning($"Built-in resource \"{name}\" not loaded: {error}.");
        return null;
    }
}
