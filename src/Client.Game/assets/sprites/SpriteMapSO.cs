using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// An authored sprite map, kept by the scene's registry under its family key. The map is read-only once loaded;
/// its name is the data asset's, which its messages use.
/// </summary>
public abstract class SpriteMapSO : ISpriteResourceMap
{
    /// <summary>The family key under which the registry keeps the map.</summary>
    public string key = string.Empty;

    /// <summary>The sprite shown when a key cannot be served.</summary>
    public AssetReferenceAtlasedSprite? defaultFallback;

    /// <summary>The name of the data asset the map was read from.</summary>
    public string name = string.Empty;

    public virtual AssetReferenceAtlasedSprite? GetDefaultAssetReference() => defaultFallback;

    /// <summary>The keyed rows as authored, each key with the name of its sprite; a list by position has none.</summary>
    public virtual IEnumerable<(string Key, string Sprite)> KeyedSprites() => [];

    /// <summary>Takes the settings of the map's data asset that its kind has: the quiet flag, the document type.</summary>
    internal virtual void ReadAuthoredSettings(string? authoredType, bool authoredQuiet)
    {
    }

    /// <summary>Adds a row read from the map's data asset; the reason when its key does not fit the map.</summary>
    internal abstract string? AddAuthoredEntry(string? authoredKey, AssetReferenceAtlasedSprite? reference);

    public abstract bool ContainsKey(object? key);

    public abstract AssetReferenceAtlasedSprite? GetAssetReference(object? key);

    public abstract void LoadSprite(object? source, object? key, Image image, ISpriteTracker? spriteTracker);

    public abstract void LoadSprite(object? source, object? key, ISpriteIconTarget button, ISpriteTracker? spriteTracker);

    public abstract void LoadSprite(object? source, object? key, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker);

    /// <summary>Loads the entry's sprite onto the image, or the fallback when the entry's sprite cannot be had.</summary>
    protected void LoadWithFallback(object? source, AssetReferenceAtlasedSprite reference, Image image, ISpriteTracker? spriteTracker)
    {
        if (defaultFallback != null)
        {
            AddressableUtils.LoadSprite(source, reference, defaultFallback, image, spriteTracker);
        }
        else
        {
            AddressableUtils.LoadSprite(source, reference, image, spriteTracker);
        }
    }

    protected void LoadWithFallback(object? source, AssetReferenceAtlasedSprite reference, ISpriteIconTarget button, ISpriteTracker? spriteTracker)
    {
        if (defaultFallback != null)
        {
            AddressableUtils.LoadSprite(source, reference, defaultFallback, button, spriteTracker);
        }
        else
        {
            AddressableUtils.LoadSprite(source, reference, button, spriteTracker);
        }
    }

    protected void LoadFallback(object? source, Image image, ISpriteTracker? spriteTracker)
    {
        if (defaultFallback != null)
        {
            AddressableUtils.LoadSprite(source, defaultFallback, image, spriteTracker);
        }
    }

    protected void LoadFallback(object? source, ISpriteIconTarget button, ISpriteTracker? spriteTracker)
    {
        if (defaultFallback != null)
        {
            AddressableUtils.LoadSprite(source, defaultFallback, button, spriteTracker);
        }
    }

    /// <summary>
    /// Loads a found entry into the callbacks. Without a failure callback a failed load shows the fallback through the
    /// success callback instead.
    /// </summary>
    protected void LoadEntry(object? source, AssetReferenceAtlasedSprite reference, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker) =>
        AddressableUtils.LoadSprite(source, reference, onSuccess, onFail ?? (_ => LoadFallbackInto(source, onSuccess, null, spriteTracker)), spriteTracker, allowSeasonalLoading: false, useFrameActionQueue: true, priority: 1);

    protected void LoadFallbackInto(object? source, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker)
    {
        if (defaultFallback != null)
        {
            AddressableUtils.LoadSprite(source, defaultFallback, onSuccess, onFail, spriteTracker, allowSeasonalLoading: false, useFrameActionQueue: true, priority: 1);
        }
    }
}
