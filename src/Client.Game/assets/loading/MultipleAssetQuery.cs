using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Several references and the assets they gave (null until loaded, and for one that failed).</summary>
public class MultipleAssetQuery<TAsset, TRef> : IAssetReferenceQuery<TAsset, TRef>
    where TAsset : class
    where TRef : AssetReference
{
    private readonly TRef[] assetReferences;
    private readonly TAsset?[] assets;

    public MultipleAssetQuery(TRef[] references)
    {
        assetReferences = references;
        assets = new TAsset?[references.Length];
    }

    public int ReferenceCount => assetReferences.Length;

    public bool IsComplete => completedAssets >= assetReferences.Length;

    protected int completedAssets { get; set; }

    public TRef GetAssetReference(int index) => assetReferences[index];

    public TAsset? GetAsset(int index) => assets[index];

    public void OnAssetFound(AddressableResultI<TAsset, TRef> result)
    {
        assets[result.Index] = result.Asset;
        if (result.Asset is null)
        {
            LogUtils.LogWarning($"Asset null [assetReference={result.Reference?.Guid}]");
        }

        OnAssetLoaded();
    }

    public void OnAssetNotFound(AddressableErrorI<TRef> error)
    {
        LogUtils.LogError($"Failed to obtain asset [error={error.Error}]");
        OnAssetLoaded();
    }

    /// <summary>Called after every report; the plain query only fills a tracker and never completes.</summary>
    protected virtual void OnAssetLoaded()
    {
    }
}
