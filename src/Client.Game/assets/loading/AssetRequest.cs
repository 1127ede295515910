using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// The listeners of one load that has not finished: queries and callback pairs. They are told newest first, queries
/// before callbacks, each at most once; <see cref="Destroy"/> drops them unnotified and tells the load to give its
/// handle back.
/// </summary>
public sealed class AssetRequest<TAsset, TRef>
    where TAsset : class
    where TRef : AssetReference
{
    private List<QueryIndex<TAsset, TRef>>? queryIndices;
    private List<AssetLookupSuccess<TAsset>>? successDelegates;
    private List<AssetLookupFail>? failDelegates;
    private bool isDestroyed;

    public AssetRequest(IAssetReferenceQuery<TAsset, TRef>? query, int index) => AddQuery(query, index);

    public AssetRequest(AssetLookupSuccess<TAsset>? onSuccess, AssetLookupFail? onFail) => AddDelegates(onSuccess, onFail);

    public bool IsDestroyed => isDestroyed;

    /// <summary>Listeners waiting: queries plus callbacks (failure callbacks not counted).</summary>
    public int ListenerCount => (queryIndices?.Count ?? 0) + (successDelegates?.Count ?? 0);

    /// <summary>Keeps the pair; a failure callback without a success callback is not kept.</summary>
    public void AddDelegates(AssetLookupSuccess<TAsset>? onSuccess, AssetLookupFail? onFail)
    {
        if (onSuccess is null)
        {
            return;
        }

        (successDelegates ??= new List<AssetLookupSuccess<TAsset>>(2)).Add(onSuccess);
        if (onFail is not null)
        {
            (failDelegates ??= new List<AssetLookupFail>(2)).Add(onFail);
        }
    }

    public void AddQuery(IAssetReferenceQuery<TAsset, TRef>? query, int index)
    {
        if (query is not null)
        {
            (queryIndices ??= new List<QueryIndex<TAsset, TRef>>(2)).Add(new QueryIndex<TAsset, TRef>(query, index));
        }
    }

    /// <summary>Tells every listener of the asset, then forgets them; each query gets its own index.</summary>
    public void OnSuccess(object? source, TRef reference, int index, TAsset? asset, AddressableLoadType result)
    {
        // The lists are read afresh at each step: a listener may empty or destroy the request while it is told.
        for (var i = (queryIndices?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (queryIndices is not null && i < queryIndices.Count && queryIndices[i].Query is { } query)
            {
                query.OnAssetFound(new AddressableResultI<TAsset, TRef>(source, reference, asset, result, queryIndices[i].Index));
            }
        }

        for (var i = (successDelegates?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (successDelegates is not null && i < successDelegates.Count)
            {
                successDelegates[i]?.Invoke(new AddressableResult<TAsset>(source, reference, asset, result));
            }
        }

        CleanupRequestEntries();
    }

    /// <summary>Tells every listener of the failure, then forgets them.</summary>
    public void OnFail(object? source, TRef reference, string error)
    {
        for (var i = (queryIndices?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (queryIndices is not null && i < queryIndices.Count && queryIndices[i].Query is { } query)
            {
                query.OnAssetNotFound(new AddressableErrorI<TRef>(source, reference, error, queryIndices[i].Index));
            }
        }

        for (var i = (failDelegates?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (failDelegates is not null && i < failDelegates.Count)
            {
                failDelegates[i]?.Invoke(new AddressableError(source, reference, error));
            }
        }

        CleanupRequestEntries();
    }

    public void CleanupRequestEntries()
    {
        queryIndices = null;
        successDelegates = null;
        failDelegates = null;
    }

    public void Destroy()
    {
        CleanupRequestEntries();
        isDestroyed = true;
    }
}
