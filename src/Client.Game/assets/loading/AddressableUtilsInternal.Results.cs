using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtilsInternal
{
    /// <summary>Hands the outcome to the frame action queue when the load may defer and a queue exists; else handles it now.</summary>
    public static void AssetHandleStandardResult<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, AssetStatus status, TAsset? asset)
        where TAsset : class
        where TRef : AssetReference
    {
        if (loadParams.useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(new HandleLoadAssetReferenceEnumeratorResultAction<TAsset, TRef>(loadParams, status, asset));
            return;
        }

        HandleLoadAssetReferenceEnumeratorResult(loadParams, status, asset);
    }

    public static void HandleLoadAssetReferenceEnumeratorResult<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, AssetStatus status, TAsset? asset)
        where TAsset : class
        where TRef : AssetReference
    {
        if (loadParams.request.IsDestroyed)
        {
            return;
        }

        if (status == AssetStatus.Succeeded)
        {
            HandleAssetLoadSucceeded(loadParams, asset);
            return;
        }

        HandleAssetLoadFail(loadParams, $"Failed to load asset from handle [source={loadParams.source}, status={status}]");
    }

    public static void HandleAssetLoadSucceeded<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, TAsset? asset)
        where TAsset : class
        where TRef : AssetReference
    {
        if (!AssetLoadingData<TAsset, TRef>.IsLive(asset))
        {
            HandleAssetLoadFail(loadParams, $"Asset isn't available [source={loadParams.source}, guid={loadParams.reference.Guid}]");
            return;
        }

        loadParams.assetTracker?.CacheAsset(loadParams.reference, asset);
        loadParams.request.OnSuccess(loadParams.source, loadParams.reference, loadParams.index, asset, AddressableLoadType.FullLoad);
    }

    /// <summary>
    /// The asset itself failed: the error is logged and reported, and the tracker's request and handle both go, so
    /// that the next load starts afresh. The handle taken out is released, or nothing would ever give it back.
    /// </summary>
    public static void HandleAssetLoadFail<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, string error)
        where TAsset : class
        where TRef : AssetReference
    {
        LogError(error);
        loadParams.request.OnFail(loadParams.source, loadParams.reference, error);
        if (loadParams.assetTracker is { } tracker)
        {
            tracker.RemoveRequest(loadParams.reference);
            SafeRelease(tracker.RemoveHandle(loadParams.reference));
        }
    }

    /// <summary>The request failed: the error is logged and reported, and only the request leaves the tracker.</summary>
    public static void HandleRequestFail<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, string error)
        where TAsset : class
        where TRef : AssetReference
    {
        LogError(error);
        loadParams.request.OnFail(loadParams.source, loadParams.reference, error);
        loadParams.assetTracker?.RemoveRequest(loadParams.reference);
    }
}
