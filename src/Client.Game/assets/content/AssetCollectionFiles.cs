/*
 * Turns JSON text into collection objects: each reader walks the entries, then their files, then
 * the leaf records, and hands back either a whole collection or null with the parser's message.
 * Both readers go through Array and Text, which turn a missing or wrongly typed property into an
 * empty list or string, so a gap in the data does not fail the read but text that is not valid
 * JSON does. NamedGuids works on the finished collections and needs no JSON.
 */
using System.Text.Json;
using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// Reads the quality and seasonal collections, authored as JSON data assets under assets/data; a malformed file is a
/// failure value (null with the reason), never an exception into the load that asked.
/// </summary>
public static class AssetCollectionFiles
{
    public const string QualityCollectionName = "data/quality_collection";
    public const string SeasonalCollectionName = "data/seasonal_collection";

    public static QualityAssetCollection? ReadQuality(string json, out string? error)
    {
        error = null;
        try
        {
            // The document is disposed on return; the collection outlives it because Text takes
            // each value out as a string and AddRange drains the lazy Select inside this scope.
            using var document = JsonDocument.Parse(json);
            var collection = new QualityAssetCollection();
            foreach (var entry in Array(document.RootElement, "entries"))
            {
                // A missing or unknown type becomes None and the entry is still kept: an "entries"
                // list of [5] gives one entry with an empty name, type None and no assets.
                var read = new QualityAssetEntry
                {
                    name = Text(entry, "name"),
                    type = Enum.TryParse<AssetBundleQualityType>(Text(entry, "type"), out var type) ? type : AssetBundleQualityType.None,
                };
                foreach (var asset in Array(entry, "assets"))
                {
                    var file = new QualityAssetFile(Text(asset, "fileName"), Text(asset, "season"));
                    file.qualities.AddRange(Array(asset, "qualities").Select(q => new QualityAssetData(Text(q, "guid"), Text(q, "path"), Text(q, "quality"))));
                    read.assets.Add(file);
                }

                collection.entries.Add(read);
            }

            return collection;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    public static SeasonalAssetCollection? ReadSeasonal(string json, out string? error)
    {
        error = null;
        try
        {
            using var document = JsonDocument.Parse(json);
            var collection = new SeasonalAssetCollection();
            foreach (var entry in Array(document.RootElement, "entries"))
            {
                var read = new SeasonalAssetEntry { name = Text(entry, "name") };
                foreach (var fileElement in Array(entry, "files"))
                {
                    var file = new SeasonalAssetFile(Text(fileElement, "fileName"));
                    file.seasonVersions.AddRange(Array(fileElement, "seasonVersions").Select(v => new SeasonalAssetData(Text(v, "guid"), Text(v, "path"), Text(v, "season"))));
                    read.files.Add(file);
                }

                collection.entries.Add(read);
            }

            return collection;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Every GUID a collection file names, for the catalogue lint.</summary>
    public static IEnumerable<string> NamedGuids(QualityAssetCollection collection) =>
        collection.entries.SelectMany(e => e.assets).SelectMany(a => a.qualities).Select(q => q.guid);

    /// <summary>
    /// Yields lazily in collection order, keeping duplicates and giving an empty string for a
    /// record whose guid was missing.
    /// </summary>
    public static IEnumerable<string> NamedGuids(SeasonalAssetCollection collection) =>
        collection.entries.SelectMany(e => e.files).SelectMany(f => f.seasonVersions).Select(v => v.guid);

    /// <summary>
    /// The ValueKind test comes first because TryGetProperty throws InvalidOperationException on an
    /// element that is not an object, which the readers' JsonException handlers would not catch.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Array
            ? value.EnumerateArray().ToArray()
            : [];

    private static string Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : string.Empty;
}
