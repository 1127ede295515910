/*
 * Loads assets by reference, singly or for a whole query, and gives other code access to trackers,
 * tracker sets and logging. Both LoadAsset forms check their input and the content manager first,
 * then look for a held asset or a load in flight, and start a load only for what is left. A single
 * load starts its routine directly, while query loads go through StartQueryLoad, which prefers the
 * frame action queue. Lookups, requests and routines come from AddressableUtilsInternal, to which
 * the tracker and log methods also forward.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtils
{
    /// <summary>
    /// A constant answer that depends on no state or setting.
    /// </summary>
    public static bool IsAddressableLoadingEnabled() => true;

    /// <summary>
    /// Loads one asset for the caller's tracker. Answers at once: CachedLoad when the asset was held (the success
    /// callback has run inside this call), FullLoad when a load was started or joined, Failed when the call was refused.
    /// </summary>
    public static AddressableLoadType LoadAsset<TAsset, TRef>(object? source, TRef? reference, AssetLookupSuccess<TAsset> onSuccess, AssetLookupFail? onFail, IAssetTracker<TAsset, TRef>? assetTracker, bool tryWiderScope = true, bool useFrameActionQueue = true, int priority = 1)
        where TAsset : class
        where TRef : AssetReference
    {
        RequireSuccess(onSuccess);
        if (reference is null)
        {
            return Refuse($"No AssetReference provided [source={source}]");
        }

        // Checked before any tracker is touched, so a reference with a bad Guid leaves no request
        // behind.
        if (!AddressableUtilsInternal.FastGuidValidation(reference.Guid))
        {
            return Refuse($"Invalid AssetReference provided [source={source}]");
        }

        if (Manager(source) is not { } manager)
        {
            return AddressableLoadType.Failed;
        }

        // Both conditions must hold. An atlased reference loaded as object passes, as
        // PreloadAssets may do, and so does a Sprite from a plain AssetReference; only the exact
        // type Sprite with an atlased reference is turned away to LoadSprite.
        if (typeof(TAsset) == typeof(Sprite) && reference is AssetReferenceAtlasedSprite)
        {
            return Refuse($"Cannot use LoadAsset for a Sprite from an AssetReferenceAtlasedSprite, use LoadSprite instead [source={source}]");
        }

        // Failed here means that nothing held the asset, and it is the one case in which
        // loadParams is set; the null-forgiving use below relies on that.
        var found = TryHeldOrPrepare(manager, source, reference, onSuccess, onFail, assetTracker, tryWiderScope, useFrameActionQueue, priority, out var loadParams);
        if (found != AddressableLoadType.Failed)
        {
            return found;
        }

        // Started directly, without StartQueryLoad; the queue flag and priority travel on inside
        // loadParams.
        Cadencer.Start(AddressableUtilsInternal.SelectRoutine(loadParams!));
        return AddressableLoadType.FullLoad;
    }

    /// <summary>
    /// Loads every reference of a query, telling it by index. Answers CachedLoad unless one reference joined a load in
    /// flight (FullLoad); new loads start through the frame action queue when allowed.
    /// </summary>
    public static AddressableLoadType LoadAsset<TAsset, TRef>(object? source, IAssetReferenceQuery<TAsset, TRef>? query, IAssetTracker<TAsset, TRef>? assetTracker, bool useFrameActionQueue = true, int priority = 1, bool tryWiderScope = true)
        where TAsset : class
        where TRef : AssetReference
    {
        // An empty query is refused like a missing one, with an error and Failed, so callers with
        // possibly empty lists should check first, as PreloadAssets does.
        if (!TryQueryManager(source, query, "No IAssetReferenceQuery provided", out var manager))
        {
            return AddressableLoadType.Failed;
        }

        // One tracker serves the whole walk, so a reference that appears twice is looked up where
        // its first request was made.
        var tracker = AddressableUtilsInternal.TryEnsureAssetTracker(assetTracker);
        return LoadEach(
            manager,
            source,
            query,
            tracker,
            tryWiderScope,
            (reference, _) =>
            {
                // Runs per reference, before the held lookup. Returning false skips just that one:
                // if the middle of three is atlased, indexes 0 and 2 go on, while index 1 gets a
                // log line and the query is not told.
                if (typeof(TAsset) == typeof(Sprite) && reference is AssetReferenceAtlasedSprite)
                {
                    LogError($"Cannot use LoadAsset for a Sprite from an AssetReferenceAtlasedSprite, use LoadSprite instead [source={source}]");
                    return false;
                }

                return true;
            },
            (reference, _, keys, request) => StartQueryLoad(new AddressableAssetParams<TAsset, TRef>(source, reference, keys, useFrameActionQueue, priority, request, tracker), useFrameActionQueue));
    }

    /// <summary>The set given, else the current scene's, else the global set.</summary>
    public static AssetTrackerSet? EnsureAssetTrackerSet(AssetTrackerSet? set) =>
        set ?? AddressableUtilsInternal.GetSceneAssetTrackers(false) ?? AddressableUtilsInternal.GetGlobalAssetTrackers();

    public static IAssetTracker<TAsset, TRef>? GetAssetTracker<TAsset, TRef>(AssetTrackerSet? assetTrackers, bool allowCreation)
        where TAsset : class
        where TRef : AssetReference => AddressableUtilsInternal.GetAssetTracker<TAsset, TRef>(assetTrackers, allowCreation);

    public static ISpriteTracker? GetSpriteTracker(AssetTrackerSet? assetTrackers, bool allowCreation) => AddressableUtilsInternal.GetSpriteTracker(assetTrackers, allowCreation);

    /// <summary>
    /// Pass false when there is a fallback, as EnsureAssetTrackerSet does before it turns to the
    /// global set.
    /// </summary>
    public static AssetTrackerSet? GetSceneAssetTrackers(bool logError) => AddressableUtilsInternal.GetSceneAssetTrackers(logError);

    public static AssetTrackerSet? GetGlobalAssetTrackers() => AddressableUtilsInternal.GetGlobalAssetTrackers();

    public static void Log(string message) => AddressableUtilsInternal.Log(message);

    public static void LogDebug(string message) => AddressableUtilsInternal.LogDebug(message);

    public static void LogWarning(string message) => AddressableUtilsInternal.LogWarning(message);

    public static void LogError(string message) => AddressableUtilsInternal.LogError(message);

    private static void StartQueryLoad<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, bool useFrameActionQueue)
        where TAsset : class
        where TRef : AssetReference
    {
        // The keys decide between the two queued actions. The direct start does not use this
        // result, because SelectRoutine receives the same parameters and picks the routine itself.
        var simple = AddressableUtilsInternal.IsSimpleLoad(loadParams.keysInfo);
        // A missing queue leads to the direct start below, so the load still runs.
        if (useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(simple ? new LoadSimpleAssetAction<TAsset, TRef>(loadParams, 1) : new LoadLocationAssetAction<TAsset, TRef>(loadParams, 1));
            return;
        }

        Cadencer.Start(AddressableUtilsInternal.SelectRoutine(loadParams));
    }

    /// <summary>The content manager, or none after the error every load call logs without it.</summary>
    private static IAssetBundleManager? Manager(object? source)
    {
        // Asked anew on every load call, so a manager that becomes available later is picked up by
        // the next call.
        var manager = AddressableUtilsInternal.ManagerSource();
        if (manager is null)
        {
            LogError($"No AssetBundleManager Available [source={source}]");
        }

        return manager;
    }

    /// <summary>
    /// Lets a check log and leave in one statement. No failure callback is called, which matches
    /// the meaning of Failed as an immediate answer.
    /// </summary>
    private static AddressableLoadType Refuse(string error)
    {
        LogError(error);
        return AddressableLoadType.Failed;
    }
}
