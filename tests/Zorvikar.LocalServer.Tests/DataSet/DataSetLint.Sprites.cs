using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

internal sealed partial class DataSetLint
{
    private static readonly Lazy<HashSet<string>> CatalogueGuids = new(ReadCatalogueGuids);

    /// <summary>
    /// Every sprite a client document names is one the client can load: its GUID is one of assets/catalog.json (a GUID
    /// that is not 32 hexadecimal digits is refused before any load), and a type whose documents show sprites has a
    /// base document with a sprite, which a document without one shows instead.
    /// </summary>
    private void CheckClientSprites(JsonElement clientDocuments)
    {
        foreach (JsonProperty type in clientDocuments.EnumerateObject())
        {
            if (type.Value.ValueKind != JsonValueKind.Object)
            {
                continue;
            }

            bool showsSprites = false;
            if (type.Value.TryGetProperty("_subtypes", out JsonElement subtypes) && subtypes.ValueKind == JsonValueKind.Object)
            {
                foreach (JsonProperty subtype in subtypes.EnumerateObject())
                {
                    showsSprites |= CheckSprite($"{type.Name}/{subtype.Name}", subtype.Value);
                }
            }

            bool hasBase = CheckSprite(type.Name, type.Value);
            if (showsSprites && !hasBase)
            {
                Report("client_molds.json", type.Name, "shows sprites but has no base document sprite for a document without one");
            }
        }
    }

    // True when the record names a sprite; a GUID the catalogue lacks is reported.
    private bool CheckSprite(string path, JsonElement record)
    {
        if (record.ValueKind != JsonValueKind.Object || !record.TryGetProperty("sprite", out JsonElement sprite) || sprite.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        string? guid = sprite.TryGetProperty("guid", out JsonElement g) && g.ValueKind == JsonValueKind.String ? g.GetString() : null;
        if (guid == null || !CatalogueGuids.Value.Contains(guid))
        {
            Report("client_molds.json", path + " sprite", $"names the sprite GUID \"{guid}\", which assets/catalog.json does not have");
        }

        return true;
    }

    /// <summary>The source tree the tests were built from: the folder above them that holds assets/catalog.json.</summary>
    private static readonly Lazy<string> SourceRoot = new(FindSourceRoot);

    private static string FindSourceRoot()
    {
        DirectoryInfo? folder = new(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "assets", "catalog.json")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new FileNotFoundException("assets/catalog.json is not above " + AppContext.BaseDirectory);
    }

    private static HashSet<string> ReadCatalogueGuids()
    {
        using JsonDocument catalogue = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(SourceRoot.Value, "assets", "catalog.json")));
        return catalogue.RootElement.GetProperty("entries").EnumerateArray()
            .Select(entry => entry.GetProperty("guid").GetString()!)
            .ToHashSet(StringComparer.Ordinal);
    }
}
