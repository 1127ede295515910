/*
 * Hands one interface material to one image, as a query with a single reference. Code running the
 * query reads the reference, then reports through OnAssetFound or OnAssetNotFound. A success sets
 * the material before the callback runs, so the callback sees the image already changed.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Gives an image one loaded interface material; a gone image drops it silently.</summary>
public sealed class MaterialImageQuery : IAssetReferenceQuery<UiMaterial, AssetReferenceMaterial>
{
    public MaterialImageQuery(Image? image, AssetReferenceMaterial assetReference, AssetLookupSuccess<UiMaterial>? onSuccess = null)
    {
        this.image = image;
        this.assetReference = assetReference;
        this.onSuccess = onSuccess;
    }

    public Image? image { get; }

    public AssetReferenceMaterial assetReference { get; }

    public AssetLookupSuccess<UiMaterial>? onSuccess { get; private set; }

    public int ReferenceCount => 1;

    public AssetReferenceMaterial GetAssetReference(int index) => assetReference;

    public void OnAssetFound(AddressableResultI<UiMaterial, AssetReferenceMaterial> result)
    {
        // The image can be destroyed while the load runs; testing it first means a gone image
        // causes neither the warning nor the callback.
        if (image is null || image.IsDestroyed)
        {
            return;
        }

        // A null asset leaves the image's present material in place and does not run onSuccess.
        if (result.Asset is null)
        {
            LogUtils.LogWarning($"Asset null [source={result.Source}, assetReference={assetReference.Guid}]");
            return;
        }

        image.Material = result.Asset;
        onSuccess?.Invoke(new AddressableResult<UiMaterial>(result.Source, assetReference, result.Asset, result.Result));
    }

    public void OnAssetNotFound(AddressableErrorI<AssetReferenceMaterial> error)
    {
        // Dropping the callback means a later report on this query can no longer invoke it.
        onSuccess = null;
        LogUtils.LogError($"Failed to obtain material [source={error.Source}, error={error.Error}]");
    }

    public override string ToString() => $"{GetType().Name} [assetReference={assetReference.Guid}]";
}
