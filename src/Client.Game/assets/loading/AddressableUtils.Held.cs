using System.Diagnostics.CodeAnalysis;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtils
{
    /// <summary>
    /// The steps every single load takes before it starts one: a held asset or a load in flight in the wider scopes
    /// (when asked), then in the caller's tracker, made when missing. Failed means nothing had it and
    /// <paramref name="loadParams"/> is the load to start.
    /// </summary>
    private static AddressableLoadType TryHeldOrPrepare<TAsset, TRef>(IAssetBundleManager manager, object? source, TRef reference, AssetLookupSuccess<TAsset> onSuccess, AssetLookupFail? onFail, IAssetTracker<TAsset, TRef>? assetTracker, bool tryWiderScope, bool useFrameActionQueue, int priority, out AddressableAssetParams<TAsset, TRef>? loadParams)
        where TAsset : class
        where TRef : AssetReference
    {
        loadParams = null;
        if (tryWiderScope)
        {
            var wider = AddressableUtilsInternal.TryLoadingFromWiderScopeD(source, reference, onSuccess, onFail);
            if (wider != AddressableLoadType.Failed)
            {
                return wider;
            }
        }

        var tracker = AddressableUtilsInternal.TryEnsureAssetTracker(assetTracker);
        var own = AddressableUtilsInternal.TryLoadingFromTrackerD(source, reference, onSuccess, onFail, tracker);
        if (own != AddressableLoadType.Failed)
        {
            return own;
        }

        var keys = AddressableUtilsInternal.SelectAssetKeysGetter(manager, manager.SeasonalState, reference);
        var request = AddressableUtilsInternal.InitAssetRequest(reference, new AssetRequest<TAsset, TRef>(onSuccess, onFail), tracker);
        loadParams = new AddressableAssetParams<TAsset, TRef>(source, reference, keys, useFrameActionQueue, priority, request, tracker);
        return AddressableLoadType.Failed;
    }

    /// <summary>
    /// The walk every query load takes: a missing reference is logged and passed over, <paramref name="admit"/> may pass
    /// one over too, a held one is handed over, and <paramref name="start"/> gets each of the rest with its keys and
    /// request. CachedLoad unless a reference joined a load in flight (FullLoad).
    /// </summary>
    private static AddressableLoadType LoadEach<TAsset, TRef>(IAssetBundleManager manager, object? source, IAssetReferenceQuery<TAsset, TRef> query, IAssetTracker<TAsset, TRef>? tracker, bool tryWiderScope, Func<TRef, int, bool>? admit, Action<TRef, int, AssetKeysInfo, AssetRequest<TAsset, TRef>> start)
        where TAsset : class
        where TRef : AssetReference
    {
        var season = manager.SeasonalState;
        var answer = AddressableLoadType.CachedLoad;
        for (var i = 0; i < query.ReferenceCount; i++)
        {
            var reference = query.GetAssetReference(i);
            if (reference is null)
            {
                LogError($"AssetReferenceAtlasedSprite is null [source={source}, i={i}]");
                continue;
            }

            if (admit is not null && !admit(reference, i))
            {
                continue;
            }

            if (TryHeldAt(source, reference, query, i, tracker, tryWiderScope, ref answer))
            {
                continue;
            }

            var keys = AddressableUtilsInternal.SelectAssetKeysGetter(manager, season, reference);
            start(reference, i, keys, AddressableUtilsInternal.InitAssetRequest(reference, new AssetRequest<TAsset, TRef>(query, i), tracker));
        }

        return answer;
    }

    /// <summary>
    /// A query's reference handed over from the wider scopes (when asked) or the tracker, folding a joined load into
    /// <paramref name="answer"/>; false when a load must start for it.
    /// </summary>
    private static bool TryHeldAt<TAsset, TRef>(object? source, TRef reference, IAssetReferenceQuery<TAsset, TRef> query, int index, IAssetTracker<TAsset, TRef>? tracker, bool tryWiderScope, ref AddressableLoadType answer)
        where TAsset : class
        where TRef : AssetReference
    {
        var found = tryWiderScope ? AddressableUtilsInternal.TryLoadingFromWiderScopeI(source, reference, query, index) : AddressableLoadType.Failed;
        if (found == AddressableLoadType.Failed)
        {
            found = AddressableUtilsInternal.TryLoadingFromTrackerI(source, reference, query, index, tracker);
        }

        if (found == AddressableLoadType.Failed)
        {
            return false;
        }

        answer = found == AddressableLoadType.FullLoad ? AddressableLoadType.FullLoad : answer;
        return true;
    }

    /// <summary>The content manager for a query load, or false after the error for a missing or empty query or a missing manager.</summary>
    private static bool TryQueryManager<TAsset, TRef>(object? source, [NotNullWhen(true)] IAssetReferenceQuery<TAsset, TRef>? query, string missing, [NotNullWhen(true)] out IAssetBundleManager? manager)
        where TAsset : class
        where TRef : AssetReference
    {
        manager = null;
        if (query is null)
        {
            LogError($"{missing} [source={source}]");
            return false;
        }

        if (query.ReferenceCount < 1)
        {
            LogError($"Query has no ReferenceCount [source={source}]");
            return false;
        }

        manager = Manager(source);
        return manager is not null;
    }
}
