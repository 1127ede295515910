/*
 * Keeps a request, a handle and an asset side by side for each reference, each set and removed on
 * its own.
 */
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>The typed cache of requests, load handles and assets by reference.</summary>
public interface IAssetTracker<TAsset, TRef> : ICoreAssetTracker
    where TAsset : class
    where TRef : AssetReference
{
    bool TryGetHandle(TRef reference, out IAssetLoadHandle? handle);

    void CacheHandle(TRef reference, IAssetLoadHandle? handle);

    /// <summary>
    /// In KeyedAssetTracker the entry stays and still counts after its handle is taken out.
    /// </summary>
    IAssetLoadHandle? RemoveHandle(TRef reference);

    bool TryGetAssetRequest(TRef reference, out AssetRequest<TAsset, TRef>? request);

    void CacheAssetRequest(TRef reference, AssetRequest<TAsset, TRef> request);

    AssetRequest<TAsset, TRef>? RemoveRequest(TRef reference);

    /// <summary>
    /// KeyedAssetTracker answers false for an asset that is cached but no longer live.
    /// </summary>
    bool TryGetAsset(TRef reference, out TAsset? asset);

    void CacheAsset(TRef reference, TAsset? asset);

    TAsset? RemoveAsset(TRef reference);

    bool TryGetAssetLoadingData(TRef reference, out AssetLoadingData<TAsset, TRef> data);
}
