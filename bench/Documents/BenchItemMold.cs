/*
 * Holds one "item" document as typed fields that are filled key by key. OnParseKey receives a key
 * with its JSON value, picks the field by name and converts the value to that field's type. Costs
 * go through a lazy array wrapper, while stats are parsed straight into an array.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Bench.Documents;

internal sealed class BenchItemMold : JsonGameMold
{
    public string? name;
    public string? description;
    public int rarity;
    public int level;
    public long duration;
    public bool tradable;
    public string?[]? tags;
    public LazyMoldArray<BenchCostMold>? costs;
    public BenchStatMold?[]? stats;

    public BenchItemMold()
        : base("item")
    {
    }

    public override JsonGameMold CloneNew() => new BenchItemMold();

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Matching is case-sensitive and there is no default branch, so an unlisted key changes
        // nothing here, and a field whose key does not arrive keeps its C# default, such as 0 or
        // null.
        switch (key)
        {
            case "name":
                name = value.GetString(true);
                break;
            case "description":
                description = value.GetString(true);
                break;
            case "rarity":
                rarity = value.GetInt(true);
                break;
            case "level":
                level = value.ReadInt32();
                break;
            case "duration":
                duration = value.GetLong(true);
                break;
            case "tradable":
                tradable = value.GetBoolean(true);
                break;
            case "tags":
                tags = value.ToStringArray();
                break;
            case "costs":
                costs = LazyMoldArray<BenchCostMold>.Create(value.ParseLazyObjectArray<BenchCostMold>(moldManager, isMold, true, false));
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<BenchStatMold>(moldManager, isMold);
                break;
        }
    }
}
