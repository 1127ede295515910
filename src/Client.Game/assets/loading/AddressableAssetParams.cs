/*
 * Carries what one load needs from the call that prepares it to the frame action or routine that
 * runs it. The fields are read-only, so the reference, request and tracker stay paired for the
 * whole load.
 */
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>The parameters of one reference's load: the reference, the request to report to and the tracker that records it.</summary>
public sealed class AddressableAssetParams<TAsset, TRef> : BaseAddressableAssetParams
    where TAsset : class
    where TRef : AssetReference
{
    /// <summary>
    /// Passes index 0. The query form of LoadAsset builds its parameters here too; its position
    /// still travels in the request, which LoadEach creates with it.
    /// </summary>
    public AddressableAssetParams(object? source, TRef reference, AssetKeysInfo keysInfo, bool useFrameActionQueue, int priority, AssetRequest<TAsset, TRef> request, IAssetTracker<TAsset, TRef>? assetTracker)
        : this(source, reference, useFrameActionQueue, priority, request, 0, keysInfo, assetTracker)
    {
    }

    public AddressableAssetParams(object? source, TRef reference, bool useFrameActionQueue, int priority, AssetRequest<TAsset, TRef> request, int index, AssetKeysInfo keysInfo, IAssetTracker<TAsset, TRef>? assetTracker)
        : base(source, index, keysInfo, useFrameActionQueue, priority)
    {
        this.reference = reference;
        this.request = request;
        this.assetTracker = assetTracker;
    }

    public readonly TRef reference;

    public readonly AssetRequest<TAsset, TRef> request;

    public readonly IAssetTracker<TAsset, TRef>? assetTracker;
}
