using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Starts a query reference's located load when the frame action queue comes to it.</summary>
public sealed class LoadLocationAssetAction<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, int priority) : BaseFrameAction(priority)
    where TAsset : class
    where TRef : AssetReference
{
    public override void Execute() => Cadencer.Start(AddressableUtilsInternal.LoadAssetLocation(loadParams));

    public override string GetName() => AssetActionName.Of(GetType());
}
