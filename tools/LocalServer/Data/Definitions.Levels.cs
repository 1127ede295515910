using System.Text.Json;

namespace Zorvikar.LocalServer.Data;

// What rules ask of a definition: its levels and, per level, what it costs, how long it takes and what it
// requires; an item's kind and the price bands it is sold in.
public sealed partial class Definitions
{
    /// <summary>The "levels" of a document (inherited when it writes none); index 0 is the unbuilt or unlearnt level.</summary>
    public IReadOnlyList<JsonElement> Levels(string type, string subtype) =>
        Get(type, subtype, "levels") is { ValueKind: JsonValueKind.Array } levels ? [.. levels.EnumerateArray()] : [];

    /// <summary>One level of a document, or null when it has no such level.</summary>
    public JsonElement? Level(string type, string subtype, int level)
    {
        if (level < 0 || Get(type, subtype, "levels") is not { ValueKind: JsonValueKind.Array } levels || level >= levels.GetArrayLength())
        {
            return null;
        }
        return levels[level];
    }

    /// <summary>The highest level a document defines, 0 when it defines none above the unbuilt one.</summary>
    public int MaxLevel(string type, string subtype) => Math.Max(0, Levels(type, subtype).Count - 1);

    /// <summary>What reaching the level costs.</summary>
    public IReadOnlyList<CostDefinition> Costs(string type, string subtype, int level) =>
        Level(type, subtype, level) is { } at ? CostsIn(at, "costs") : [];

    /// <summary>The seconds that reaching the level takes ("upgrade_cost" of the level), 0 without one.</summary>
    public long Seconds(string type, string subtype, int level) =>
        Level(type, subtype, level) is { } at && at.TryGetProperty("upgrade_cost", out var seconds) && seconds.TryGetInt64(out long value) ? value : 0;

    /// <summary>Whether reaching the level takes the structure away ("auto_demolish"), as clearing debris does.</summary>
    public bool DemolishesAt(string type, string subtype, int level) =>
        Level(type, subtype, level) is { } at && at.TryGetProperty("auto_demolish", out var flag) && flag.ValueKind == JsonValueKind.True;

    /// <summary>What a level that takes the structure away gives back ("demolition_reward"), or null.</summary>
    public JsonElement? DemolitionReward(string type, string subtype, int level) =>
        Level(type, subtype, level) is { } at && at.TryGetProperty("demolition_reward", out var reward) && reward.ValueKind == JsonValueKind.Object ? reward : null;

    /// <summary>What the player must hold before reaching the level.</summary>
    public IReadOnlyList<RequirementDefinition> Requirements(string type, string subtype, int level)
    {
        if (Level(type, subtype, level) is not { } at || !at.TryGetProperty("requirements", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            return [];
        }
        var requirements = new List<RequirementDefinition>();
        foreach (var item in list.EnumerateArray())
        {
            if (Text(item, "subtype") is { } kind && Text(item, "target_subtype") is { } target)
            {
                requirements.Add(new RequirementDefinition(kind, target, (int)(Number(item, "level") ?? GetLong("requirement", kind, "level") ?? 1),
                    Number(item, "quantity") ?? GetLong("requirement", kind, "quantity") ?? 1));
            }
        }
        return requirements;
    }

    /// <summary>The item's category subtype ("category_speedup"), or null when it names none.</summary>
    public string? ItemKind(string item) =>
        Get("item", item, "category") is { ValueKind: JsonValueKind.Object } category ? Text(category, "subtype") : null;

    /// <summary>The price bands an item is sold at, in the order written; none when it is not for sale.</summary>
    public IReadOnlyList<PriceBand> PriceBands(string item)
    {
        if (Get("item", item, "item_costs") is not { ValueKind: JsonValueKind.Array } bands)
        {
            return [];
        }
        var result = new List<PriceBand>();
        foreach (var band in bands.EnumerateArray())
        {
            result.Add(new PriceBand(CostsIn(band, "costs")));
        }
        return result;
    }

    /// <summary>The costs a definition lists under that key ("costs", "buy_costs").</summary>
    public List<CostDefinition> CostsIn(JsonElement owner, string key)
    {
        var costs = new List<CostDefinition>();
        if (owner.ValueKind != JsonValueKind.Object || !owner.TryGetProperty(key, out var list) || list.ValueKind != JsonValueKind.Array)
        {
            return costs;
        }
        foreach (var item in list.EnumerateArray())
        {
            if (Text(item, "subtype") is { } kind && Text(item, "target_subtype") is { } target)
            {
                costs.Add(new CostDefinition(kind, target, Number(item, "quantity") ?? GetLong("cost", kind, "quantity") ?? 0));
            }
        }
        return costs;
    }

    private static string? Text(JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static long? Number(JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var value) && value.TryGetInt64(out long number) ? number : null;
}
