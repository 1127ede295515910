using System.Security.Cryptography;

namespace Zorvikar.Engine.Assets;

public sealed partial class AssetSystem
{
    private readonly List<ContentDownload> downloads = [];
    private CacheIndex? index;
    private IContentSource? contentSource;

    // The catalogue the last check fetched, waiting to be applied by UpdateCatalog.
    private (byte[] Json, string Hash)? fetchedCatalog;

    /// <summary>
    /// The local folder downloadable content comes from; null when there is none. Setting it makes the folder the
    /// content source.
    /// </summary>
    public string? ContentFolder
    {
        get => (contentSource as FolderContentSource)?.Folder;
        set => ContentSource = string.IsNullOrWhiteSpace(value) ? null : new FolderContentSource(value);
    }

    /// <summary>Where downloadable content comes from; null when everything is built in, as by default.</summary>
    public IContentSource? ContentSource
    {
        get => contentSource;
        set
        {
            contentSource = value;
            fetchedCatalog = null;
        }
    }

    /// <summary>Where downloaded content is kept, in the data folder.</summary>
    public string CacheFolder { get; }

    /// <summary>Bytes a second a download writes into the cache; 0 writes everything in the next frame.</summary>
    public long DownloadRate { get; set; } = 8 * 1024 * 1024;

    private CacheIndex Index => index ??= CacheIndex.Load(CacheFolder);

    // The content catalogue last applied, kept in the cache so that what was downloaded is found on later starts.
    private string AppliedCatalogPath => Path.Combine(CacheFolder, AssetCatalog.FileName);

    /// <summary>
    /// True when the location is built in, or in the cache with the SHA-256 its catalogue entry names (a file the
    /// catalogue has since replaced is no longer available).
    /// </summary>
    public bool IsAvailable(AssetLocation location) =>
        location.BuiltIn || Index.Files.TryGetValue(location.Guid, out var cached) && (location.Sha256 is null || location.Sha256 == cached.Sha256);

    /// <summary>Bytes still to download for what the keys name and their dependencies: 0 when cached or built in.</summary>
    public AssetHandle<long> GetDownloadSizeAsync(IEnumerable<string> keys, MergeMode mode = MergeMode.Union, object? owner = null)
    {
        var size = ToFetch(keys, mode).Sum(l => l.Size);
        var operation = new AssetOperation($"size:{Guid.NewGuid():N}", [], _ => (size, null), StartFrame());
        pending.Add(operation);
        return Attach<long>(operation, "download size", owner);
    }

    /// <summary>Downloads what the keys name and their dependencies from the content source into the cache.</summary>
    public ContentDownload DownloadDependenciesAsync(IEnumerable<string> keys, MergeMode mode = MergeMode.Union, object? owner = null)
    {
        var download = new ContentDownload(ToFetch(keys, mode), owner);
        downloads.Add(download);
        return download;
    }

    /// <summary>
    /// Fetches the source's catalogue; true when it differs from the one last applied. A catalogue that cannot be
    /// fetched is no update: the one applied before stays.
    /// </summary>
    public AssetHandle<bool> CheckForCatalogUpdatesAsync(object? owner = null)
    {
        var source = contentSource;
        var fetch = source?.FetchCatalog();
        var operation = new AssetOperation($"check:{Guid.NewGuid():N}", [], _ => (TakeCatalog(source, fetch), null), StartFrame())
        {
            Ready = () => fetch is null || fetch.IsDone,
        };
        pending.Add(operation);
        return Attach<bool>(operation, "catalogue check", owner);
    }

    /// <summary>
    /// Applies the catalogue the last check fetched over the built-in one and keeps it in the cache; true when there
    /// was one to apply.
    /// </summary>
    public bool UpdateCatalog()
    {
        if (fetchedCatalog is not { } fetched)
        {
            return false;
        }

        fetchedCatalog = null;
        var text = System.Text.Encoding.UTF8.GetString(fetched.Json);
        Catalog = AssetCatalog.Combine(BuiltInCatalog(), AssetCatalog.Parse(text, contentSource?.Name ?? "content"));
        Directory.CreateDirectory(CacheFolder);
        var temporary = AppliedCatalogPath + ".tmp";
        File.WriteAllBytes(temporary, fetched.Json);
        File.Move(temporary, AppliedCatalogPath, overwrite: true);
        Index.CatalogHash = fetched.Hash;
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
        keep.Add(Path.GetFullPath(AppliedCatalogPath));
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

    private AssetCatalog BuiltInCatalog()
    {
        var builtIn = Path.Combine(AssetsFolder, AssetCatalog.FileName);
        return File.Exists(builtIn) ? AssetCatalog.Load(builtIn) : AssetCatalog.Empty(AssetsFolder);
    }

    private AssetCatalog LoadCatalog()
    {
        var builtIn = BuiltInCatalog();
        return File.Exists(AppliedCatalogPath) ? AssetCatalog.Combine(builtIn, AssetCatalog.Load(AppliedCatalogPath)) : builtIn;
    }

    private bool TakeCatalog(IContentSource? source, ContentFetch? fetch)
    {
        if (source is null || fetch is null || !fetch.IsDone || fetch.IsMissing)
        {
            return false;
        }

        if (fetch.Data is not { } json)
        {
            EngineConsole.LogWarning($"The content catalogue from {source.Name} cannot be used ({fetch.Error}); the one applied before stays.");
            return false;
        }

        var hash = System.Convert.ToHexStringLower(SHA256.HashData(json));
        if (hash == Index.CatalogHash && File.Exists(AppliedCatalogPath))
        {
            return false;
        }

        fetchedCatalog = (json, hash);
        return true;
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

        if (!IsAvailable(location))
        {
            error = $"\"{location.PrimaryKey}\" has not been downloaded";
            return null;
        }

        return ContentPaths.Resolve(CacheFolder, Index.Files[location.Guid].Path, out error);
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
            while (budget > 0 && download.Queue.Count > 0)
            {
                budget -= Step(download, budget);
            }

            if (download.Queue.Count == 0)
            {
                downloads.Remove(download);
                download.Finish();
            }
        }
    }

    // Fetches the current file, then writes up to budget bytes of it into the cache; answers the bytes used (all of
    // the budget while the fetch is still under way, so the frame waits for it).
    private long Step(ContentDownload download, long budget)
    {
        var location = download.Queue.Peek();
        if (download.Fetch is null)
        {
            download.Fetch = contentSource?.FetchFile(location) ?? ContentFetch.Failure("there is no content source");
        }

        if (!download.Fetch.IsDone)
        {
            return budget;
        }

        if (download.Target is null && Refusal(location, download.Fetch) is { } reason)
        {
            EndFile(download);
            download.DownloadedBytes += location.Size;
            download.Fail(location, reason);
            return 1;
        }

        var data = download.Fetch.Data!;
        if (download.Target is null)
        {
            // Written under a temporary name and moved in whole, so a failure half-way leaves the previous file.
            var relative = Path.Combine(location.Guid, Path.GetFileName(location.InternalId)).Replace('\\', '/');
            download.TargetPath = ContentPaths.Resolve(CacheFolder, relative, out _)!;
            Directory.CreateDirectory(Path.GetDirectoryName(download.TargetPath)!);
            download.Target = File.Create(download.TargetPath + ".part");
            download.FileDone = 0;
        }

        var count = (int)Math.Min(budget, data.Length - download.FileDone);
        if (count > 0)
        {
            download.Target.Write(data, (int)download.FileDone, count);
            download.FileDone += count;
            download.DownloadedBytes += Math.Min(count, Math.Max(0, location.Size - (download.FileDone - count)));
            return count;
        }

        download.Target.Dispose();
        download.Target = null;
        File.Move(download.TargetPath + ".part", download.TargetPath!, overwrite: true);
        var cachedRelative = Path.GetRelativePath(CacheFolder, download.TargetPath!).Replace('\\', '/');
        Index.Files[location.Guid] = (cachedRelative, download.FileDone, location.Sha256);
        Index.Save();

        // A file smaller than the catalogue said still counts in full, so that progress reaches 1.
        download.DownloadedBytes += Math.Max(0, location.Size - download.FileDone);
        EndFile(download);
        return 1;
    }

    /// <summary>Why fetched content cannot be kept: the fetch failed, its path leaves the cache, or its bytes are not the ones the catalogue names.</summary>
    private string? Refusal(AssetLocation location, ContentFetch fetch)
    {
        if (fetch.Data is not { } data)
        {
            return fetch.Error ?? (contentSource is FolderContentSource ? $"the content folder has no \"{location.InternalId}\"" : "the source has no such file");
        }

        var relative = Path.Combine(location.Guid, Path.GetFileName(location.InternalId)).Replace('\\', '/');
        if (ContentPaths.Resolve(CacheFolder, relative, out var pathError) is null)
        {
            return pathError;
        }

        if (location.Sha256 is { } expected && System.Convert.ToHexStringLower(SHA256.HashData(data)) != expected)
        {
            return "its SHA-256 is not the one the catalogue names";
        }

        return null;
    }

    private static void EndFile(ContentDownload download)
    {
        download.Queue.Dequeue();
        download.Fetch = null;
        download.TargetPath = null;
    }
}
