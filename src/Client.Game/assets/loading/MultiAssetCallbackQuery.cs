using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Calls back once every reference has been reported, found or not (and again on every extra report).</summary>
public sealed class MultiAssetCallbackQuery<TAsset, TRef>(Action<MultiAssetCallbackQuery<TAsset, TRef>> completeCallback, TRef[] references)
    : MultipleAssetQuery<TAsset, TRef>(references)
    where TAsset : class
    where TRef : AssetReference
{
    protected override void OnAssetLoaded()
    {
        completedAssets++;
        if (completedAssets >= ReferenceCount)
        {
            completeCallback(this);
        }
    }
}
