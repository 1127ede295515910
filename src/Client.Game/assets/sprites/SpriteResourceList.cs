/*
 * Serves sprites by zero-based row number, so the order in which rows are added decides their
 * indexes. Calls with an object key pass through Index, which unboxes an int or throws, and go on
 * to the int overloads. The int LoadSprite overloads ask Find for a usable reference, then load
 * that entry or turn to the inherited default fallback. GetAssetReference and ContainsKey bypass
 * Find and check only the range.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>A sprite map keyed by position: portraits, frames, banners, rarities.</summary>
public sealed class SpriteResourceList : SpriteMapSO
{
    public List<AssetReferenceAtlasedSprite?> entries = [];

    /// <summary>A list's rows have no key: their place is their index.</summary>
    internal override string? AddAuthoredEntry(string? authoredKey, AssetReferenceAtlasedSprite? reference)
    {
        // A null reference is added too: skipping it would shift the index of each row after it.
        entries.Add(reference);
        return null;
    }

    /// <summary>
    /// Null can mean two things: an index out of range, which is logged, or a row without a
    /// reference, which is not.
    /// </summary>
    public AssetReferenceAtlasedSprite? GetAssetReference(int index)
    {
        if (index < 0 || index >= entries.Count)
        {
            AddressableUtils.LogError($"Index is out of bounds [index={index}, count={entries.Count}]");
            return null;
        }

        return entries[index];
    }

    /// <summary>
    /// True for a row in range even when its reference is null, so a true answer does not promise a
    /// sprite.
    /// </summary>
    public bool ContainsKey(int index) => index >= 0 && index < entries.Count;

    public void LoadSprite(object? source, int spriteIndex, Image image, ISpriteTracker? spriteTracker)
    {
        if (Find(spriteIndex, out _) is { } reference)
        {
            LoadWithFallback(source, reference, image, spriteTracker);
        }
        else
        {
            LoadFallback(source, image, spriteTracker);
        }
    }

    public void LoadSprite(object? source, int spriteIndex, ISpriteIconTarget button, ISpriteTracker? spriteTracker)
    {
        if (Find(spriteIndex, out _) is { } reference)
        {
            LoadWithFallback(source, reference, button, spriteTracker);
        }
        else
        {
            LoadFallback(source, button, spriteTracker);
        }
    }

    /// <summary>Loads the entry into the callbacks; a bad index or entry goes to the failure callback, else to the fallback.</summary>
    public void LoadSprite(object? source, int spriteIndex, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker)
    {
        if (Find(spriteIndex, out string? error) is { } reference)
        {
            LoadEntry(source, reference, onSuccess, onFail, spriteTracker);
        }
        else if (onFail != null)
        {
            // Find sets the error whenever it returns null, so the text is present here.
            onFail(new AddressableError(source, null, error!));
        }
        else
        {
            // Without a default fallback this does nothing, and neither callback runs.
            LoadFallbackInto(source, onSuccess, null, spriteTracker);
        }
    }

    public override bool ContainsKey(object? key) => ContainsKey(Index(key));

    public override AssetReferenceAtlasedSprite? GetAssetReference(object? key) => GetAssetReference(Index(key));

    public override void LoadSprite(object? source, object? key, Image image, ISpriteTracker? spriteTracker) => LoadSprite(source, Index(key), image, spriteTracker);

    public override void LoadSprite(object? source, object? key, ISpriteIconTarget button, ISpriteTracker? spriteTracker) => LoadSprite(source, Index(key), button, spriteTracker);

    public override void LoadSprite(object? source, object? key, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker) =>
        LoadSprite(source, Index(key), onSuccess, onFail, spriteTracker);

    /// <summary>
    /// Only a boxed int matches; null, a long or a boxed enumeration value throws, even when its
    /// number would fit.
    /// </summary>
    private int Index(object? key) =>
        key is int index ? index : throw new ArgumentException($"Key is not an index [name={name}, key={key ?? "null"}]", nameof(key));

    // The entry at the index when it is a usable sprite; else null, with the logged reason.
    private AssetReferenceAtlasedSprite? Find(int spriteIndex, out string? error)
    {
        // The range test must come first, because the indexer below throws outside it: with 3
        // entries, -1 and 3 stop here, while 0 to 2 go on.
        if (spriteIndex < 0 || spriteIndex >= entries.Count)
        {
            error = $"Invalid sprite index [name={name}, spriteIndex={spriteIndex}, numEntries={entries.Count}]";
        }
        else if (!AddressableUtils.IsValidSpriteReference(entries[spriteIndex]))
        {
            error = $"Failed to find sprite entry [name={name}, spriteIndex={spriteIndex}]";
        }
        else
        {
            error = null;
            return entries[spriteIndex];
        }

        // Both failing branches end here, so a failed lookup is logged once and callers need not
        // log it again.
        AddressableUtils.LogError(error);
        return null;
    }
}
