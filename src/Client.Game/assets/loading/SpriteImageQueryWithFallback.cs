using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>A sprite on an image, or when it cannot be had, the fallback sprite through the same tracker.</summary>
public sealed class SpriteImageQueryWithFallback(Image? image, AssetReferenceAtlasedSprite assetReference, AssetReferenceAtlasedSprite fallbackAssetReference, ISpriteTracker? spriteTracker)
    : SpriteImageQuery(image, assetReference)
{
    public AssetReferenceAtlasedSprite fallbackAssetReference { get; } = fallbackAssetReference;

    public ISpriteTracker? spriteTracker { get; } = spriteTracker;

    public override void OnAssetNotFound(AddressableErrorI<AssetReferenceAtlasedSprite> error)
    {
        base.OnAssetNotFound(error);
        AddressableUtils.LoadSprite(error.Source, new SpriteImageQuery(image, fallbackAssetReference), spriteTracker);
    }
}
