/*
 * Typed form of one row in a structure's level table. OnParseKey converts plain numbers directly
 * and hands the nested lists to the array parsers together with the manager and isMold. Costs and
 * stats become plain arrays, and rewards are kept in a lazy array of items.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Bench.Documents;

internal sealed class BenchStructureLevelMold : JsonGameMold
{
    /// <summary>
    /// Needs 64 bits: the generator draws values up to 4,999,999,999, past the int limit of
    /// 2,147,483,647.
    /// </summary>
    public long power;
    public int upgrade_cost;
    public int unit_capacity;
    public BenchCostMold?[]? costs;
    public BenchStatMold?[]? stats;
    public LazyMoldArray<BenchItemMold>? rewards;

    public BenchStructureLevelMold()
        : base("structure_level")
    {
    }

    public override JsonGameMold CloneNew() => new BenchStructureLevelMold();

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "power":
                power = value.GetLong(true);
                break;
            case "upgrade_cost":
                upgrade_cost = value.GetInt(true);
                break;
            case "unit_capacity":
                unit_capacity = value.GetInt(true);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<BenchCostMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<BenchStatMold>(moldManager, isMold);
                break;
            case "rewards":
                rewards = LazyMoldArray<BenchItemMold>.Create(value.ParseLazyObjectArray<BenchItemMold>(moldManager, isMold, true, true));
                break;
        }
    }
}
