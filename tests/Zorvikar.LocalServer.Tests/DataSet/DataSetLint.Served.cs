using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zorvikar.LocalServer.Tests.DataSet;

internal sealed partial class DataSetLint
{
    private static readonly string[] ServerLanguageFiles = ["en-US.json", "de-DE.json"];

    private static readonly Lazy<HashSet<string>> ProgramStrings = new(ReadProgramStrings);

    [GeneratedRegex(@"""(~?[a-z0-9_]+)""")]
    private static partial Regex QuotedName();

    /// <summary>
    /// What the data set serves, the program uses: a served text that no served record and no source of the client
    /// or the server names, or a purchase offered for money that the store's catalogue does not sell (the shop would
    /// list it as not available), is there only for a test, which brings it in its own copy of the data set.
    /// </summary>
    private void CheckServedForUse(JsonElement clientDocuments)
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(directory, "*.json"))
        {
            string name = Path.GetFileName(file);
            if (!ServerLanguageFiles.Contains(name, StringComparer.Ordinal) && !name.EndsWith("_client.json", StringComparison.Ordinal))
            {
                using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(file));
                CollectStrings(document.RootElement, named);
            }
        }

        foreach (string language in ServerLanguageFiles)
        {
            if (Load(language) is not { } texts)
            {
                continue;
            }

            using (texts)
            {
                foreach (JsonProperty text in texts.RootElement.EnumerateObject())
                {
                    string bare = text.Name.TrimStart('~');
                    if (!named.Contains(text.Name) && !ProgramStrings.Value.Contains(text.Name) && !ProgramStrings.Value.Contains(bare))
                    {
                        Report(language, text.Name, "is named by no served record and by no source of the program: only a test can need it");
                    }
                }
            }
        }

        Dictionary<string, string> sold = ReadCatalogue();
        using JsonDocument? englishTexts = Load("en-US.json");
        // A sale offers its pack outside the shop's list too (a locked queue's offer), so a pack a sale offers for money
        // must be sold even when the list hides it.
        var offered = molds.DocumentsOf("sale").Select(sale => StringOf(sale.Value, "target_purchase")).OfType<string>().ToHashSet(StringComparer.Ordinal);
        foreach ((string subtype, JsonElement purchase) in molds.DocumentsOf("purchase"))
        {
            bool forMoney = purchase.TryGetProperty("tier", out JsonElement tier) && tier.ValueKind == JsonValueKind.Number && tier.GetInt32() > 0;
            string? sku = purchase.TryGetProperty("sku", out JsonElement s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
            if (forMoney && (!IsHidden(clientDocuments, subtype) || offered.Contains(subtype)) && (sku == null || !sold.ContainsKey(sku)))
            {
                Report("molds.json", "purchase/" + subtype, $"is offered for money as \"{sku}\", which the store's catalogue (assets/store/catalogue.json) does not sell: only a test can need it");
            }

            // The store's confirmation names the pack by the catalogue's title: the shop's card must call it the same.
            if (forMoney && sku != null && sold.TryGetValue(sku, out string? title) && StringOf(purchase, "name") is { } nameKey
                && englishTexts?.RootElement.TryGetProperty(nameKey, out JsonElement english) == true && english.GetString() != title)
            {
                Report("en-US.json", nameKey, $"\"{english.GetString()}\": the store sells \"{sku}\" as \"{title}\"");
            }
        }
    }

    private static bool IsHidden(JsonElement clientDocuments, string subtype) =>
        clientDocuments.TryGetProperty("purchase", out JsonElement type) && type.TryGetProperty("_subtypes", out JsonElement subtypes)
        && subtypes.TryGetProperty(subtype, out JsonElement client) && client.TryGetProperty("hidden", out JsonElement hidden) && hidden.ValueKind == JsonValueKind.True;

    private static void CollectStrings(JsonElement element, HashSet<string> into)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                into.Add(element.GetString()!);
                break;
            case JsonValueKind.Object:
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    CollectStrings(property.Value, into);
                }

                break;
            case JsonValueKind.Array:
                foreach (JsonElement item in element.EnumerateArray())
                {
                    CollectStrings(item, into);
                }

                break;
        }
    }

    private static Dictionary<string, string> ReadCatalogue()
    {
        using JsonDocument catalogue = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(SourceRoot.Value, "assets", "store", "catalogue.json")));
        return catalogue.RootElement.EnumerateArray()
            .ToDictionary(product => product.GetProperty("id").GetString()!, product => product.GetProperty("title").GetString()!, StringComparer.Ordinal);
    }

    // Every name-shaped string literal of the client's and the server's source.
    private static HashSet<string> ReadProgramStrings()
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (string folder in (string[])[Path.Combine(SourceRoot.Value, "src"), Path.Combine(SourceRoot.Value, "tools", "LocalServer")])
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                if (file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
                {
                    continue;
                }

                foreach (Match match in QuotedName().Matches(File.ReadAllText(file)))
                {
                    found.Add(match.Groups[1].Value);
                }
            }
        }

        return found;
    }
}
