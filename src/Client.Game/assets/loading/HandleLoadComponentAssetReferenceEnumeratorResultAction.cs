/*
 * Carries the loaded scene node, not a TAsset, together with the load's parameters and status,
 * until Execute passes them on unchanged.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Delivers a finished component load's outcome when the frame action queue comes to it.</summary>
public sealed class HandleLoadComponentAssetReferenceEnumeratorResultAction<TAsset, TRef>(AddressableAssetParams<TAsset, AssetReference> loadParams, AssetStatus status, SceneObject? node)
    : BaseFrameAction(loadParams.priority)
    where TAsset : class
    where TRef : AssetReference
{
    public override void Execute() => AddressableUtilsInternal.HandleLoadComponentAssetReferenceEnumeratorResult(loadParams, status, node);

    public override string GetName()
    {
        var name = AssetActionName.Of(GetType());
        // A null or destroyed node is left out, so its name is not read after it has gone.
        return node is { IsDestroyed: false } ? $"{name} [{node.Name}]" : name;
    }
}
