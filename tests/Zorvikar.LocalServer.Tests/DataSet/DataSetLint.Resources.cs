using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

// A place's resource is shown four ways: its name, the icon of its category's gathered currency on its card and in
// the search, the march's "Gather" title and the report of what came home. They agree only when the data says one thing.
internal sealed partial class DataSetLint
{
    /// <summary>The location categories named for a resource, and the currency of that resource.</summary>
    private static readonly Dictionary<string, string> ResourceCategories = new(StringComparer.Ordinal)
    {
        ["food"] = "currency3", ["metal"] = "currency4", ["wood"] = "currency5", ["energy"] = "currency6", ["tech"] = "currency7",
    };

    /// <summary>
    /// A category named for a resource gathers that resource's currency and is called by the currency's name (the
    /// search's "Metal" finds what the march gathers as "Metal"); a place of a category that gathers holds and yields
    /// only that currency, and its name says the category's resource ("Metal Mine" of "Metal").
    /// </summary>
    private void CheckLocationResources(JsonElement serverLanguage, JsonElement clientLanguage)
    {
        foreach (string category in clientMolds.SubtypesOf("location_category"))
        {
            string? gathered = clientMolds.GetString("location_category", category, "gather_currency_subtype");
            if (ResourceCategories.TryGetValue(category, out string? currency) && gathered != null && gathered != currency)
            {
                Report("client_molds.json", "location_category/" + category,
                    $"gathers \"{gathered}\" ({CurrencyName(serverLanguage, gathered)}); a \"{category}\" place yields \"{currency}\" ({CurrencyName(serverLanguage, currency)})");
            }

            string? shown = CategoryName(clientLanguage, category);
            if (gathered != null && shown != null && shown != CurrencyName(serverLanguage, gathered))
            {
                Report("client_molds.json", "location_category/" + category + " name",
                    $"\"{shown}\" is not the name of the currency it gathers, \"{CurrencyName(serverLanguage, gathered)}\"");
            }
        }

        foreach (string location in molds.SubtypesOf("location"))
        {
            if (clientMolds.Get("location", location, "category") is not { ValueKind: JsonValueKind.Object } link
                || !link.TryGetProperty("subtype", out JsonElement linked) || linked.GetString() is not { } category
                || clientMolds.GetString("location_category", category, "gather_currency_subtype") is not { } gathered)
            {
                continue;
            }

            string path = "location/" + location;
            foreach (string key in (string[])["currencies", "currencies_per_hour"])
            {
                foreach (string held in Subtypes(molds.Get("location", location, key)).Where(held => held != gathered))
                {
                    Report("molds.json", path + " " + key,
                        $"holds \"{held}\" ({CurrencyName(serverLanguage, held)}), but its category \"{category}\" gathers \"{gathered}\" ({CurrencyName(serverLanguage, gathered)})");
                }
            }

            string? name = Text(serverLanguage, molds.GetString("location", location, "name"));
            string? resource = CategoryName(clientLanguage, category);
            if (name != null && resource != null && !name.Contains(resource, StringComparison.OrdinalIgnoreCase))
            {
                Report("molds.json", path + " name", $"\"{name}\" does not name the resource of its category \"{category}\", \"{resource}\"");
            }
        }
    }

    /// <summary>
    /// A record named for a resource ("wood_production_1") that raises a currency's figures raises that resource's:
    /// every "currencyN_..." stat its levels give names the resource's currency.
    /// </summary>
    private void CheckResourceStats(JsonElement serverLanguage)
    {
        foreach (string type in molds.Types)
        {
            foreach (string subtype in molds.SubtypesOf(type))
            {
                if (ResourceCategories.FirstOrDefault(resource => subtype.StartsWith(resource.Key + "_", StringComparison.Ordinal)) is not { Key: not null } named
                    || molds.Get(type, subtype, "levels") is not { ValueKind: JsonValueKind.Array } levels)
                {
                    continue;
                }

                int index = 0;
                foreach (JsonElement level in levels.EnumerateArray())
                {
                    string path = $"{type}/{subtype} levels[{index++}]";
                    foreach (string stat in level.ValueKind == JsonValueKind.Object && level.TryGetProperty("stats", out JsonElement stats) ? Subtypes(stats) : [])
                    {
                        if (CurrencyStat.Match(stat) is { Success: true } match && match.Groups[1].Value != named.Value)
                        {
                            Report("molds.json", path, $"raises \"{stat}\" ({CurrencyName(serverLanguage, match.Groups[1].Value)}); a \"{named.Key}\" record raises \"{named.Value}\" ({CurrencyName(serverLanguage, named.Value)})");
                        }
                    }
                }
            }
        }
    }

    private static readonly System.Text.RegularExpressions.Regex CurrencyStat = new("^(currency[0-9]+)_", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    private string? CategoryName(JsonElement clientLanguage, string category) =>
        clientMolds.Get("location_category", category, "name") is { ValueKind: JsonValueKind.Object } name
        && name.TryGetProperty("tag", out JsonElement tag) ? Text(clientLanguage, tag.GetString()) : null;

    private string CurrencyName(JsonElement language, string currency) =>
        Text(language, molds.GetString("currency", currency, "name")) ?? "no name";

    private static string? Text(JsonElement language, string? key) =>
        key != null && language.TryGetProperty(key, out JsonElement text) && text.ValueKind == JsonValueKind.String ? text.GetString() : null;

    private static IEnumerable<string> Subtypes(JsonElement? list) =>
        list is { ValueKind: JsonValueKind.Array } items
            ? items.EnumerateArray().Where(item => item.ValueKind == JsonValueKind.Object && item.TryGetProperty("subtype", out _)).Select(item => item.GetProperty("subtype").GetString() ?? "")
            : [];
}
