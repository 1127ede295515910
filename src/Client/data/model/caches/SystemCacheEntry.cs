namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>One cached object with the seconds after which it is fetched again.</summary>
public sealed class SystemCacheEntry
{
    public SystemCacheEntry(long uid, int refreshSeconds)
    {
        Uid = uid;
        RefreshSeconds = refreshSeconds;
    }

    public long Uid { get; }

    public int RefreshSeconds { get; }

    public object? Value { get; set; }
}
