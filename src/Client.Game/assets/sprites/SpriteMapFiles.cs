/*
 * Turns authored JSON text into sprite maps, registry reference lists and the splash key set. Each
 * of the three readers parses the text, builds a new object and returns it with a null error, or
 * returns null with the reason in error, which SpriteDataAssets logs for the registry and the key
 * set. Small private helpers read single members and treat a missing or wrongly typed one as
 * absent, so the readers decide what has a default and what is refused. What is returned holds
 * strings and references, not JSON elements, because the parsed document is disposed on return.
 */
using System.Text.Json;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// Reads the sprite maps, the scenes' map registries and the key sets, authored as JSON data assets under
/// assets/sprites. A map names its class, its family key, its fallback and its rows; a row's atlas is the map's
/// "atlas" unless it names its own "guid". A malformed file is a failure value (null with the reason), never an
/// exception into the load that asked.
/// </summary>
public static class SpriteMapFiles
{
    /// <summary>
    /// The "class" text in a data asset must equal a class name here, case included. Because the
    /// keys come from nameof, renaming a map class also changes the text its data assets must
    /// carry. Values are factories, not instances, since ReadMap fills the map it gets and two
    /// assets may name one class.
    /// </summary>
    private static readonly Dictionary<string, Func<SpriteMapSO>> MapClasses = new(StringComparer.Ordinal)
    {
        [nameof(SpriteResourceMapAlliance)] = () => new SpriteResourceMapAlliance(),
        [nameof(SpriteResourceMapBeaconType)] = () => new SpriteResourceMapBeaconType(),
        [nameof(SpriteResourceMapChat)] = () => new SpriteResourceMapChat(),
        [nameof(SpriteResourceMapCityTileAction)] = () => new SpriteResourceMapCityTileAction(),
        [nameof(SpriteResourceMapCurrency)] = () => new SpriteResourceMapCurrency(),
        [nameof(SpriteResourceMapLeaderboardRanks)] = () => new SpriteResourceMapLeaderboardRanks(),
        [nameof(SpriteResourceMapNewsIcons)] = () => new SpriteResourceMapNewsIcons(),
        [nameof(SpriteResourceMapPanelElements)] = () => new SpriteResourceMapPanelElements(),
        [nameof(SpriteResourceMapUIElements)] = () => new SpriteResourceMapUIElements(),
        [nameof(SpriteResourceMapUnitTypeGroup)] = () => new SpriteResourceMapUnitTypeGroup(),
        [nameof(SpriteResourceMapWorldTileAction)] = () => new SpriteResourceMapWorldTileAction(),
        [nameof(SpriteResourceMapDialogueIcons)] = () => new SpriteResourceMapDialogueIcons(),
        [nameof(SpriteResourceMapCarrierBattleArmourIcons)] = () => new SpriteResourceMapCarrierBattleArmourIcons(),
        [nameof(SpriteResourceMapCommonIcons)] = () => new SpriteResourceMapCommonIcons(),
        [nameof(SpriteMapString)] = () => new SpriteMapString(),
        [nameof(SpriteMapGameData)] = () => new SpriteMapGameData(),
        [nameof(SpriteResourceList)] = () => new SpriteResourceList(),
    };

    /// <summary>The map of the data asset; null with the reason for a file that does not read or names an unknown class or key.</summary>
    public static SpriteMapSO? ReadMap(string json, string assetName, out string? error)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            JsonElement root = document.RootElement;
            // A root that is not an object also gives null here and is refused as an unknown
            // class, so the direct TryGetProperty calls further down only meet an object root.
            string? className = Text(root, "class");
            if (className == null || !MapClasses.TryGetValue(className, out Func<SpriteMapSO>? create))
            {
                error = $"the map class \"{className}\" is unknown";
                return null;
            }

            SpriteMapSO map = create();
            map.name = assetName;
            map.key = Text(root, "key") ?? string.Empty;
            // The atlas may be absent; a sprite without a "guid" of its own then gets a reference
            // with a null atlas.
            string? atlas = Text(root, "atlas");
            map.defaultFallback = Reference(root, "defaultFallback", atlas);
            // Settings are applied before any row is added. Only a JSON true makes the map quiet:
            // a missing member, a number or the text "true" all count as false.
            map.ReadAuthoredSettings(Text(root, "type"), root.TryGetProperty("quiet", out JsonElement quiet) && quiet.ValueKind == JsonValueKind.True);

            foreach (JsonElement row in Array(root, "entries"))
            {
                // "key" wins when a row has both names; "subtype" is the spelling that suits
                // data-object maps. With neither, the null goes to the map, which decides whether
                // it accepts the row.
                string? rowKey = Text(row, "key") ?? Text(row, "subtype");
                // With the map atlas "A", a row of sprite "x" refers to x in A, and the same row
                // with guid "B" to x in B. A row without a sprite is still added, with a null
                // reference.
                AssetReferenceAtlasedSprite? reference = Text(row, "sprite") is { } sprite ? new AssetReferenceAtlasedSprite(Text(row, "guid") ?? atlas, sprite) : null;
                // The first row the map refuses fails the whole file; the rows already added are
                // dropped with the map.
                if (map.AddAuthoredEntry(rowKey, reference) is { } rowError)
                {
                    error = rowError;
                    return null;
                }
            }

            error = null;
            return map;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The keyed map references of a scene's registry, in authored order.</summary>
    public static List<KeyedReference>? ReadRegistry(string json, out string? error)
    {
        // Only text that is not JSON fails here. A root that is not an object, or has no
        // "references" array, gives an empty list and no error.
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            var references = new List<KeyedReference>();
            foreach (JsonElement row in Array(document.RootElement, "references"))
            {
                // An incomplete row is kept, not refused: a missing key becomes empty text and a
                // missing guid a null reference.
                references.Add(new KeyedReference(Text(row, "key") ?? string.Empty, Text(row, "guid") is { } guid ? new AssetReferenceSpriteMap(guid) : null));
            }

            error = null;
            return references;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The splash key set; its rows' keys are splash type names.</summary>
    public static SplashEnumKeySet? ReadSplashKeySet(string json, out string? error)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            var set = new SplashEnumKeySet { key = Text(document.RootElement, "key") ?? string.Empty, entries = [] };
            foreach (JsonElement row in Array(document.RootElement, "entries"))
            {
                // TryParse also accepts numbers, so IsDefined is needed: "7" parses but is no
                // member and is refused, while "1" passes as World. Names must match in case, and
                // a missing key fails the parse. One bad row fails the whole set.
                if (!Enum.TryParse(Text(row, "key"), ignoreCase: false, out SplashType type) || !Enum.IsDefined(type))
                {
                    error = $"\"{Text(row, "key")}\" is no {nameof(SplashType)}";
                    return null;
                }

                // Rows with equal keys are all kept in the list; the set's own Init lets the last
                // of them win.
                set.entries.Add(new ResourceKeyEntry<SplashType, string>(type, Text(row, "value") ?? string.Empty));
            }

            error = null;
            return set;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>
    /// A reference needs an object with a "sprite" text; anything less gives null. Its own "guid"
    /// goes before the map's atlas, as for rows. The element must be a JSON object, since
    /// TryGetProperty throws on other kinds.
    /// </summary>
    private static AssetReferenceAtlasedSprite? Reference(JsonElement element, string name, string? atlas) =>
        element.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.Object && Text(value, "sprite") is { } sprite
            ? new AssetReferenceAtlasedSprite(Text(value, "guid") ?? atlas, sprite)
            : null;

    /// <summary>
    /// The kinds are checked first because TryGetProperty and GetString throw on the wrong kind. A
    /// number or an explicit null therefore reads as absent: "key": 5 gives null, not "5".
    /// </summary>
    private static string? Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// A missing or wrongly typed array reads as no rows. The elements belong to the parsed
    /// document, so the sequence must be walked before that document is disposed.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : [];
}
