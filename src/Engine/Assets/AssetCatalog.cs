/*
 * Reads the JSON list of assets into locations that can be found by GUID, primary key or label.
 * Load reads the file and returns a catalogue kept from an earlier read when the bytes match;
 * otherwise Parse runs TryAdd on each entry. TryAdd checks an entry completely before it touches
 * the indexes, so a rejected one leaves no trace. Combine replays the kept JSON entries of two
 * catalogues into a new one. After Parse or Combine returns, nothing changes a catalogue, which is
 * what lets callers share one.
 */
using System.Text.Json;
using Zorvikar.Engine.Assets.Sprites;

namespace Zorvikar.Engine.Assets;

/// <summary>
/// The catalogue of addressed assets (assets/catalog.json): entries with a GUID, type, primary key, labels,
/// variants by label, size, built-in or downloadable, and path. A bad entry is logged and skipped; the rest load.
/// </summary>
public sealed partial class AssetCatalog
{
    /// <summary>The file name of a catalogue, in the assets folder and in the content folder.</summary>
    public const string FileName = "catalog.json";

    /// <summary>
    /// Entries and their variants in reading order, each entry directly before its variants.
    /// </summary>
    private readonly List<AssetLocation> locations = [];
    /// <summary>
    /// Keys are lower case; variants are absent because they share their entry's GUID.
    /// </summary>
    private readonly Dictionary<string, AssetLocation> byGuid = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds primary keys and labels together, so one key can name many locations. Case matters.
    /// </summary>
    private readonly Dictionary<string, List<AssetLocation>> byKey = new(StringComparer.Ordinal);
    /// <summary>
    /// The JSON of accepted entries only, kept so that Combine can add them again.
    /// </summary>
    private readonly List<JsonElement> entries = [];

    private AssetCatalog(string source) => Source = source;

    /// <summary>Where the catalogue was read from, for log lines.</summary>
    public string Source { get; }

    public IReadOnlyList<AssetLocation> Locations => locations;

    /// <summary>An empty catalogue: every load by key fails as unknown.</summary>
    public static AssetCatalog Empty(string source = "empty") => new(source);

    /// <summary>The catalogue in a file; an empty one (with a logged error) when the file is missing or not JSON.</summary>
    public static AssetCatalog Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.LogError($"The asset catalogue \"{path}\" cannot be read: {e.Message}");
            return Empty(path);
        }

        // The file is read before the lookup because the match is on path and bytes. A hit returns
        // the same instance earlier callers hold.
        if (ReadFiles.Find(path, bytes) is { } known)
        {
            return known;
        }

        var catalog = Parse(Decode(bytes), path, out var clean);
        if (clean)
        {
            ReadFiles.Keep(path, bytes, catalog);
        }

        return catalog;
    }

    /// <summary>Reads a catalogue's JSON; entries that are malformed are logged with the reason and skipped.</summary>
    public static AssetCatalog Parse(string json, string source) => Parse(json, source, out _);

    // Clean when nothing was logged: the catalogue is all its file says.
    private static AssetCatalog Parse(string json, string source, out bool clean)
    {
        // Stays false on the early returns below, so a file that is not JSON or has no entry list
        // is not kept and logs its error on each load.
        clean = false;
        var catalog = new AssetCatalog(source);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            EngineConsole.LogError($"The asset catalogue {source} is not JSON: {e.Message}");
            return catalog;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Array)
            {
                EngineConsole.LogError($"The asset catalogue {source} has no \"entries\" list.");
                return catalog;
            }

            var index = 0;
            var skipped = false;
            foreach (var entry in entries.EnumerateArray())
            {
                var error = catalog.TryAdd(entry);
                if (error is not null)
                {
                    EngineConsole.LogWarning($"Asset catalogue {source}: entry {index} skipped: {error}.");
                    skipped = true;
                }

                // Skipped entries count too, so the logged number is the zero-based position in
                // the file's list.
                index++;
            }

            clean = !skipped;
        }

        return catalog;
    }

    /// <summary>True for 32 hexadecimal digits, in either case.</summary>
    public static bool IsGuid(string? text) => text is { Length: 32 } && text.All(char.IsAsciiHexDigit);

    /// <summary>The location of a GUID (in either case): the entry itself, not one of its variants.</summary>
    public AssetLocation? FindGuid(string guid) => IsGuid(guid) ? byGuid.GetValueOrDefault(guid.ToLowerInvariant()) : null;

    /// <summary>The locations one key names: by primary key, GUID or label.</summary>
    public IReadOnlyList<AssetLocation> Locate(string key)
    {
        // Primary keys and labels win over GUIDs; a GUID is tried only when no key matches, and
        // then gives the entry without its variants.
        if (byKey.TryGetValue(key, out var found))
        {
            return found;
        }

        return FindGuid(key) is { } location ? [location] : [];
    }

    /// <summary>The locations a set of keys names, merged; for <see cref="MergeMode.Intersection"/> only those with every key.</summary>
    public IReadOnlyList<AssetLocation> Locate(IEnumerable<string> keys, MergeMode mode)
    {
        var list = keys.ToArray();
        if (list.Length == 0)
        {
            return [];
        }

        if (mode == MergeMode.Union)
        {
            // A location named by several of the keys appears once.
            return list.SelectMany(Locate).Distinct().ToArray();
        }

        // A location in the intersection must be among those of the first key, so only these are
        // tested against the whole list.
        return Locate(list[0]).Where(l => list.All(l.HasKey)).ToArray();
    }

    /// <summary>The locations of a type that carry every label of <paramref name="labels"/>.</summary>
    public IReadOnlyList<AssetLocation> LocateByLabels(IEnumerable<string> labels, AssetType? type = null)
    {
        var set = labels.ToArray();
        // With no labels the second test holds for every location, leaving just the type filter; a
        // null type accepts all types.
        return locations.Where(l => (type is null || l.Type == type) && set.All(l.Labels.Contains)).ToArray();
    }

    /// <summary>One catalogue of both: the overlay's entries replace the base's entries of the same GUID.</summary>
    public static AssetCatalog Combine(AssetCatalog baseCatalog, AssetCatalog overlay)
    {
        var combined = new AssetCatalog($"{baseCatalog.Source} + {overlay.Source}");
        // The properties can be read without checks because only entries that passed TryAdd are
        // stored. They keep the file's spelling, hence the lower-casing before comparison.
        var replaced = overlay.entries.Select(e => e.GetProperty("guid").GetString()!.ToLowerInvariant()).ToHashSet(StringComparer.Ordinal);
        foreach (var entry in baseCatalog.entries.Where(e => !replaced.Contains(e.GetProperty("guid").GetString()!.ToLowerInvariant())).Concat(overlay.entries))
        {
            // The returned reason can be ignored: each entry was accepted before, and the filter
            // has removed GUIDs that would collide.
            combined.TryAdd(entry);
        }

        return combined;
    }

    /// <summary>
    /// Returns null when the entry was added, otherwise the reason it was refused, worded to follow
    /// "skipped:" in the log.
    /// </summary>
    private string? TryAdd(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return "it is not an object";
        }

        var guid = Text(entry, "guid");
        if (!IsGuid(guid))
        {
            return $"the GUID \"{guid}\" is not 32 hexadecimal digits";
        }

        guid = guid!.ToLowerInvariant();
        // The first entry with a GUID stays, and later ones are refused.
        if (byGuid.ContainsKey(guid))
        {
            return $"the GUID {guid} is listed twice";
        }

        if (!TryParseType(Text(entry, "type"), out var type))
        {
            return $"the type \"{Text(entry, "type")}\" is unknown";
        }

        var key = Text(entry, "key");
        if (string.IsNullOrEmpty(key))
        {
            return "it has no primary key";
        }

        var labels = Strings(entry, "labels");
        // Built-in is the default: only a literal false makes an entry downloadable.
        var builtIn = !entry.TryGetProperty("builtIn", out var b) || b.ValueKind != JsonValueKind.False;
        // A missing size, or a number that is not a whole 64-bit one such as 1.5, counts as 0.
        var size = entry.TryGetProperty("size", out var s) && s.TryGetInt64(out var n) ? n : 0;
        if (size < 0)
        {
            return "its size is negative";
        }

        var sha256 = Text(entry, "sha256");
        if (sha256 is not null && !(sha256.Length == 64 && sha256.All(char.IsAsciiHexDigit)))
        {
            return $"the SHA-256 \"{sha256}\" is not 64 hexadecimal digits";
        }

        var generated = ReadGenerated(entry, out var generatedError);
        if (generatedError is not null)
        {
            return generatedError;
        }

        var path = Text(entry, "path");
        // Generated assets, blueprints and entries with a sprites property may go without a path.
        // For the rest Resolve serves only as a check, and its result is not kept.
        if (generated is null && type != AssetType.Blueprint && !entry.TryGetProperty("sprites", out _))
        {
            if (ContentPaths.Resolve(".", path, out var pathError) is null)
            {
                return pathError;
            }
        }

        // Variants are collected first and registered further down, so one bad variant path
        // refuses the whole entry without leaving half of it indexed.
        var variants = new List<AssetLocation>();
        if (entry.TryGetProperty("variants", out var variantList) && variantList.ValueKind == JsonValueKind.Array)
        {
            foreach (var variant in variantList.EnumerateArray())
            {
                var variantPath = Text(variant, "path");
                if (ContentPaths.Resolve(".", variantPath, out var variantError) is null)
                {
                    return $"a variant's {variantError}";
                }

                // A variant without its own size takes the entry's, and its labels add to the
                // entry's: with "ui" on the entry and "hd" on the variant, "ui" finds both and
                // "hd" only the variant.
                var variantSize = variant.TryGetProperty("size", out var vs) && vs.TryGetInt64(out var vn) ? vn : size;
                var variantLabels = new HashSet<string>(labels.Concat(Strings(variant, "labels")), StringComparer.Ordinal);
                variants.Add(new AssetLocation(guid, type, key, variantLabels, variantSize, builtIn, variantPath!) { Generated = generated });
            }
        }

        // An entry allowed to have no path uses its primary key in that place.
        var location = new AssetLocation(guid, type, key, new HashSet<string>(labels, StringComparer.Ordinal), size, builtIn, path ?? key)
        {
            Dependencies = Strings(entry, "dependencies").Select(d => d.ToLowerInvariant()).ToArray(),
            Generated = generated,
            SpriteNames = Strings(entry, "sprites"),
            Sha256 = sha256?.ToLowerInvariant(),
        };
        // Indexing starts here, after the last check that can refuse the entry.
        byGuid[guid] = location;
        // The clone outlives the JsonDocument, which Parse disposes before returning.
        entries.Add(entry.Clone());
        foreach (var each in variants.Prepend(location))
        {
            locations.Add(each);
            // Distinct keeps a location from being listed twice under a key when a label equals
            // its primary key.
            foreach (var k in each.Labels.Append(each.PrimaryKey).Distinct())
            {
                if (!byKey.TryGetValue(k, out var list))
                {
                    byKey[k] = list = [];
                }

                list.Add(each);
            }
        }

        return null;
    }

    /// <summary>
    /// Null without an error means the entry is not generated, which includes a "generated" value
    /// that is not an object; null with an error refuses the entry.
    /// </summary>
    private static (PlaceholderFamily, int)? ReadGenerated(JsonElement entry, out string? error)
    {
        error = null;
        if (!entry.TryGetProperty("generated", out var generated) || generated.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        if (!Enum.TryParse<PlaceholderFamily>(Text(generated, "family"), ignoreCase: true, out var family))
        {
            error = $"the placeholder family \"{Text(generated, "family")}\" is unknown";
            return null;
        }

        var size = generated.TryGetProperty("size", out var s) && s.TryGetInt32(out var n) ? n : 64;
        // Both bounds are allowed: 8 and 1000 pass, 7 and 1001 are refused. A missing size is 64.
        if (size is < 8 or > 1000)
        {
            error = $"the placeholder size {size} is out of range";
            return null;
        }

        return (family, size);
    }

    private static bool TryParseType(string? text, out AssetType type)
    {
        type = default;
        var name = text?.Replace(" ", string.Empty, StringComparison.Ordinal).Replace("_", string.Empty, StringComparison.Ordinal);
        // Spaces, underscores and case are ignored, so "blue_print" reads as Blueprint. Digits
        // alone are refused because Enum.TryParse would take them as a numeric value; the empty
        // text fails the same test, since All holds for it.
        return name is not null && !name.All(char.IsDigit) && Enum.TryParse(name, ignoreCase: true, out type);
    }

    /// <summary>
    /// A value of another kind, such as a number, counts as missing.
    /// </summary>
    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Unusable items are dropped without an error: ["ui", 3, ""] gives just "ui", and a value that
    /// is not an array gives an empty list.
    /// </summary>
    private static IReadOnlyList<string> Strings(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Array
            ? value.EnumerateArray().Where(v => v.ValueKind == JsonValueKind.String).Select(v => v.GetString()!).Where(v => v.Length > 0).ToArray()
            : [];
}
