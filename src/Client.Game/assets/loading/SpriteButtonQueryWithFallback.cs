using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>A sprite on a button's icon, or when it cannot be had, the fallback sprite through the same tracker.</summary>
public sealed class SpriteButtonQueryWithFallback(ISpriteIconTarget? button, AssetReferenceAtlasedSprite assetReference, AssetReferenceAtlasedSprite fallbackAssetReference, ISpriteTracker? spriteTracker)
    : SpriteButtonQuery(button, assetReference)
{
    public AssetReferenceAtlasedSprite fallbackAssetReference { get; } = fallbackAssetReference;

    public ISpriteTracker? spriteTracker { get; } = spriteTracker;

    public override void OnAssetNotFound(AddressableErrorI<AssetReferenceAtlasedSprite> error)
    {
        base.OnAssetNotFound(error);
        if (button is not null)
        {
            AddressableUtils.LoadSprite(error.Source, fallbackAssetReference, button, spriteTracker);
        }
    }
}
