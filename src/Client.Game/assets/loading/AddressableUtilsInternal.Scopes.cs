using Zorvikar.Client.Core;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtilsInternal
{
    /// <summary>The global set; none while the client shuts down.</summary>
    public static AssetTrackerSet? GetGlobalAssetTrackers() => GlobalAssetTrackerSet.Get(true)?.AssetTrackers;

    /// <summary>The current content scene's set; none silently without a game manager, else none after an error when asked to log.</summary>
    public static AssetTrackerSet? GetSceneAssetTrackers(bool logError)
    {
        if (GameClient.GetManager() is null)
        {
            return null;
        }

        var set = AddressableUtils.CurrentSceneTrackerSet;
        if (set is null && logError)
        {
            LogError("Scene isn't available");
        }

        return set;
    }

    /// <summary>The set's tracker for the asset and reference types (the sprite tracker for atlased sprites), made when missing and allowed.</summary>
    public static IAssetTracker<TAsset, TRef>? GetAssetTracker<TAsset, TRef>(AssetTrackerSet? assetTrackers, bool allowCreation)
        where TAsset : class
        where TRef : AssetReference
    {
        if (assetTrackers is null)
        {
            return null;
        }

        if (IsSprite<TAsset, TRef>())
        {
            return GetSpriteTracker(assetTrackers, allowCreation) as IAssetTracker<TAsset, TRef>;
        }

        var tracker = assetTrackers.GetTracker<IAssetTracker<TAsset, TRef>>();
        if (tracker is null && allowCreation)
        {
            tracker = new AssetTracker<TAsset, TRef>(assetTrackers.Owner);
            assetTrackers.AddTracker(tracker);
        }

        return tracker;
    }

    public static ISpriteTracker? GetSpriteTracker(AssetTrackerSet? assetTrackers, bool allowCreation)
    {
        if (assetTrackers is null)
        {
            LogError("AssetTrackerSet is null");
            return null;
        }

        var tracker = assetTrackers.GetTracker<ISpriteTracker>();
        if (tracker is null && allowCreation)
        {
            tracker = new SpriteTracker(assetTrackers.Owner);
            assetTrackers.AddTracker(tracker);
        }

        return tracker;
    }

    /// <summary>The tracker given, else the scene set's, else the global set's (made in either), else none.</summary>
    public static IAssetTracker<TAsset, TRef>? TryEnsureAssetTracker<TAsset, TRef>(IAssetTracker<TAsset, TRef>? tracker)
        where TAsset : class
        where TRef : AssetReference =>
        tracker ?? GetAssetTracker<TAsset, TRef>(GetSceneAssetTrackers(true), true) ?? GetAssetTracker<TAsset, TRef>(GetGlobalAssetTrackers(), true);

    /// <summary>
    /// Looks in the global set, then the current scene's, using only a tracker that exists: a held asset is handed
    /// over at once (CachedLoad), a load in flight is joined (FullLoad); Failed when neither has it.
    /// </summary>
    public static AddressableLoadType TryLoadingFromWiderScopeD<TAsset, TRef>(object? source, TRef reference, AssetLookupSuccess<TAsset> onSuccess, AssetLookupFail? onFail)
        where TAsset : class
        where TRef : AssetReference
    {
        var global = TryLoadingFromTrackerD(source, reference, onSuccess, onFail, GetAssetTracker<TAsset, TRef>(GetGlobalAssetTrackers(), false));
        if (global != AddressableLoadType.Failed)
        {
            return global;
        }

        var scene = GetSceneAssetTrackers(logError: !IsSprite<TAsset, TRef>());
        return scene is null ? AddressableLoadType.Failed : TryLoadingFromTrackerD(source, reference, onSuccess, onFail, GetAssetTracker<TAsset, TRef>(scene, false));
    }

    /// <summary>The index form of the wider-scope search, for reference <paramref name="index"/> of a query.</summary>
    public static AddressableLoadType TryLoadingFromWiderScopeI<TAsset, TRef>(object? source, TRef reference, IAssetReferenceQuery<TAsset, TRef> query, int index)
        where TAsset : class
        where TRef : AssetReference
    {
        var global = TryLoadingFromTrackerI(source, reference, query, index, GetAssetTracker<TAsset, TRef>(GetGlobalAssetTrackers(), false));
        if (global != AddressableLoadType.Failed)
        {
            return global;
        }

        var scene = GetSceneAssetTrackers(logError: true);
        return scene is null ? AddressableLoadType.Failed : TryLoadingFromTrackerI(source, reference, query, index, GetAssetTracker<TAsset, TRef>(scene, false));
    }

    /// <summary>A live asset goes to the success callback at once; a request in flight takes the callbacks.</summary>
    public static AddressableLoadType TryLoadingFromTrackerD<TAsset, TRef>(object? source, TRef reference, AssetLookupSuccess<TAsset> onSuccess, AssetLookupFail? onFail, IAssetTracker<TAsset, TRef>? tracker)
        where TAsset : class
        where TRef : AssetReference
    {
        if (tracker is null)
        {
            return AddressableLoadType.Failed;
        }

        if (TryLoadingFromTrackerD(source, reference, onSuccess, tracker, out _))
        {
            return AddressableLoadType.CachedLoad;
        }

        if (tracker.TryGetAssetRequest(reference, out var request))
        {
            if (IsSprite<TAsset, TRef>())
            {
                LogDebug($"Hooking onto request with handle [source={source}, SubObject={reference.SubObject}, GUID={reference.Guid}]");
            }

            request!.AddDelegates(onSuccess, onFail);
            return AddressableLoadType.FullLoad;
        }

        return AddressableLoadType.Failed;
    }

    /// <summary>The held-asset step alone: on a hit the success callback runs with CachedLoad and the asset is handed out.</summary>
    public static bool TryLoadingFromTrackerD<TAsset, TRef>(object? source, TRef reference, AssetLookupSuccess<TAsset>? onSuccess, IAssetTracker<TAsset, TRef>? tracker, out TAsset? asset)
        where TAsset : class
        where TRef : AssetReference
    {
        asset = null;
        if (tracker is null || !tracker.TryGetAsset(reference, out asset))
        {
            return false;
        }

        onSuccess?.Invoke(new AddressableResult<TAsset>(source, reference, asset, AddressableLoadType.CachedLoad));
        return true;
    }

    /// <summary>Only an entry with a request counts here; a held asset goes to the query at once, else the query joins.</summary>
    public static AddressableLoadType TryLoadingFromTrackerI<TAsset, TRef>(object? source, TRef reference, IAssetReferenceQuery<TAsset, TRef> query, int i, IAssetTracker<TAsset, TRef>? tracker)
        where TAsset : class
        where TRef : AssetReference
    {
        if (tracker is null || !tracker.TryGetAssetLoadingData(reference, out var data) || data.Request is null)
        {
            return AddressableLoadType.Failed;
        }

        if (AssetLoadingData<TAsset, TRef>.IsLive(data.Asset))
        {
            query.OnAssetFound(new AddressableResultI<TAsset, TRef>(source, reference, data.Asset, AddressableLoadType.CachedLoad, i));
            return AddressableLoadType.CachedLoad;
        }

        data.Request.AddQuery(query, i);
        return AddressableLoadType.FullLoad;
    }

    public static AssetRequest<TAsset, TRef> InitAssetRequest<TAsset, TRef>(TRef reference, AssetRequest<TAsset, TRef> request, IAssetTracker<TAsset, TRef>? tracker)
        where TAsset : class
        where TRef : AssetReference
    {
        tracker?.CacheAssetRequest(reference, request);
        return request;
    }

    public static void RemoveRequest<TAsset, TRef>(TRef reference, IAssetTracker<TAsset, TRef>? tracker)
        where TAsset : class
        where TRef : AssetReference => tracker?.RemoveRequest(reference);

    private static bool IsSprite<TAsset, TRef>() => typeof(TAsset) == typeof(Sprite) && typeof(AssetReferenceAtlasedSprite).IsAssignableFrom(typeof(TRef));
}
