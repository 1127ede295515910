using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>A map from a key to one sprite of an atlas, with a fallback sprite for keys it cannot serve.</summary>
public interface ISpriteResourceMap
{
    void LoadSprite(object? source, object? key, Image image, ISpriteTracker? spriteTracker);

    void LoadSprite(object? source, object? key, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker);

    AssetReferenceAtlasedSprite? GetAssetReference(object? key);

    AssetReferenceAtlasedSprite? GetDefaultAssetReference();

    bool ContainsKey(object? key);
}
