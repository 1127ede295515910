using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtils
{
    /// <summary>Loads a sprite onto an image.</summary>
    public static AddressableLoadType LoadSprite(object? source, AssetReferenceAtlasedSprite assetReference, Image image, ISpriteTracker? spriteTracker) =>
        LoadSprite(source, new SpriteImageQuery(image, assetReference), spriteTracker, useFrameActionQueue: true, priority: 1);

    /// <summary>Loads a sprite onto an image, or its fallback when it cannot be had.</summary>
    public static AddressableLoadType LoadSprite(object? source, AssetReferenceAtlasedSprite assetReference, AssetReferenceAtlasedSprite fallbackAssetReference, Image image, ISpriteTracker? spriteTracker) =>
        LoadSprite(source, new SpriteImageQueryWithFallback(image, assetReference, fallbackAssetReference, spriteTracker), spriteTracker, useFrameActionQueue: true, priority: 1);

    /// <summary>Loads a sprite onto a button's icon; a button already showing it loads nothing.</summary>
    public static AddressableLoadType LoadSprite(object? source, AssetReferenceAtlasedSprite assetReference, ISpriteIconTarget button, ISpriteTracker? spriteTracker) =>
        ShowsIcon(button, assetReference)
            ? AddressableLoadType.CachedLoad
            : LoadSprite(source, new SpriteButtonQuery(button, assetReference), spriteTracker, useFrameActionQueue: true, priority: 1);

    /// <summary>Loads a sprite onto a button's icon, or its fallback when it cannot be had; a button already showing it loads nothing.</summary>
    public static AddressableLoadType LoadSprite(object? source, AssetReferenceAtlasedSprite assetReference, AssetReferenceAtlasedSprite fallbackAssetReference, ISpriteIconTarget button, ISpriteTracker? spriteTracker) =>
        ShowsIcon(button, assetReference)
            ? AddressableLoadType.CachedLoad
            : LoadSprite(source, new SpriteButtonQueryWithFallback(button, assetReference, fallbackAssetReference, spriteTracker), spriteTracker, useFrameActionQueue: true, priority: 1);

    /// <summary>Loads assets into the set's tracker of engine objects ahead of use, without callbacks.</summary>
    public static void PreloadAssets<TRef>(Zorvikar.Engine.Component source, AssetTrackerSet? assetTrackers, TRef[]? preloadRefs)
        where TRef : AssetReference
    {
        if (preloadRefs is not { Length: > 0 })
        {
            return;
        }

        if (assetTrackers is null)
        {
            LogWarning($"AssetTrackerSet is null [GO={PathOf(source)}]");
        }

        var tracker = GetAssetTracker<object, TRef>(assetTrackers, allowCreation: true);
        LoadAsset(source, new MultipleAssetQuery<object, TRef>(preloadRefs), tracker, useFrameActionQueue: true, priority: 1, tryWiderScope: true);
    }

    /// <summary>Loads sprites into a tracker ahead of use, without callbacks.</summary>
    public static void PreloadSprites(Zorvikar.Engine.Component source, AssetTrackerSet? assetTrackers, AssetReferenceAtlasedSprite[]? preloadRefs)
    {
        if (preloadRefs is not { Length: > 0 })
        {
            return;
        }

        if (assetTrackers is null)
        {
            LogWarning($"AssetTrackerSet is null [GO.name={PathOf(source)}]");
        }

        var tracker = assetTrackers is null ? null : GetSpriteTracker(assetTrackers, allowCreation: true);
        LoadSprite(source, new SpriteResourceLoadingQuery<Sprite, AssetReferenceAtlasedSprite>(preloadRefs), tracker, useFrameActionQueue: true, priority: 1);
    }

    private static bool ShowsIcon(ISpriteIconTarget? button, AssetReferenceAtlasedSprite? reference) =>
        button is { IsDestroyed: false } && reference is not null && button.HasIcon(reference.Guid, reference.SubObject);
}
