using System.Text.Json;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.Tests.DataSet;

internal sealed partial class DataSetLint
{
    private static readonly Lazy<HashSet<string>> CatalogueGuids = new(ReadCatalogueGuids);

    /// <summary>The purchase style the sales carousel never shows as a card.</summary>
    private const long HiddenCardPurchaseStyle = 9;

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

    /// <summary>
    /// Every card the main menu's carousels can show has a picture of its own: each challenge and each purchase a sale
    /// offers (but those of the style no card shows) has a client document that names its sprite. Without the document
    /// the card loads nothing and stands as a bare box under its name; with a document that names none, it shows its
    /// base document's picture, which stands for no one card (the purchases' base reads a currency's word).
    /// </summary>
    private void CheckCarouselPictures(IReadOnlyDictionary<string, JsonDocument> files)
    {
        foreach (string challenge in SubtypesOf("challenge"))
        {
            CheckCardPicture("challenge", challenge, "molds.json", "challenge/" + challenge);
        }

        foreach (var (sale, document) in molds.DocumentsOf("sale").Where(entry => entry.Key != "sale"))
        {
            CheckSaleCardPicture(StringOf(document, "target_purchase"), "molds.json", "sale/" + sale);
        }

        foreach (string name in (string[])[.. ServedDataSet.SnapshotFileNames, ServedDataSet.NewPlayerFileName])
        {
            if (files[name].RootElement.TryGetProperty("sales", out JsonElement sales) && sales.ValueKind == JsonValueKind.Array)
            {
                int index = 0;
                foreach (JsonElement sale in sales.EnumerateArray())
                {
                    CheckSaleCardPicture(StringOf(sale, "target_purchase"), name, $"player sales[{index++}]");
                }
            }
        }
    }

    private void CheckSaleCardPicture(string? purchase, string file, string path)
    {
        if (purchase != null && molds.Has("purchase", purchase) && molds.GetLong("purchase", purchase, "style") != HiddenCardPurchaseStyle)
        {
            CheckCardPicture("purchase", purchase, file, path);
        }
    }

    /// <summary>
    /// Every battle chapter has a picture of its own: the chapter list's card and each node of its mission map show the
    /// chapter's sprite, so a chapter whose client document names none draws an empty card and plain squares for nodes.
    /// </summary>
    private void CheckChapterPictures()
    {
        foreach (string chapter in SubtypesOf("battle_chapter"))
        {
            if (clientMolds.Document("battle_chapter", chapter) is not { } document || !document.TryGetProperty("sprite", out JsonElement sprite) || sprite.ValueKind != JsonValueKind.Object)
            {
                Report("client_molds.json", "battle_chapter/" + chapter, "is a chapter whose card and mission nodes show its picture, but its client document names no sprite of its own");
            }
        }
    }

    /// <summary>
    /// Every effect an ability lays on a fighter has a picture of its own: the fighter's bar shows a lasting effect as
    /// its icon with the turns left in its corner, so an effect whose client document names no sprite shows the count
    /// alone, a bare number over the bar that reads as a damage figure left behind.
    /// </summary>
    private void CheckStatusEffectPictures()
    {
        foreach (string ability in SubtypesOf("carrier_ability"))
        {
            if (molds.Document("carrier_ability", ability) is not { } document || !document.TryGetProperty("effects", out JsonElement effects) || effects.ValueKind != JsonValueKind.Array)
            {
                continue;
            }

            int index = 0;
            foreach (JsonElement effect in effects.EnumerateArray())
            {
                string path = $"carrier_ability/{ability} effects[{index++}]";
                if (effect.TryGetProperty("duration", out JsonElement duration) && duration.ValueKind == JsonValueKind.Number && duration.GetDouble() >= 1
                    && StringOf(effect, "subtype") is { } subtype
                    && (clientMolds.Document("carrier_ability_effect", subtype) is not { } client || !client.TryGetProperty("sprite", out JsonElement sprite) || sprite.ValueKind != JsonValueKind.Object))
                {
                    Report("molds.json", path, $"lays the lasting effect \"{subtype}\" on a fighter, but client_molds.json carrier_ability_effect/{subtype} names no sprite for its icon");
                }
            }
        }
    }

    /// <summary>
    /// Every place of the map has a picture a report can show: a fight or a gather report shows the place's picture on
    /// its row and on the place's side of the fight, and a place's picture is its group's (its small sprite, else its
    /// sprite). A place without a group that names one left its row bare and its side with the picture of the side
    /// shown before it, a player's face on a raider camp.
    /// </summary>
    private void CheckLocationPictures()
    {
        foreach (string location in SubtypesOf("location"))
        {
            JsonElement? document = clientMolds.Document("location", location);
            string? group = document is { } client && client.TryGetProperty("group", out JsonElement named) && named.ValueKind == JsonValueKind.Object ? StringOf(named, "subtype") : null;
            bool pictured = group != null && clientMolds.Document("location_group", group) is { } groupDocument
                && (SpriteNameOf(groupDocument) != null || (groupDocument.TryGetProperty("sprite_small", out JsonElement small) && small.ValueKind == JsonValueKind.Object));
            if (!pictured)
            {
                Report("client_molds.json", "location/" + location, group == null
                    ? "is a place a report shows, but its client document names no group, whose sprite is the place's picture"
                    : $"is a place a report shows, but its group \"{group}\" names no sprite for its picture");
            }
        }
    }

    private void CheckCardPicture(string type, string subtype, string file, string path)
    {
        if (!clientMolds.Has(type, subtype))
        {
            Report(file, path, $"shows a card in the main menu's carousel, but client_molds.json has no \"{type}\" document \"{subtype}\" to give it a picture");
        }
        else if (clientMolds.Document(type, subtype) is not { } document || !document.TryGetProperty("sprite", out JsonElement sprite) || sprite.ValueKind != JsonValueKind.Object)
        {
            Report(file, path, $"shows a card in the main menu's carousel, but client_molds.json {type}/{subtype} names no sprite of its own, so the card would show its base document's");
        }
    }

    /// <summary>
    /// Each document's picture is its own: a client document of a type that shows sprites names its own, and no two
    /// documents, of one kind or of two (a purchase and the currency it gives), nor a document and a base document, show
    /// one sprite. The placeholder painted for a sprite reads one word, so a purchase sharing a currency's sprite would
    /// read that currency's name on the offer, and structures showing their base document's would all read one word.
    /// </summary>
    private void CheckPicturesApart()
    {
        var shownBy = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        void Shows(string name, string document) => (shownBy.TryGetValue(name, out var documents) ? documents : shownBy[name] = []).Add(document);
        foreach (string type in clientMolds.Types)
        {
            if (clientMolds.Document(type, type) is { } baseDocument && SpriteNameOf(baseDocument) is { } baseSprite)
            {
                Shows(baseSprite, BaseDocumentLabel + type);
            }

            foreach (string subtype in clientMolds.SubtypesOf(type))
            {
                if (clientMolds.Document(type, subtype) is { } document && SpriteNameOf(document) is { } sprite)
                {
                    Shows(sprite, $"{type}/{subtype}");
                }
                else if (clientMolds.Get(type, subtype, "sprite") is { ValueKind: JsonValueKind.Object } inherited)
                {
                    Report("client_molds.json", $"{type}/{subtype}", $"names no sprite of its own, so it shows its base document's \"{StringOf(inherited, "name")}\", which reads one word for every {type} without one");
                }
            }
        }

        foreach (var (name, documents) in shownBy.Where(entry => entry.Value.Count > 1).OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            foreach (string document in documents.Where(d => !d.StartsWith(BaseDocumentLabel, StringComparison.Ordinal)))
            {
                string others = string.Join(", ", documents.Where(d => d != document));
                Report("client_molds.json", document + " sprite", $"shows \"{name}\", which {others} shows too: the two would read one word");
            }
        }
    }

    // How a base document is named among the documents that show one sprite; it is reported only through them.
    private const string BaseDocumentLabel = "the base document ";

    private static string? SpriteNameOf(JsonElement document) =>
        document.TryGetProperty("sprite", out JsonElement sprite) && sprite.ValueKind == JsonValueKind.Object && StringOf(sprite, "name") is { Length: > 0 } name ? name : null;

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

        // The client refuses a reference without a sprite name before any load, as it does a bad GUID, and the image
        // stays empty while the log says the atlased sprite is not valid.
        if (!sprite.TryGetProperty("name", out JsonElement name) || name.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(name.GetString()))
        {
            Report("client_molds.json", path + " sprite", "names no sprite within its atlas, and the client loads no sprite without a name");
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
