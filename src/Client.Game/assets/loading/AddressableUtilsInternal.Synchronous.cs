using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtilsInternal
{
    /// <summary>
    /// An asset needed within the call: a held asset comes back at once (success callback, CachedLoad); otherwise the
    /// file is read inside the call. A new load's callbacks are not called; its request stays in the tracker with
    /// the asset, so later loads find it loaded.
    /// </summary>
    public static TAsset? LoadSynchoronousAsset<TAsset, TRef>(object? source, TRef reference, AssetLookupSuccess<TAsset>? onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers)
        where TAsset : class
        where TRef : AssetReference
    {
        try
        {
            var tracker = GetAssetTracker<TAsset, TRef>(assetTrackers, allowCreation: true)
                ?? throw new InvalidOperationException($"No tracker for a synchronous load [source={source}, GUID={reference.Guid}]");
            if (TryLoadingFromTrackerD(source, reference, onSuccess, tracker, out var held))
            {
                return held;
            }

            tracker.CacheAssetRequest(reference, new AssetRequest<TAsset, TRef>(onSuccess, onFail));
            var handle = Platform.LoadAsset(reference.RuntimeKey);

            // The handle that a load in flight stored stays with the tracker (CacheHandle keeps it) for ReleaseAll.
            tracker.CacheHandle(reference, handle);
            var asset = WaitForCompletion(handle) as TAsset;
            if (!AssetLoadingData<TAsset, TRef>.IsLive(asset))
            {
                return null;
            }

            tracker.CacheAsset(reference, asset);
            return asset;
        }
        catch (Exception e)
        {
            LogUtils.LogException(e);
            return null;
        }
    }

    /// <summary>The blocking wait of the platform's handle: the engine's reads the file inside the call.</summary>
    private static object? WaitForCompletion(IAssetLoadHandle handle) => handle switch
    {
        EngineAssetLoadHandle engine => engine.Handle is AssetHandle<object> typed ? typed.WaitForCompletion() : engine.Result,
        _ => handle.Result,
    };
}
