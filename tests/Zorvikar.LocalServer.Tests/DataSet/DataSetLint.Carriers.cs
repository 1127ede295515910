using System.Text.Json;
using Zorvikar.LocalServer.Data;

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

    /// <summary>
    /// A pellan's or a zuvorav's level 0 is the level of one not owned: the recruit price lies on level 1, where a
    /// carrier bought starts, and the roster shows a level 0 as "Lv 0" of a carrier that cannot be had at it.
    /// </summary>
    private void CheckCarrierRecruitLevel()
    {
        foreach (string carrier in SubtypesOf("carrier"))
        {
            if (!IsOwnedKind(carrier))
            {
                continue;
            }

            IReadOnlyList<JsonElement> levels = molds.Levels("carrier", carrier);
            if (levels.Count > 0 && levels[0].TryGetProperty("buy_costs", out var costs) && costs.ValueKind == JsonValueKind.Array && costs.GetArrayLength() > 0)
            {
                Report("molds.json", $"carrier/{carrier} levels[0]", "has buy costs; level 0 is a carrier not owned, and the recruit price lies on levels[1]");
            }
        }
    }

    private bool IsOwnedKind(string carrier) =>
        Effective("carrier", carrier, "race") is { ValueKind: JsonValueKind.Object } race && StringOf(race, "subtype") is { } name && RaceExperience.ContainsKey(name);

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
            int count = molds.Levels("carrier", subtype).Count;
            if (IsOwnedKind(subtype) && LongOf(carrier, "level") is { } level && (level < 1 || level >= count))
            {
                Report(file, $"player march_carriers[{index}]", $"holds \"{subtype}\" at level {Text(level)}; a carrier held stands at a level from 1 to {Text(count - 1)}, level 0 is one not owned");
            }

            var category = clientMolds.Get("carrier", subtype, "category");
            if (category is not { ValueKind: JsonValueKind.Object } || StringOf(category.Value, "subtype") is not { } name || !RosterCategories.Contains(name))
            {
                Report(file, $"player march_carriers[{index}]", $"holds \"{subtype}\", which has no client_molds.json carrier document of the category \"pellans\" or \"zuvoravs\": the roster never lists it");
            }
            index++;
        }
    }

    private const string RosterFileName = "roster.json";

    /// <summary>The enemy kinds the client's carrier types name beside the roster's: three raiders and two drones.</summary>
    private static readonly string[] EnemiesBesideTheRoster =
        ["enemy_shock_raider", "enemy_minigun_raider", "enemy_gas_raider", "enemy_sentinel_drone", "enemy_sweeper_drone"];

    /// <summary>
    /// Every carrier a player holds, every carrier a chapter mission's waves field and every carrier a tutorial step
    /// names is a member of the client's carrier types, which are built from the roster: "pellan_" and the key of a
    /// pellan or an owned creature, or the subtype of a wild kind, a boss or an enemy beside the roster. Another
    /// subtype finds no model: the client warns and draws the first roster pellan in its place.
    /// </summary>
    private void CheckCarriersDrawn(Dictionary<string, JsonDocument> files)
    {
        JsonElement roster = files[RosterFileName].RootElement;
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        foreach ((string list, string key, string prefix) in (ReadOnlySpan<(string, string, string)>)
            [("pellan_carriers", "key", "pellan_"), ("creature_carriers", "key", "pellan_"), ("wild_carriers", "subtype", ""), ("boss_carriers", "subtype", "")])
        {
            if (roster.TryGetProperty(list, out var entries) && entries.ValueKind == JsonValueKind.Array)
            {
                drawn.UnionWith(entries.EnumerateArray().Select(entry => StringOf(entry, key)).OfType<string>().Select(name => prefix + name));
            }
        }

        drawn.UnionWith(EnemiesBesideTheRoster);
        foreach (string file in (string[])[.. ServedDataSet.SnapshotFileNames, ServedDataSet.NewPlayerFileName])
        {
            if (files[file].RootElement.TryGetProperty("march_carriers", out var held) && held.ValueKind == JsonValueKind.Array)
            {
                int index = 0;
                foreach (JsonElement carrier in held.EnumerateArray())
                {
                    RequireDrawn(drawn, file, $"player march_carriers[{index++}]", StringOf(carrier, "subtype"));
                }
            }
        }

        foreach (var (mission, document) in molds.DocumentsOf("battle_chapter_mission"))
        {
            if (document.TryGetProperty("waves", out var waves))
            {
                CheckNamedCarriersDrawn(drawn, waves, $"battle_chapter_mission/{mission} waves", "molds.json");
            }
        }

        foreach (var (tutorial, document) in clientMolds.DocumentsOf(TutorialType))
        {
            if (document.TryGetProperty("steps", out var steps))
            {
                CheckNamedCarriersDrawn(drawn, steps, $"{TutorialType}/{tutorial} steps", "client_molds.json");
            }
        }
    }

    // The carriers a tutorial's steps or a mission's waves name: a substep's "carrier" or "carrier_subtype", a "carriers"
    // list, a rule's "carrier_owned".
    private void CheckNamedCarriersDrawn(HashSet<string> drawn, JsonElement node, string path, string file)
    {
        if (node.ValueKind == JsonValueKind.Array)
        {
            int index = 0;
            foreach (JsonElement item in node.EnumerateArray())
            {
                CheckNamedCarriersDrawn(drawn, item, $"{path}[{index++}]", file);
            }

            return;
        }

        if (node.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (JsonProperty property in node.EnumerateObject())
        {
            string at = $"{path} {property.Name}";
            if (property.Name is "carrier" or "carrier_subtype" && property.Value.ValueKind == JsonValueKind.String)
            {
                RequireDrawn(drawn, file, at, property.Value.GetString());
            }
            else if (property.Name == "carriers" && property.Value.ValueKind == JsonValueKind.Array)
            {
                int index = 0;
                foreach (JsonElement carrier in property.Value.EnumerateArray())
                {
                    RequireDrawn(drawn, file, $"{at}[{index++}]", StringOf(carrier, "subtype"));
                }
            }
            else if (property.Name == "key" && property.Value.ValueKind == JsonValueKind.String && property.Value.GetString() == "carrier_owned"
                && StringOf(node, "value") is { } owned)
            {
                RequireDrawn(drawn, file, $"{path} value", owned);
            }
            else
            {
                CheckNamedCarriersDrawn(drawn, property.Value, at, file);
            }
        }
    }

    private void RequireDrawn(HashSet<string> drawn, string file, string path, string? subtype)
    {
        if (!drawn.Contains(subtype ?? string.Empty))
        {
            Report(file, path, $"names the carrier \"{subtype}\", which is none of the client's carrier types (the roster's): the client warns and draws another in its place");
        }
    }
}
