using System.Globalization;
using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

// Counters the game raises by a name made from the data: the player's counter list makes only counters that have a
// document, and logs an error for any other.
internal sealed partial class DataSetLint
{
    private const string DefeatedLocationsOfLevel = "defeated_locations_level";
    private const string BuiltStructure = "built_";
    private const string ItemsBought = "items_{0}_bought";

    /// <summary>A location defeated raises the counter of its level: every level a location has needs that counter.</summary>
    private void CheckLocationLevelCounters()
    {
        var levels = new SortedSet<long>();
        foreach (string location in SubtypesOf("location"))
        {
            if (molds.GetLong("location", location, "level") is { } level)
            {
                levels.Add(level);
            }
        }

        foreach (long level in levels)
        {
            string counter = DefeatedLocationsOfLevel + level.ToString(CultureInfo.InvariantCulture);
            if (!molds.Has("counter", counter))
            {
                Report("molds.json", "counter/" + counter, $"is missing: a location of level {level} raises it when defeated");
            }
        }
    }

    /// <summary>An item bought raises the counter of its category: every item category needs that counter.</summary>
    private void CheckItemsBoughtCounters()
    {
        foreach (string category in SubtypesOf("item_category"))
        {
            string counter = string.Format(CultureInfo.InvariantCulture, ItemsBought, category);
            if (!molds.Has("counter", counter))
            {
                Report("molds.json", "counter/" + counter, "is missing: buying an item of the category " + category + " raises it");
            }
        }
    }

    /// <summary>A structure built raises the counter of its subtype: every structure a level's allowance lets a city build needs it.</summary>
    private void CheckBuiltStructureCounters()
    {
        var allowed = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var structure in molds.DocumentsOf("structure"))
        {
            if (!structure.Value.TryGetProperty("levels", out JsonElement levels) || levels.ValueKind != JsonValueKind.Array)
            {
                continue;
            }

            foreach (JsonElement level in levels.EnumerateArray())
            {
                if (level.ValueKind == JsonValueKind.Object && level.TryGetProperty("structure_allowances", out JsonElement allowances) && allowances.ValueKind == JsonValueKind.Array)
                {
                    allowed.UnionWith(allowances.EnumerateArray().Where(allowance => allowance.TryGetProperty("target_subtype", out _))
                        .Select(allowance => allowance.GetProperty("target_subtype").GetString()!));
                }
            }
        }

        foreach (string subtype in allowed.Where(subtype => !molds.Has("counter", BuiltStructure + subtype)))
        {
            Report("molds.json", "counter/" + BuiltStructure + subtype, "is missing: building the allowed " + subtype + " raises it");
        }
    }
}
