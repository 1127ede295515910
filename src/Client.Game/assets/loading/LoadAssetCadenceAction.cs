using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Starts a located load's key-list routine when the frame action queue comes to it.</summary>
public sealed class LoadAssetCadenceAction<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, IReadOnlyList<AssetLocation> locations, int priority)
    : BaseFrameAction(priority)
    where TAsset : class
    where TRef : AssetReference
{
    public override void Execute() => Cadencer.Start(AddressableUtilsInternal.LoadAsset(loadParams, locations));

    public override string GetName() => AssetActionName.Of(GetType());
}
