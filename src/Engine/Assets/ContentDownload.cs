namespace Zorvikar.Engine.Assets;

/// <summary>
/// A download of locations and their dependencies from the content source into the cache, at the engine's download rate: bytes
/// done and to do, and the dependencies that failed with their reasons (the others still download).
/// </summary>
public sealed class ContentDownload
{
    private readonly Queue<AssetLocation> queue;
    private readonly List<(AssetLocation Location, string Reason)> failures = [];
    private Action<ContentDownload>? completed;

    internal ContentDownload(IReadOnlyList<AssetLocation> locations, object? owner)
    {
        Locations = locations;
        Owner = owner;
        queue = new Queue<AssetLocation>(locations);
        TotalBytes = locations.Sum(l => l.Size);
    }

    public IReadOnlyList<AssetLocation> Locations { get; }

    public object? Owner { get; }

    public long TotalBytes { get; }

    public long DownloadedBytes { get; internal set; }

    /// <summary>0 to 1 by bytes; 1 when there was nothing to fetch.</summary>
    public float PercentComplete => TotalBytes <= 0 ? (IsDone ? 1f : 0f) : Math.Clamp((float)DownloadedBytes / TotalBytes, 0f, 1f);

    public bool IsDone { get; private set; }

    /// <summary>Succeeded when every dependency arrived; failed when any did not (see <see cref="Failures"/>).</summary>
    public AssetStatus Status { get; private set; }

    public IReadOnlyList<(AssetLocation Location, string Reason)> Failures => failures;

    public bool IsValid { get; private set; } = true;

    public event Action<ContentDownload>? Completed
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this);
                return;
            }

            completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Stops caring about the download; files already in the cache stay.</summary>
    public void Release()
    {
        IsValid = false;
        completed = null;
    }

    internal Queue<AssetLocation> Queue => queue;

    /// <summary>The fetch of the file at the head of the queue.</summary>
    internal ContentFetch? Fetch { get; set; }

    internal Stream? Target { get; set; }

    internal string? TargetPath { get; set; }

    internal long FileDone { get; set; }

    internal void Fail(AssetLocation location, string reason)
    {
        failures.Add((location, reason));
        EngineConsole.LogWarning($"Content download of \"{location.PrimaryKey}\" failed: {reason}");
    }

    internal void Finish()
    {
        IsDone = true;
        Status = failures.Count == 0 ? AssetStatus.Succeeded : AssetStatus.Failed;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
