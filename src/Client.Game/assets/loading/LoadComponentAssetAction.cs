using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Starts a component load when the frame action queue comes to it.</summary>
public sealed class LoadComponentAssetAction<TAsset>(AddressableAssetParams<TAsset, AssetReference> assetParams, int priority) : BaseFrameAction(priority)
    where TAsset : class
{
    public override void Execute() => Cadencer.Start(AddressableUtilsInternal.LoadComponentAssetReferenceEnumerator(assetParams));

    public override string GetName() => AssetActionName.Of(GetType());
}
