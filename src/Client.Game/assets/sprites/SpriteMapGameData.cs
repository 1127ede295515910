/*
 * Finds the sprite of a document by its subtype and loads it into an image, a button or a
 * callback. ReadMap fills a map by setting its type first and then adding rows. Lookups by
 * document check the key with ValidateKey, then search the rows with GetEntryForKey; the overrides
 * that take an object cast it to GameData and join the same path. A key that fails the check is
 * logged and ends the call, while a good key without a usable sprite is reported and goes to the
 * fallback or the failure callback.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// A sprite map of the data objects of one document type, by subtype: the "cities" family. A key of another type,
/// without a subtype or missing altogether is logged and loads nothing.
/// </summary>
public sealed class SpriteMapGameData : SpriteMapSO
{
    /// <summary>The document type every key must have.</summary>
    public string type = string.Empty;

    /// <summary>
    /// Searched from the start, so of two rows with one subtype the first is used. Nothing refuses
    /// the second when it is added.
    /// </summary>
    public List<ResourceGameDataEntry> entries = [];

    /// <summary>
    /// Rows without a subtype or sprite name are skipped, which is what makes the null-forgiving
    /// marks below hold. The query is lazy and reads the rows when it is walked.
    /// </summary>
    public override IEnumerable<(string Key, string Sprite)> KeyedSprites() =>
        entries.Where(entry => !string.IsNullOrEmpty(entry.subtype) && !string.IsNullOrEmpty(entry.reference?.SubObject))
            .Select(entry => (entry.subtype!, entry.reference!.SubObject!));

    /// <summary>
    /// The quiet setting has no effect on this kind of map: its missing entries are logged either
    /// way.
    /// </summary>
    internal override void ReadAuthoredSettings(string? authoredType, bool authoredQuiet) => type = authoredType ?? string.Empty;

    /// <summary>A data-object map's rows are keyed by subtype.</summary>
    internal override string? AddAuthoredEntry(string? authoredKey, AssetReferenceAtlasedSprite? reference)
    {
        // The returned text is the failure reason: ReadMap passes it on and drops the map. A null
        // reference is accepted, so the row counts as contained but is reported missing when
        // loaded.
        if (string.IsNullOrEmpty(authoredKey))
        {
            return "a row has no subtype";
        }

        entries.Add(new ResourceGameDataEntry(authoredKey, reference));
        return null;
    }

    /// <summary>
    /// True guarantees that the document is not null, which callers rely on when they write data!
    /// after it.
    /// </summary>
    public bool ValidateKey(GameData? data)
    {
        if (data == null)
        {
            AddressableUtils.LogError("GameData is null");
            return false;
        }

        return ValidateKey(data.GetDocumentType(), data.GetDocumentSubtype());
    }

    public bool ValidateKey(JsonGameMold? mold)
    {
        if (mold == null)
        {
            AddressableUtils.LogError("GameData is null");
            return false;
        }

        return ValidateKey(mold.GetDocumentType(), mold.GetDocumentSubtype());
    }

    /// <summary>
    /// Compares case-sensitively and checks the type first, so a key wrong in both ways logs only
    /// its type. True says the key is well formed, not that a row exists for it.
    /// </summary>
    public bool ValidateKey(string? keyType, string? subtype)
    {
        if (!string.Equals(keyType, type, StringComparison.Ordinal))
        {
            AddressableUtils.LogError("type is invalid [key=" + key + ", type=" + type + ", key.Type=" + keyType + "]");
            return false;
        }

        if (string.IsNullOrEmpty(subtype))
        {
            AddressableUtils.LogError("subtype is null [key=" + key + ", type=" + type + "]");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Without a match the result is a default entry, whose reference is null; the loading methods
    /// then treat it as missing. Nothing is validated or logged here.
    /// </summary>
    public ResourceGameDataEntry GetEntryForKey(string? subtype)
    {
        foreach (ResourceGameDataEntry entry in entries)
        {
            if (string.Equals(entry.subtype, subtype, StringComparison.Ordinal))
            {
                return entry;
            }
        }

        return default;
    }

    /// <summary>
    /// A rejected key and an unlisted subtype both give the default entry; only the rejected key is
    /// logged here.
    /// </summary>
    public ResourceGameDataEntry GetEntryForKey(GameData? data) => ValidateKey(data) ? GetEntryForKey(data!.GetDocumentSubtype()) : default;

    public ResourceGameDataEntry GetEntryForKey(JsonGameMold? mold) => ValidateKey(mold) ? GetEntryForKey(mold!.GetDocumentSubtype()) : default;

    /// <summary>
    /// Null can mean a rejected key, an unlisted subtype or a row authored without a sprite.
    /// </summary>
    public AssetReferenceAtlasedSprite? GetAssetReference(GameData? data) => ValidateKey(data) ? GetEntryForKey(data!.GetDocumentSubtype()).reference : null;

    /// <summary>
    /// Asks only whether a row exists, so it is true even for a row whose reference is null. It
    /// logs nothing, unlike the overloads taking a document, which log an error for a document of
    /// another type.
    /// </summary>
    public bool ContainsKey(string? subtype) => entries.Exists(entry => string.Equals(entry.subtype, subtype, StringComparison.Ordinal));

    public bool ContainsKey(GameData? data) => ValidateKey(data) && ContainsKey(data!.GetDocumentSubtype());

    public bool ContainsKey(JsonGameMold? mold) => ValidateKey(mold) && ContainsKey(mold!.GetDocumentSubtype());

    /// <summary>
    /// Null is answered with false and no log. A key that is not a GameData, such as a plain
    /// subtype string, throws InvalidCastException.
    /// </summary>
    public override bool ContainsKey(object? key) => key != null && ContainsKey((GameData)key);

    public override AssetReferenceAtlasedSprite? GetAssetReference(object? key)
    {
        if (key == null)
        {
            AddressableUtils.LogError("Null key");
            return null;
        }

        // The cast selects the GameData overload; without it this method would call itself.
        return GetAssetReference((GameData)key);
    }

    /// <summary>
    /// The overrides for any key only rule out null and cast; type and subtype are checked in the
    /// GameData overload they call. A key of an unrelated class throws at the cast.
    /// </summary>
    public override void LoadSprite(object? source, object? key, Image image, ISpriteTracker? spriteTracker)
    {
        if (NotNull(source, key))
        {
            LoadSprite(source, (GameData)key!, image, spriteTracker);
        }
    }

    public override void LoadSprite(object? source, object? key, ISpriteIconTarget button, ISpriteTracker? spriteTracker)
    {
        if (NotNull(source, key))
        {
            LoadSprite(source, (GameData)key!, button, spriteTracker);
        }
    }

    /// <summary>
    /// With a null key neither callback runs, so a caller cannot count on hearing back.
    /// </summary>
    public override void LoadSprite(object? source, object? key, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker)
    {
        if (NotNull(source, key))
        {
            LoadSprite(source, (GameData)key!, onSuccess, onFail, spriteTracker);
        }
    }

    public void LoadSprite(object? source, GameData? data, Image image, ISpriteTracker? spriteTracker)
    {
        if (ValidateKey(data))
        {
            LoadSprite(source, GetEntryForKey(data!.GetDocumentSubtype()), data.GetDocumentType(), data.GetDocumentSubtype(), image, spriteTracker);
        }
    }

    public void LoadSprite(object? source, JsonGameMold? mold, Image image, ISpriteTracker? spriteTracker)
    {
        if (ValidateKey(mold))
        {
            LoadSprite(source, GetEntryForKey(mold!.GetDocumentSubtype()), mold.GetDocumentType(), mold.GetDocumentSubtype(), image, spriteTracker);
        }
    }

    /// <summary>
    /// Buttons have no overload that takes an entry, so the choice between sprite and fallback is
    /// made here, in the same order as for images.
    /// </summary>
    public void LoadSprite(object? source, GameData? data, ISpriteIconTarget button, ISpriteTracker? spriteTracker)
    {
        if (!ValidateKey(data))
        {
            return;
        }

        ResourceGameDataEntry entry = GetEntryForKey(data!.GetDocumentSubtype());
        if (AddressableUtils.IsValidSpriteReference(entry.reference))
        {
            LoadWithFallback(source, entry.reference!, button, spriteTracker);
            return;
        }

        ReportMissing(data.GetDocumentType(), data.GetDocumentSubtype());
        LoadFallback(source, button, spriteTracker);
    }

    /// <summary>
    /// A rejected key is only logged: onFail is kept for keys that pass the check but have no
    /// usable sprite, or whose load fails.
    /// </summary>
    public void LoadSprite(object? source, GameData? data, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker)
    {
        if (ValidateKey(data))
        {
            LoadSprite(source, GetEntryForKey(data!.GetDocumentSubtype()), data.GetDocumentType(), data.GetDocumentSubtype(), onSuccess, onFail, spriteTracker);
        }
    }

    public void LoadSprite(object? source, JsonGameMold? mold, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker)
    {
        if (ValidateKey(mold))
        {
            LoadSprite(source, GetEntryForKey(mold!.GetDocumentSubtype()), mold.GetDocumentType(), mold.GetDocumentSubtype(), onSuccess, onFail, spriteTracker);
        }
    }

    /// <summary>
    /// The entry may be the default one, so its reference is tested before use. The type and
    /// subtype serve only the log message; they do not affect which sprite is loaded.
    /// </summary>
    public void LoadSprite(object? source, ResourceGameDataEntry entry, string? keyType, string? subtype, Image image, ISpriteTracker? spriteTracker)
    {
        if (AddressableUtils.IsValidSpriteReference(entry.reference))
        {
            LoadWithFallback(source, entry.reference!, image, spriteTracker);
            return;
        }

        ReportMissing(keyType, subtype);
        LoadFallback(source, image, spriteTracker);
    }

    /// <summary>A subtype without a usable sprite goes to the failure callback when there is one, else to the fallback.</summary>
    public void LoadSprite(object? source, ResourceGameDataEntry entry, string? keyType, string? subtype, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker)
    {
        if (AddressableUtils.IsValidSpriteReference(entry.reference))
        {
            LoadEntry(source, entry.reference!, onSuccess, onFail, spriteTracker);
            return;
        }

        // The miss is logged even when a failure callback takes it, and the same text goes into
        // the error handed to that callback.
        string text = ReportMissing(keyType, subtype);
        if (onFail != null)
        {
            onFail(new AddressableError(source, null, text));
            return;
        }

        // Reached only without a failure callback, hence the null: the fallback sprite arrives
        // through onSuccess, and the caller is not told that it is a substitute.
        LoadFallbackInto(source, onSuccess, null, spriteTracker);
    }

    /// <summary>
    /// Only the key is tested; the source just goes into the message. The parameter hides the field
    /// of the same name, so this.key is the map's family key.
    /// </summary>
    private bool NotNull(object? source, object? key)
    {
        if (key != null)
        {
            return true;
        }

        AddressableUtils.LogError($"Null key [key={this.key}, source={source}]");
        return false;
    }

    /// <summary>
    /// Returns the logged text so that a caller can reuse it. A "cities" map asked for type "city"
    /// and subtype "x" gives "Failed to find entry [key=cities, type=city, subtype=x]".
    /// </summary>
    private string ReportMissing(string? keyType, string? subtype)
    {
        string text = "Failed to find entry [key=" + key + ", type=" + keyType + ", subtype=" + subtype + "]";
        AddressableUtils.LogError(text);
        return text;
    }
}
