using System.Text.Json;

namespace Zorvikar.Engine.Assets;

/// <summary>
/// What the content cache holds: for each downloaded GUID its file (relative to the cache folder), size and SHA-256, and the
/// hash of the content catalogue last applied. Written to a temporary file and moved into place, so that a crash
/// mid-write leaves the previous index rather than half of one.
/// </summary>
internal sealed class CacheIndex
{
    public const string FileName = "index.json";

    private readonly string folder;

    private CacheIndex(string folder) => this.folder = folder;

    public Dictionary<string, (string Path, long Size, string? Sha256)> Files { get; } = new(StringComparer.Ordinal);

    public string? CatalogHash { get; set; }

    public static CacheIndex Load(string folder)
    {
        var index = new CacheIndex(folder);
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return index;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.TryGetProperty("catalogHash", out var hash) && hash.ValueKind == JsonValueKind.String)
            {
                index.CatalogHash = hash.GetString();
            }

            if (root.TryGetProperty("files", out var files) && files.ValueKind == JsonValueKind.Object)
            {
                foreach (var file in files.EnumerateObject())
                {
                    var relative = file.Value.TryGetProperty("path", out var p) ? p.GetString() : null;

                    // The index is a file on disk: a path in it that leaves the cache is refused, not followed.
                    if (ContentPaths.Resolve(folder, relative, out var error) is null)
                    {
                        EngineConsole.LogWarning($"Content cache entry {file.Name} ignored: {error}.");
                        continue;
                    }

                    var size = file.Value.TryGetProperty("size", out var s) && s.TryGetInt64(out var n) ? n : 0;
                    var sha256 = file.Value.TryGetProperty("sha256", out var h) && h.ValueKind == JsonValueKind.String ? h.GetString() : null;
                    index.Files[file.Name] = (relative!, size, sha256);
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            EngineConsole.LogWarning($"The content cache index cannot be read ({e.Message}); the cache starts empty.");
            index.Files.Clear();
        }

        return index;
    }

    public void Save()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            if (CatalogHash is not null)
            {
                writer.WriteString("catalogHash", CatalogHash);
            }

            writer.WriteStartObject("files");
            foreach (var (guid, (relative, size, sha256)) in Files.OrderBy(f => f.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(guid);
                writer.WriteString("path", relative);
                writer.WriteNumber("size", size);
                if (sha256 is not null)
                {
                    writer.WriteString("sha256", sha256);
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        File.Move(temporary, path, overwrite: true);
    }
}
