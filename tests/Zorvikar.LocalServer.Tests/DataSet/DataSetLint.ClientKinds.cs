using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

// What the client reads a record as beyond its schema: a stat as its value times its modifier, a realm's
// map by its subtype, an item's shop by its category, and the snapshot's timed lists as they stand when the
// world is made (the snapshot's times are moved to the world's clock once, at its creation).
internal sealed partial class DataSetLint
{
    /// <summary>The realm subtype the client builds every realm's world map from but the end-game realm's.</summary>
    private const string ClientRealmSubtype = "generic";

    /// <summary>The item category keys the client's shop-category converter knows; an item of another is in no shop.</summary>
    private static readonly HashSet<string> ClientItemCategories = new(StringComparer.Ordinal)
    {
        "category_speedup", "category_playerxp", "category_currencyitem", "category_currencyboosts", "category_shielditems",
        "category_viptime", "category_vippoints", "category_misc", "category_teleports", "category_quest_refreshes",
        "category_radarjamming", "category_fake_army", "category_combatboosts", "category_marchitems", "category_gatheringbuffs",
        "category_chests", "category_icon", "category_rename", "category_hero_rename", "category_mov", "category_recall",
        "category_highspin", "category_reset", "category_gear", "category_crafting_components", "category_heroenergy",
        "category_core_components", "category_unit_components", "category_tokens", "category_queues", "category_shareable_chest",
        "category_city_skins", "category_hospital_speedup", "category_research_speedup", "category_structure_speedup",
        "category_training_speedup", "category_rallyitems", "category_staminaitem", "category_shards", "category_fuelitem",
        "category_champion_equipment",
    };

    /// <summary>The timed lists of the snapshot that the client shows as they arrive: running, coming and ended.</summary>
    private static readonly string[] TimedLists = ["_challenges", "_battle_passes"];

    // Set from the configuration before the records are read: the end-game realm keeps a subtype of its own.
    private HashSet<string> clientRealmSubtypes = new(StringComparer.Ordinal) { ClientRealmSubtype };

    private void ReadClientRealmSubtypes(JsonElement config)
    {
        if (config.TryGetProperty("game", out var game) && StringOf(game, "primary_realm") is { } endGame)
        {
            clientRealmSubtypes.Add(endGame);
        }
    }

    /// <summary>A stat that writes its value leans on no base document for its modifier: value × modifier is what it reads.</summary>
    private void CheckStatModifiers()
    {
        foreach (string stat in SubtypesOf("stat"))
        {
            if (molds.Document("stat", stat) is { } own && own.TryGetProperty("value", out var value)
                && value.ValueKind == JsonValueKind.Number && value.GetDouble() != 0 && !own.TryGetProperty("modifier", out _))
            {
                Report("molds.json", "stat/" + stat, "has a \"value\" but no \"modifier\": a stat reads its value times its modifier, so write both");
            }
        }
    }

    private void CheckRealmSubtype(string file, string path, string? subtype)
    {
        if (subtype is not null && !clientRealmSubtypes.Contains(subtype))
        {
            Report(file, path, $"has the realm subtype \"{subtype}\", for which the client has no world map (it knows {string.Join(", ", clientRealmSubtypes.Order().Select(s => '"' + s + '"'))})");
        }
    }

    private void CheckItemCategories()
    {
        foreach (string category in SubtypesOf("item_category").Where(c => !ClientItemCategories.Contains(c)))
        {
            Report("molds.json", "item_category/" + category, "is not an item category the client's shop knows");
        }
        foreach (string item in SubtypesOf("item"))
        {
            if (Effective("item", item, "category") is { ValueKind: JsonValueKind.Object } category
                && StringOf(category, "subtype") is { } subtype && !ClientItemCategories.Contains(subtype))
            {
                Report("molds.json", "item/" + item, $"is of the item category \"{subtype}\", which the client's shop does not know");
            }
        }
    }

    /// <summary>
    /// A running record holds the snapshot's time, a coming one starts after it and an ended one ended by
    /// then; a date written in the past of the snapshot stays there in every world made from it.
    /// </summary>
    private void CheckTimedLists(string file, JsonElement player, long anchor)
    {
        foreach (string key in TimedLists)
        {
            if (!player.TryGetProperty(key, out var lists) || lists.ValueKind != JsonValueKind.Object)
            {
                continue;
            }
            foreach (var (list, holds, wanted) in new (string, Func<long, long, bool>, string)[]
            {
                ("past", (_, end) => end <= anchor, "an ended one ends by the snapshot's time"),
                ("active", (start, end) => start <= anchor && anchor < end, "a running one starts by the snapshot's time and ends after it"),
                ("future", (start, _) => start > anchor, "a coming one starts after the snapshot's time"),
            })
            {
                if (!lists.TryGetProperty(list, out var records) || records.ValueKind != JsonValueKind.Array)
                {
                    continue;
                }
                int index = 0;
                foreach (var record in records.EnumerateArray())
                {
                    long end = LongOf(record, "end_ts") ?? 0;
                    if (!holds(LongOf(record, "start_ts") ?? 0, end))
                    {
                        Report(file, $"player {key} {list}[{index}]", $"its dates do not fit its list: {wanted}");
                    }
                    else if (list == "active")
                    {
                        // The server begins each season at the end of the one before, for the data set's length of it, so a
                        // running one of another length is a season the server's clock never runs (one of ten years showed
                        // its years on the HUD).
                        string type = key == "_battle_passes" ? "battle_pass" : "challenge";
                        string season = StringOf(record, "subtype") ?? string.Empty;
                        if (molds.GetLong(type, season, "duration") is not { } length || end - (LongOf(record, "start_ts") ?? 0) != length)
                        {
                            Report(file, $"player {key} {list}[{index}]", $"does not last its season's length in molds.json {type}/{season}");
                        }
                    }
                    index++;
                }
            }
        }
    }
}
