using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

// What the roster and the level box need of the carriers the players hold.
internal sealed partial class DataSetLint
{
    /// <summary>The experience currency of each race: the level box prices a level in this one and no other.</summary>
    private static readonly Dictionary<string, string> RaceExperience = new(StringComparer.Ordinal)
    {
        ["pellan"] = "currency14",
        ["zuvorav"] = "currency15",
    };

    /// <summary>The client carrier categories the roster lists; a carrier of another one, or of none, is never shown.</summary>
    private static readonly HashSet<string> RosterCategories = new(["pellans", "zuvoravs"], StringComparer.Ordinal);

    /// <summary>A level of a pellan or a zuvorav costs its race's experience only: another currency shows as a price of 0 that levels nothing.</summary>
    private void CheckCarrierLevelCosts()
    {
        foreach (string carrier in SubtypesOf("carrier"))
        {
            var race = Effective("carrier", carrier, "race");
            if (race is not { ValueKind: JsonValueKind.Object } || StringOf(race.Value, "subtype") is not { } raceName
                || !RaceExperience.TryGetValue(raceName, out string? experience))
            {
                continue;
            }
            int index = 0;
            foreach (JsonElement level in molds.Levels("carrier", carrier))
            {
                if (level.TryGetProperty("costs", out var costs) && costs.ValueKind == JsonValueKind.Array)
                {
                    foreach (JsonElement cost in costs.EnumerateArray())
                    {
                        if (StringOf(cost, "subtype") == "currency" && StringOf(cost, "target_subtype") is { } currency && currency != experience)
                        {
                            Report("molds.json", $"carrier/{carrier} levels[{index}]", $"costs \"{currency}\"; a {raceName} level is priced in \"{experience}\", its race's experience");
                        }
                    }
                }
                index++;
            }
        }
    }

    /// <summary>Every carrier a player holds has a client document of a category the roster lists.</summary>
    private void CheckHeldCarriersListed(string file, JsonElement player)
    {
        if (!player.TryGetProperty("march_carriers", out var carriers) || carriers.ValueKind != JsonValueKind.Array)
        {
            return;
        }
        int index = 0;
        foreach (JsonElement carrier in carriers.EnumerateArray())
        {
            string subtype = StringOf(carrier, "subtype") ?? string.Empty;
            var category = clientMolds.Get("carrier", subtype, "category");
            if (category is not { ValueKind: JsonValueKind.Object } || StringOf(category.Value, "subtype") is not { } name || !RosterCategories.Contains(name))
            {
                Report(file, $"player march_carriers[{index}]", $"holds \"{subtype}\", which has no client_molds.json carrier document of the category \"pellans\" or \"zuvoravs\": the roster never lists it");
            }
            index++;
        }
    }
}
