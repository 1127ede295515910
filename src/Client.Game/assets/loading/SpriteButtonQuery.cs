/*
 * Delivers one atlased sprite to a button's icon, as a query with a single reference. The outcome
 * arrives through OnAssetFound, which sets the icon and then runs the callback, or through
 * OnAssetNotFound, which logs and drops the callback. SpriteButtonQueryWithFallback extends only
 * the failure path.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Puts one atlased sprite on a button's icon; a gone button drops the sprite silently.</summary>
public class SpriteButtonQuery : IAtlasedSpriteQuery
{
    public SpriteButtonQuery(ISpriteIconTarget? button, AssetReferenceAtlasedSprite assetReference, AssetLookupSuccess<Sprite>? onSuccess = null)
    {
        this.button = button;
        this.assetReference = assetReference;
        this.onSuccess = onSuccess;
    }

    public ISpriteIconTarget? button { get; }

    public AssetReferenceAtlasedSprite assetReference { get; }

    public AssetLookupSuccess<Sprite>? onSuccess { get; private set; }

    public int ReferenceCount => 1;

    public AssetReferenceAtlasedSprite GetAssetReference(int index) => assetReference;

    public void OnAssetFound(AddressableResultI<Sprite, AssetReferenceAtlasedSprite> result)
    {
        if (button is null || button.IsDestroyed)
        {
            return;
        }

        // A null asset counts as found but keeps the old icon: it is logged, onSuccess is not run,
        // and no fallback starts, because OnAssetNotFound is not called.
        if (result.Asset is null)
        {
            LogUtils.LogWarning($"Asset null [source={result.Source}, assetReference={result.Reference?.Guid}]");
            return;
        }

        // The icon gets the reference carried by the result, while the callback gets the one this
        // query was built with.
        button.SetIcon(result.Asset, result.Reference);
        onSuccess?.Invoke(new AddressableResult<Sprite>(result.Source, assetReference, result.Asset, result.Result));
    }

    public virtual void OnAssetNotFound(AddressableErrorI<AssetReferenceAtlasedSprite> error)
    {
        onSuccess = null;
        LogUtils.LogError($"Failed to obtain sprite [source={error.Source}, error={error.Error}]");
    }

    public override string ToString() => $"{GetType().Name} [assetReference={assetReference.Guid}]";
}
