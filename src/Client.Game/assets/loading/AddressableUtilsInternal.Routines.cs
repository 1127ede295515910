/*
 * Runs the coroutines that load an asset and bring each outcome to the request's callbacks.
 * SelectRoutine picks the way: a load without quality or season goes by reference, while others
 * first resolve locations and then load by a list of keys. The simple way ends in ReadHandle and
 * the standard result, which may be deferred to the frame action queue. The located way goes
 * through Locations, LoadAsset and LoadKeyed, and HandleAssets calls the request directly. Every
 * wait may outlast the request, so the routines test for a destroyed request again afterwards, and
 * the tracker, where there is one, is given the handle before the wait.
 */
using System.Collections;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Routines;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtilsInternal
{
    /// <summary>
    /// Holds an override only; while it is null, Platform falls back to the running engine.
    /// </summary>
    private static readonly ContextLocal<IAddressablesPlatform?> platform = new(survivesReload: true);

    /// <summary>The platform's addressed assets: the current engine's asset layer unless set.</summary>
    public static IAddressablesPlatform Platform
    {
        // Without an override, each read builds a new EngineAddressablesPlatform, and it throws
        // when no engine is running.
        get => platform.Value ?? new EngineAddressablesPlatform(EngineLoop.Current ?? throw new InvalidOperationException("No engine is running."));
        set => platform.Value = value;
    }

    /// <summary>
    /// The simple routine: loads one asset by its reference, reusing the reference's own operation when it has one.
    /// Every handle state ends in the standard result; a destroyed request silences it.
    /// </summary>
    public static IEnumerator LoadAssetReferenceEnumerator<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams)
        where TAsset : class
        where TRef : AssetReference
    {
        if (loadParams.request.IsDestroyed)
        {
            yield break;
        }

        // An operation the reference already has is shared instead of starting a second one. This
        // routine did not start it, so it does not release it when the request is destroyed.
        var own = Platform.OwnOperation(loadParams.reference);
        if (own is { IsValid: true })
        {
            // A finished operation is read at once, without a yield.
            if (own.IsDone)
            {
                AssetExistingHandleValid(loadParams, own);
                yield break;
            }

            yield return WaitFor(own);
            if (loadParams.request.IsDestroyed)
            {
                yield break;
            }

            // The wait ends on completion or on loss of the handle, which leaves three cases: read
            // the valid handle, answer from the asset the tracker holds, or report failure.
            if (own.IsValid)
            {
                AssetExistingHandleYieldedValid(loadParams, own);
            }
            else if (loadParams.assetTracker is { } tracker && tracker.TryGetAsset(loadParams.reference, out var held))
            {
                AssetExistingHandleInvalidAlreadyLoaded(loadParams, held);
            }
            else
            {
                AssetExistingHandleInvalidFailed(loadParams);
            }

            yield break;
        }

        var handle = Platform.LoadAsset(loadParams.reference.RuntimeKey);
        // Cached before the wait, so the tracker can find the handle of a load still in flight.
        loadParams.assetTracker?.CacheHandle(loadParams.reference, handle);
        yield return WaitFor(handle);
        if (loadParams.request.IsDestroyed)
        {
            // This routine started the load and nobody is left to receive it, so the handle is
            // given back here.
            SafeRelease(handle);
            yield break;
        }

        AssetNewHandleLoad(loadParams, handle);
    }

    public static void AssetExistingHandleValid<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, IAssetLoadHandle handle)
        where TAsset : class
        where TRef : AssetReference => ReadHandle(loadParams, handle);

    public static void AssetExistingHandleYieldedValid<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, IAssetLoadHandle handle)
        where TAsset : class
        where TRef : AssetReference => ReadHandle(loadParams, handle);

    /// <summary>
    /// The handle is gone but its asset is still held, so the request is answered as a success with
    /// that asset and goes through the same liveness check as a fresh one.
    /// </summary>
    public static void AssetExistingHandleInvalidAlreadyLoaded<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, TAsset? asset)
        where TAsset : class
        where TRef : AssetReference => AssetHandleStandardResult(loadParams, AssetStatus.Succeeded, asset);

    /// <summary>
    /// Neither handle nor held asset is left; the Failed status leads to HandleAssetLoadFail, which
    /// also clears the tracker's request and handle.
    /// </summary>
    public static void AssetExistingHandleInvalidFailed<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams)
        where TAsset : class
        where TRef : AssetReference => AssetHandleStandardResult<TAsset, TRef>(loadParams, AssetStatus.Failed, null);

    public static void AssetNewHandleLoad<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, IAssetLoadHandle handle)
        where TAsset : class
        where TRef : AssetReference => ReadHandle(loadParams, handle);

    /// <summary>
    /// The located routine: the reference's locations first, then the key-list load of the variant, nested or (with
    /// the frame action queue) from a queued action.
    /// </summary>
    public static IEnumerator LoadAssetLocation<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams)
        where TAsset : class
        where TRef : AssetReference
    {
        if (loadParams.request.IsDestroyed)
        {
            yield break;
        }

        // Locations are looked up by GUID and asset type; the variant's quality and season come in
        // later, as keys.
        var locationsHandle = Platform.LoadLocations(loadParams.reference.Guid, typeof(TAsset));
        yield return WaitFor(locationsHandle);
        var locations = Locations(loadParams, locationsHandle);
        // Null means that Locations has already reported the failure, where there was one to
        // report, and released the handle.
        if (locations is null)
        {
            yield break;
        }

        if (loadParams.useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(new LoadAssetCadenceAction<TAsset, TRef>(loadParams, locations, 2));
            // The queued action keeps the list that Locations copied out, so the locations handle
            // can be released before the action runs.
            SafeRelease(locationsHandle);
            yield break;
        }

        var inner = LoadAsset(loadParams, locations);
        // The inner routine is stepped by hand and its yields are passed on, so this routine waits
        // wherever the inner one does. The locations handle is released only after the inner
        // routine has ended, also when that ended early on a failure.
        while (inner.MoveNext())
        {
            yield return inner.Current;
        }

        SafeRelease(locationsHandle);
    }

    /// <summary>The key-list routine: loads every asset that carries the variant's keys and reports each in order.</summary>
    public static IEnumerator LoadAsset<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, IReadOnlyList<AssetLocation> locations)
        where TAsset : class
        where TRef : AssetReference =>
        LoadKeyed(loadParams, locations, "Asset", (handle, keys) => HandleAssets(loadParams, handle, keys));

    /// <summary>
    /// The keyed load the asset and sprite routines share: the variant's keys are loaded into the tracker's handle and
    /// waited on; <paramref name="onLoaded"/> gets the succeeded handle and its keys. A gone request or a failed load ends it.
    /// </summary>
    private static IEnumerator LoadKeyed<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, IReadOnlyList<AssetLocation> locations, string operation, Action<IAssetLoadHandle, List<string>> onLoaded)
        where TAsset : class
        where TRef : AssetReference
    {
        // Tested again on entry, because a queued start can come well after the locations were
        // found.
        if (loadParams.request.IsDestroyed)
        {
            yield break;
        }

        var manager = ManagerSource();
        if (manager is null)
        {
            NoManager(loadParams);
            yield break;
        }

        // Needs at least one location, which Locations ensures, because the first one's primary
        // key leads the list. With primary key "hero", quality label "hd" and season "winter" the
        // keys are hero, hd, winter; an unset label or season is left out.
        var keys = GenerateStandardAssetKeys(loadParams, locations, manager);
        var handle = Platform.LoadAssets(keys);
        loadParams.assetTracker?.CacheHandle(loadParams.reference, handle);
        yield return WaitFor(handle);
        if (loadParams.request.IsDestroyed)
        {
            SafeRelease(handle);
            yield break;
        }

        if (handle.Status != AssetStatus.Succeeded)
        {
            var reference = loadParams.reference;
            // HandleRequestFail takes only the request out of the tracker and does not touch the
            // handle, so the release has to follow here. The message is built first, while the
            // handle's status can still be read.
            HandleRequestFail(loadParams, $"{operation} Operation Failed [source={loadParams.source}, SubObjectName={reference.SubObject}, assetGUID={reference.Guid}, status={handle.Status}, keys={GetKeysLog(keys)}]");
            SafeRelease(handle);
            yield break;
        }

        onLoaded(handle, keys);
    }

    /// <summary>
    /// Filters the loaded objects by type and reports each match. A result that is null, not a
    /// sequence, or without any TAsset counts as nothing found and fails the request.
    /// </summary>
    private static void HandleAssets<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, IAssetLoadHandle handle, List<string> keys)
        where TAsset : class
        where TRef : AssetReference
    {
        var reference = loadParams.reference;
        var assets = (handle.Result as IEnumerable<object>)?.OfType<TAsset>().ToList() ?? [];
        if (assets.Count == 0)
        {
            HandleRequestFail(loadParams, $"Operation failed to find Asset [source={loadParams.source}, SubObjectName={reference.SubObject}, assetGUID={reference.Guid}, keys={GetKeysLog(keys)}]");
            return;
        }

        if (assets.Count > 1)
        {
            LogWarning($"Asset count more than 1 [source={loadParams.source}, count={assets.Count}, keys={GetKeysLog(keys)}]");
        }

        // Several matches are not an error: with two assets there is one warning, and OnSuccess
        // runs twice with the same reference and index. Callbacks must therefore cope with more
        // than one call for a single load.
        foreach (var asset in assets)
        {
            loadParams.request.OnSuccess(loadParams.source, reference, loadParams.index, asset, AddressableLoadType.FullLoad);
            loadParams.assetTracker?.CacheAsset(reference, asset);
        }
    }

    /// <summary>The routine to start for a load: simple, or located when the load needs variant keys.</summary>
    public static IEnumerator SelectRoutine<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams)
        where TAsset : class
        where TRef : AssetReference =>
        IsSimpleLoad(loadParams.keysInfo) ? LoadAssetReferenceEnumerator(loadParams) : LoadAssetLocation(loadParams);

    /// <summary>Waits a routine on a handle until its load ends or the handle goes away.</summary>
    public static CustomYieldInstruction WaitFor(IAssetLoadHandle handle) => new WaitUntil(() => handle.IsDone || !handle.IsValid);

    /// <summary>
    /// Checks the finished lookup and copies its locations into a list. On null the handle has been
    /// released and nothing is left to do; on a list the handle stays open and the caller must
    /// release it. A destroyed request ends silently, while a failed or empty lookup is reported to
    /// the request.
    /// </summary>
    internal static List<AssetLocation>? Locations<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, IAssetLoadHandle locationsHandle)
        where TAsset : class
        where TRef : AssetReference
    {
        if (loadParams.request.IsDestroyed)
        {
            SafeRelease(locationsHandle);
            return null;
        }

        if (locationsHandle.Status != AssetStatus.Succeeded)
        {
            HandleRequestFail(loadParams, $"Locations Operation Failed [source={loadParams.source}, GUID={loadParams.reference.Guid}]");
            SafeRelease(locationsHandle);
            return null;
        }

        var locations = (locationsHandle.Result as IEnumerable<AssetLocation>)?.ToList() ?? [];
        if (locations.Count == 0)
        {
            HandleRequestFail(loadParams, $"Operation found no locations [source={loadParams.source}, GUID={loadParams.reference.Guid}]");
            SafeRelease(locationsHandle);
            return null;
        }

        // Extra locations only cause a warning, since the key list takes the primary key of the
        // first and ignores the rest.
        if (locations.Count > 1)
        {
            LogWarning($"Location count more than 1 [source={loadParams.source}, count={locations.Count}]");
        }

        return locations;
    }

    /// <summary>
    /// Without the content manager the load cannot pick its variant: the request fails and its listeners hear why,
    /// instead of being dropped unreported.
    /// </summary>
    private static void NoManager<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams)
        where TAsset : class
        where TRef : AssetReference =>
        HandleRequestFail(loadParams, $"No AssetBundleManager Available [source={loadParams.source}]");

    /// <summary>
    /// Turns a finished handle into a status and a typed asset for the standard result. Exceptions
    /// raised while reading are logged and become a Failed status, so the request still gets an
    /// answer instead of the routine breaking off.
    /// </summary>
    private static void ReadHandle<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, IAssetLoadHandle handle)
        where TAsset : class
        where TRef : AssetReference
    {
        AssetStatus status;
        TAsset? asset;
        try
        {
            status = handle.Status;
            // A null result keeps the handle's status and is left to the liveness check in
            // HandleAssetLoadSucceeded. A result of the wrong type throws into the catch below, so
            // the log names both types and the load counts as failed.
            asset = handle.Result is null ? null : handle.Result as TAsset ?? throw new InvalidCastException($"The loaded {handle.Result.GetType().Name} is not a {typeof(TAsset).Name}.");
        }
        catch (Exception e)
        {
            LogUtils.LogException(e);
            status = AssetStatus.Failed;
            asset = null;
        }

        AssetHandleStandardResult(loadParams, status, asset);
    }
}
