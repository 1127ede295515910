/*
 * Holds the parameters, status and asset of a finished load until Execute passes them on
 * unchanged; it queues with the load's own priority.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Delivers a finished load's outcome when the frame action queue comes to it.</summary>
public sealed class HandleLoadAssetReferenceEnumeratorResultAction<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, AssetStatus status, TAsset? asset)
    : BaseFrameAction(loadParams.priority)
    where TAsset : class
    where TRef : AssetReference
{
    public override void Execute() => AddressableUtilsInternal.HandleLoadAssetReferenceEnumeratorResult(loadParams, status, asset);

    public override string GetName()
    {
        var name = AssetActionName.Of(GetType());
        // The asset may have gone while the action waited, so only a live one is named.
        return AssetLoadingData<TAsset, TRef>.IsLive(asset) ? $"{name} [{asset}]" : name;
    }
}
