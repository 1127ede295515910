using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// A sprite map keyed by values of one type, an enumeration or a string. Rows are looked up in authored order and the
/// first with an equal key wins; a key without a usable sprite shows the fallback, logged unless the map is quiet.
/// </summary>
public class SpriteResourceMap<Key> : SpriteMapSO
{
    public List<SpriteResourceEntry<Key>> entries = [];

    /// <summary>When set, a key that cannot be served is not logged.</summary>
    public bool quiet;

    public SpriteResourceEntry<Key> GetEntryForKey(Key lookup)
    {
        foreach (SpriteResourceEntry<Key> entry in entries)
        {
            if (EqualityComparer<Key>.Default.Equals(entry.key, lookup))
            {
                return entry;
            }
        }

        return default;
    }

    public AssetReferenceAtlasedSprite? GetAssetReference(Key lookup) => GetEntryForKey(lookup).reference;

    // A loop rather than a query: a query over the rows of each key type was compiled afresh for every map at a start.
    public override IEnumerable<(string Key, string Sprite)> KeyedSprites()
    {
        var rows = new List<(string Key, string Sprite)>(entries.Count);
        foreach (SpriteResourceEntry<Key> entry in entries)
        {
            if (entry.key is not null && entry.reference?.SubObject is { Length: > 0 } sprite)
            {
                rows.Add((entry.key.ToString()!, sprite));
            }
        }

        return rows;
    }

    public bool ContainsKey(Key lookup) => entries.Exists(entry => EqualityComparer<Key>.Default.Equals(entry.key, lookup));

    public void LoadSprite(object? source, Key lookup, Image image, ISpriteTracker? spriteTracker)
    {
        if (GetAssetReference(lookup) is { } reference && AddressableUtils.IsValidSpriteReference(reference))
        {
            LoadWithFallback(source, reference, image, spriteTracker);
            return;
        }

        ReportMissing(lookup);
        LoadFallback(source, image, spriteTracker);
    }

    public void LoadSprite(object? source, Key lookup, ISpriteIconTarget button, ISpriteTracker? spriteTracker)
    {
        if (GetAssetReference(lookup) is { } reference && AddressableUtils.IsValidSpriteReference(reference))
        {
            LoadWithFallback(source, reference, button, spriteTracker);
            return;
        }

        ReportMissing(lookup);
        LoadFallback(source, button, spriteTracker);
    }

    /// <summary>
    /// Loads the key's sprite into the callbacks. A key without a usable sprite loads the fallback into them, or,
    /// when the fallback is no usable sprite either, reports the missing entry to the failure callback.
    /// </summary>
    public void LoadSprite(object? source, Key lookup, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker)
    {
        if (GetAssetReference(lookup) is { } reference && AddressableUtils.IsValidSpriteReference(reference))
        {
            LoadEntry(source, reference, onSuccess, onFail, spriteTracker);
            return;
        }

        string text = ReportMissing(lookup);
        if (!AddressableUtils.IsValidSpriteReference(defaultFallback))
        {
            onFail?.Invoke(new AddressableError(source, null, text));
            return;
        }

        LoadFallbackInto(source, onSuccess, onFail, spriteTracker);
    }

    public override bool ContainsKey(object? key) => ContainsKey(ConvertKey(key));

    public override AssetReferenceAtlasedSprite? GetAssetReference(object? key) => GetAssetReference(ConvertKey(key));

    public override void LoadSprite(object? source, object? key, Image image, ISpriteTracker? spriteTracker) => LoadSprite(source, ConvertKey(key), image, spriteTracker);

    public override void LoadSprite(object? source, object? key, ISpriteIconTarget button, ISpriteTracker? spriteTracker) => LoadSprite(source, ConvertKey(key), button, spriteTracker);

    public override void LoadSprite(object? source, object? key, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker) =>
        LoadSprite(source, ConvertKey(key), onSuccess, onFail, spriteTracker);

    internal override void ReadAuthoredSettings(string? authoredType, bool authoredQuiet) => quiet = authoredQuiet;

    /// <summary>An enumeration map reads its keys as the member names.</summary>
    internal override string? AddAuthoredEntry(string? authoredKey, AssetReferenceAtlasedSprite? reference)
    {
        if (!TryParseKey(authoredKey, out Key parsed))
        {
            return $"\"{authoredKey}\" is no {typeof(Key).Name}";
        }

        entries.Add(new SpriteResourceEntry<Key>(parsed, reference));
        return null;
    }

    protected virtual bool TryParseKey(string? authoredKey, out Key parsed)
    {
        if (typeof(Key).IsEnum && authoredKey != null && Enum.TryParse(typeof(Key), authoredKey, ignoreCase: false, out object? member) && Enum.IsDefined(typeof(Key), member!))
        {
            parsed = (Key)member!;
            return true;
        }

        parsed = default!;
        return false;
    }

    /// <summary>The boxed key as the map's key type; a missing key or one of another type is an argument error.</summary>
    protected virtual Key ConvertKey(object? key) =>
        key is Key typed ? typed : throw new ArgumentException($"Key is not a {typeof(Key).Name} [mapKey={this.key}, key={key ?? "null"}]", nameof(key));

    private string ReportMissing(Key lookup)
    {
        string text = $"Failed to find sprite entry [mapKey={key}, key={lookup}]";
        if (!quiet)
        {
            AddressableUtils.LogError(text);
        }

        return text;
    }
}
