using System.Security.Cryptography;

namespace Zorvikar.Engine.Assets;

public sealed partial class AssetSystem
{
    private readonly List<ContentDownload> downloads = [];
    private CacheIndex? index;
    private string? contentFolder;

    /// <summary>
    /// The local folder downloadable content comes from (a setting); null when everything is built in, as by default.
    /// </summary>
    public string? ContentFolder
    {
        get => contentFolder;
        set => contentFolder = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>Where downloaded content is kept, in the data folder.</summary>
    public string CacheFolder { get; }

    /// <summary>Bytes a second a download copies; 0 copies everything in the next frame.</summary>
    public long DownloadRate { get; set; } = 8 * 1024 * 1024;

    private CacheIndex Index => index ??= CacheIndex.Load(CacheFolder);

    /// <summary>True when the location is built in or already in the cache.</summary>
    public bool IsAvailable(AssetLocation location) => location.BuiltIn || Index.Files.ContainsKey(location.Guid);

    /// <summary>Bytes still to download for what the keys name and their dependencies: 0 when cached or built in.</summary>
    public AssetHandle<long> GetDownloadSizeAsync(IEnumerable<string> keys, MergeMode mode = MergeMode.Union, object? owner = null)
    {
        var size = ToFetch(keys, mode).Sum(l => l.Size);
        var operation = new AssetOperation($"size:{Guid.NewGuid():N}", [], _ => (size, null), StartFrame());
        pending.Add(operation);
        return Attach<long>(operation, "download size", owner);
    }

    /// <summary>Downloads what the keys name and their dependencies from the content folder into the cache.</summary>
    public ContentDownload DownloadDependenciesAsync(IEnumerable<string> keys, MergeMode mode = MergeMode.Union, object? owner = null)
    {
        var download = new ContentDownload(ToFetch(keys, mode), owner);
        downloads.Add(download);
        return download;
    }

    /// <summary>True when the content folder's catalogue differs from the one last applied.</summary>
    public AssetHandle<bool> CheckForCatalogUpdatesAsync(object? owner = null)
    {
        var hash = ContentCatalogHash();
        var changed = hash is not null && hash != Index.CatalogHash;
        var operation = new AssetOperation($"check:{Guid.NewGuid():N}", [], _ => (changed, null), StartFrame());
        pending.Add(operation);
        return Attach<bool>(operation, "catalogue check", owner);
    }

    /// <summary>Applies the content folder's catalogue over the built-in one; true when there was one to apply.</summary>
    public bool UpdateCatalog()
    {
        var path = contentFolder is null ? null : Path.Combine(contentFolder, AssetCatalog.FileName);
        if (path is null || !File.Exists(path))
        {
            return false;
        }

        var builtIn = Path.Combine(AssetsFolder, AssetCatalog.FileName);
        var baseCatalog = File.Exists(builtIn) ? AssetCatalog.Load(builtIn) : AssetCatalog.Empty(AssetsFolder);
        Catalog = AssetCatalog.Combine(baseCatalog, AssetCatalog.Load(path));
        Index.CatalogHash = ContentCatalogHash();
        Index.Save();
        return true;
    }

    /// <summary>
    /// Deletes the cache's files that no catalogue entry refers to, and their index entries; nothing outside the cache
    /// folder is touched. Answers the number of files deleted.
    /// </summary>
    public int CleanCache()
    {
        if (!Directory.Exists(CacheFolder))
        {
            return 0;
        }

        foreach (var guid in Index.Files.Keys.Where(g => Catalog.FindGuid(g) is null).ToArray())
        {
            Index.Files.Remove(guid);
        }

        var keep = Index.Files.Values.Select(f => ContentPaths.Resolve(CacheFolder, f.Path, out _)).OfType<string>().ToHashSet(StringComparer.Ordinal);
        keep.Add(Path.Combine(Path.GetFullPath(CacheFolder), CacheIndex.FileName));
        var deleted = 0;

        // Links are not followed, so a link planted in the cache cannot lead the clean-up elsewhere.
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (var file in Directory.EnumerateFiles(CacheFolder, "*", options).Select(Path.GetFullPath).ToArray())
        {
            if (!keep.Contains(file))
            {
                File.Delete(file);
                deleted++;
            }
        }

        Index.Save();
        return deleted;
    }

    private List<AssetLocation> ToFetch(IEnumerable<string> keys, MergeMode mode)
    {
        var found = new List<AssetLocation>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<AssetLocation>(Catalog.Locate(keys, mode));
        while (queue.TryDequeue(out var location))
        {
            if (!seen.Add(location.Guid + "|" + location.InternalId))
            {
                continue;
            }

            if (!IsAvailable(location))
            {
                found.Add(location);
            }

            foreach (var dependency in location.Dependencies)
            {
                if (Catalog.FindGuid(dependency) is { } d)
                {
                    queue.Enqueue(d);
                }
            }
        }

        return found;
    }

    private string? ResolveFile(AssetLocation location, out string? error)
    {
        if (location.BuiltIn)
        {
            var path = ContentPaths.Resolve(AssetsFolder, location.InternalId, out error);
            if (path is null)
            {
                EngineConsole.LogWarning($"Asset \"{location.PrimaryKey}\" refused: {error}.");
            }

            return path;
        }

        if (!Index.Files.TryGetValue(location.Guid, out var cached))
        {
            error = $"\"{location.PrimaryKey}\" has not been downloaded";
            return null;
        }

        return ContentPaths.Resolve(CacheFolder, cached.Path, out error);
    }

    /// <summary>Moves every download on by the bytes the rate allows this frame.</summary>
    private void AdvanceDownloads()
    {
        if (downloads.Count == 0)
        {
            return;
        }

        foreach (var download in downloads.ToArray())
        {
            var budget = DownloadRate <= 0 ? long.MaxValue : Math.Max(1, (long)(DownloadRate * Engine.Time.UnscaledDeltaTime));
            while (budget > 0 && (download.Source is not null || download.Queue.Count > 0))
            {
                budget -= Step(download, budget);
            }

            if (download.Source is null && download.Queue.Count == 0)
            {
                downloads.Remove(download);
                download.Finish();
            }
        }
    }

    // Copies up to budget bytes of the current file (opening the next one when none is open); answers the bytes used.
    private long Step(ContentDownload download, long budget)
    {
        if (download.Source is null)
        {
            var location = download.Queue.Peek();
            var source = contentFolder is null ? null : ContentPaths.Resolve(contentFolder, location.InternalId, out _);
            if (source is null || !File.Exists(source))
            {
                download.Queue.Dequeue();
                download.DownloadedBytes += location.Size;
                download.Fail(location, contentFolder is null ? "no content folder is set" : $"the content folder has no \"{location.InternalId}\"");
                return 1;
            }

            var relative = Path.Combine(location.Guid, Path.GetFileName(source)).Replace('\\', '/');
            download.TargetPath = ContentPaths.Resolve(CacheFolder, relative, out _)!;
            Directory.CreateDirectory(Path.GetDirectoryName(download.TargetPath)!);
            download.Source = File.OpenRead(source);
            download.Target = File.Create(download.TargetPath + ".part");
            download.FileDone = 0;
        }

        var buffer = new byte[(int)Math.Min(budget, 81920)];
        var read = download.Source.Read(buffer, 0, buffer.Length);
        if (read > 0)
        {
            download.Target!.Write(buffer, 0, read);
            download.FileDone += read;
            var current = download.Queue.Peek();
            download.DownloadedBytes += Math.Min(read, Math.Max(0, current.Size - (download.FileDone - read)));
            return read;
        }

        var done = download.Queue.Dequeue();
        download.Source.Dispose();
        download.Target!.Dispose();
        download.Source = null;
        download.Target = null;
        File.Move(download.TargetPath + ".part", download.TargetPath!, overwrite: true);
        var cachedRelative = Path.GetRelativePath(CacheFolder, download.TargetPath!).Replace('\\', '/');
        Index.Files[done.Guid] = (cachedRelative, download.FileDone);
        Index.Save();

        // A file smaller than the catalogue said still counts in full, so that progress reaches 1.
        download.DownloadedBytes += Math.Max(0, done.Size - download.FileDone);
        return 1;
    }

    private string? ContentCatalogHash()
    {
        var path = contentFolder is null ? null : Path.Combine(contentFolder, AssetCatalog.FileName);
        return path is not null && File.Exists(path) ? System.Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path))) : null;
    }
}
