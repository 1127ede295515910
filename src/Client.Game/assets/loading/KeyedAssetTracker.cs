using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// The cache both trackers share, keyed by what each makes of a reference. It counts nothing: it keeps at most one
/// load handle per key, and the platform's own counting decides when an asset leaves memory.
/// </summary>
public abstract class KeyedAssetTracker<TAsset, TRef, TKey> : IAssetTracker<TAsset, TRef>
    where TAsset : class
    where TRef : AssetReference
    where TKey : notnull
{
    private Dictionary<TKey, AssetLoadingData<TAsset, TRef>>? cache;

    // Handles that a later CacheHandle replaced in an entry (a synchronous load while the asset loads): they still
    // hold the asset, so they stay with the tracker until ReleaseAll instead of being lost.
    private List<IAssetLoadHandle>? replaced;

    private protected KeyedAssetTracker(object? owner, int id)
    {
        Owner = owner;
        Id = id;
    }

    public event Action? AssetLoadComplete;

    public int Id { get; }

    public object? Owner { get; }

    /// <summary>Entries, failed and empty ones included.</summary>
    public int Count => cache?.Count ?? 0;

    public int LoadingCount => cache?.Values.Count(d => d.IsLoading) ?? 0;

    public bool IsLoading => cache?.Values.Any(d => d.IsLoading) ?? false;

    public IReadOnlyList<(object Key, IAssetLoadingData Data)> Assets =>
        cache is null ? [] : cache.Select(e => ((object)e.Key, (IAssetLoadingData)e.Value)).ToList();

    public bool TryGetAssetLoadingData(TRef reference, out AssetLoadingData<TAsset, TRef> data)
    {
        if (cache is not null && cache.TryGetValue(KeyOf(reference), out data))
        {
            return true;
        }

        data = default;
        return false;
    }

    public bool TryGetAssetRequest(TRef reference, out AssetRequest<TAsset, TRef>? request)
    {
        request = TryGetAssetLoadingData(reference, out var data) ? data.Request : null;
        return request is not null;
    }

    public void CacheAssetRequest(TRef reference, AssetRequest<TAsset, TRef> request) => Update(reference, d => d.AddRequest(request));

    public AssetRequest<TAsset, TRef>? RemoveRequest(TRef reference) => Take(reference, d => d.Request, d => d.RemoveRequest());

    /// <summary>The entry's handle, but only while the entry has a request.</summary>
    public bool TryGetHandle(TRef reference, out IAssetLoadHandle? handle)
    {
        handle = TryGetAssetLoadingData(reference, out var data) && data.Request is not null ? data.AssetHandle : null;
        return handle is not null;
    }

    /// <summary>Sets the entry's handle; one it replaces is kept for <see cref="ReleaseAll"/>, not released here.</summary>
    public void CacheHandle(TRef reference, IAssetLoadHandle? handle) => Update(reference, d =>
    {
        if (d.AssetHandle is { } previous && !ReferenceEquals(previous, handle))
        {
            (replaced ??= []).Add(previous);
        }

        return d.AddHandle(handle);
    });

    /// <summary>Handles kept after a replacement, waiting for <see cref="ReleaseAll"/>.</summary>
    public int ReplacedHandleCount => replaced?.Count ?? 0;

    public IAssetLoadHandle? RemoveHandle(TRef reference) => Take(reference, d => d.AssetHandle, d => d.RemoveHandle());

    public bool TryGetAsset(TRef reference, out TAsset? asset)
    {
        asset = TryGetAssetLoadingData(reference, out var data) && AssetLoadingData<TAsset, TRef>.IsLive(data.Asset) ? data.Asset : null;
        return asset is not null;
    }

    /// <summary>Sets the entry's asset and raises <see cref="AssetLoadComplete"/>, even for a null asset.</summary>
    public void CacheAsset(TRef reference, TAsset? asset)
    {
        if (cache is null || !cache.ContainsKey(KeyOf(reference)))
        {
            AddressableUtilsInternal.AssignTestNamePrefix(asset, "Z_LOADED-");
        }

        Update(reference, d => d.AddAsset(asset));
        AssetLoadComplete?.Invoke();
    }

    public TAsset? RemoveAsset(TRef reference) => Take(reference, d => d.Asset, d => d.RemoveAsset());

    public abstract void CacheAsset(AssetReference reference, object? asset);

    /// <summary>
    /// Gives back every ended load's handle (failed ones included) and every replaced one, destroys every request, and
    /// forgets every entry. A handle whose load has not ended is left to its load, which releases it when it finds
    /// its request destroyed. An entry that throws is logged and the others are still released.
    /// </summary>
    public void ReleaseAll()
    {
        // A replaced handle no longer stands for the entry's load, so it goes even while that load runs.
        foreach (var handle in replaced ?? [])
        {
            Guard(() =>
            {
                if (handle.IsValid)
                {
                    handle.Release();
                }
            });
        }

        replaced = null;
        if (cache is null)
        {
            return;
        }

        foreach (var data in cache.Values)
        {
            Guard(() =>
            {
                ReleaseEntry(data);
                Release(data.AssetHandle);
                data.Request?.Destroy();
            });
        }

        cache.Clear();
    }

    public void VerboseLog(string message) => LogUtils.Log(message);

    /// <summary>The key an entry of the reference is kept under.</summary>
    protected abstract TKey KeyOf(TRef reference);

    /// <summary>What the tracker does for an entry beyond releasing its handle (the sprite tracker destroys its sprite).</summary>
    protected virtual void ReleaseEntry(AssetLoadingData<TAsset, TRef> data)
    {
    }

    private static void Release(IAssetLoadHandle? handle)
    {
        if (handle is { IsValid: true, IsDone: true })
        {
            handle.Release();
        }
    }

    private static void Guard(Action release)
    {
        try
        {
            release();
        }
        catch (Exception e)
        {
            LogUtils.LogException(e);
        }
    }

    private void Update(TRef reference, Func<AssetLoadingData<TAsset, TRef>, AssetLoadingData<TAsset, TRef>> change)
    {
        cache ??= new Dictionary<TKey, AssetLoadingData<TAsset, TRef>>(Comparer());
        var key = KeyOf(reference);
        cache.TryGetValue(key, out var data);
        cache[key] = change(data);
    }

    private T? Take<T>(TRef reference, Func<AssetLoadingData<TAsset, TRef>, T?> read, Func<AssetLoadingData<TAsset, TRef>, AssetLoadingData<TAsset, TRef>> clear)
    {
        var key = KeyOf(reference);
        if (cache is null || !cache.TryGetValue(key, out var data))
        {
            return default;
        }

        cache[key] = clear(data);
        return read(data);
    }

    private protected abstract IEqualityComparer<TKey> Comparer();
}
