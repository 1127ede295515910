/*
 * Delivers one atlased sprite to an image, as a query with a single reference. OnAssetFound sets
 * the sprite, enables the image, runs the OnShown hook and then the callback; OnAssetNotFound logs
 * and drops the callback. Subclasses change the look through OnShown or the failure path through
 * OnAssetNotFound.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Puts one atlased sprite on an image and enables it; a gone image drops the sprite silently.</summary>
public class SpriteImageQuery : IAtlasedSpriteQuery
{
    public SpriteImageQuery(Image? image, AssetReferenceAtlasedSprite assetReference, AssetLookupSuccess<Sprite>? onSuccess = null)
    {
        this.image = image;
        this.assetReference = assetReference;
        this.onSuccess = onSuccess;
    }

    public Image? image { get; }

    public AssetReferenceAtlasedSprite assetReference { get; }

    public AssetLookupSuccess<Sprite>? onSuccess { get; private set; }

    public int ReferenceCount => 1;

    public AssetReferenceAtlasedSprite GetAssetReference(int index) => assetReference;

    public void OnAssetFound(AddressableResultI<Sprite, AssetReferenceAtlasedSprite> result)
    {
        if (image is null || image.IsDestroyed)
        {
            return;
        }

        // A null asset leaves the image's sprite and its Enabled state as they were, and skips
        // both OnShown and onSuccess.
        if (result.Asset is null)
        {
            LogUtils.LogWarning($"Asset null [source={result.Source}, assetReference={assetReference.Guid}]");
            return;
        }

        // Sprite and Enabled are set before OnShown, so SpriteImageFadeQuery starts its fade on an
        // enabled image that already has the new sprite.
        image.Sprite = result.Asset;
        image.Enabled = true;
        OnShown(image);
        onSuccess?.Invoke(new AddressableResult<Sprite>(result.Source, assetReference, result.Asset, result.Result));
    }

    /// <summary>
    /// SpriteImageQueryWithFallback calls this first, then loads its fallback through a new query
    /// on the same image.
    /// </summary>
    public virtual void OnAssetNotFound(AddressableErrorI<AssetReferenceAtlasedSprite> error)
    {
        onSuccess = null;
        LogUtils.LogError($"Failed to obtain sprite [source={error.Source}, error={error.Error}]");
    }

    public override string ToString() => $"{GetType().Name} [assetReference={assetReference.Guid}]";

    /// <summary>What happens between showing the sprite and telling the caller; the fade query fades it in here.</summary>
    protected virtual void OnShown(Image shown)
    {
    }
}
