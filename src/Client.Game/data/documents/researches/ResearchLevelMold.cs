/*
 * Holds the data of one research level. OnParseKey handles one key per call and hands nested
 * requirements, costs, stats, buffs and the reward this document's isMold. ResearchMold keeps
 * these in an array whose index is the level number, as this class does not store that number.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Researches;

/// <summary>One level of a research topic: requirements, costs, power, reward, stats, cooldown and buffs.</summary>
public class ResearchLevelMold : JsonGameMold
{
    public RequirementMold?[]? requirements;

    public CostMold?[]? costs;

    /// <summary>
    /// Held in 64 bits, while upgrade_cost and cooldown are 32-bit.
    /// </summary>
    public long power;

    /// <summary>
    /// A single number separate from the costs array; neither is computed from the other.
    /// </summary>
    public int upgrade_cost;

    /// <summary>
    /// One nested document rather than an array, so it needs just a null check.
    /// </summary>
    public RewardMold? reward;

    public StatMold?[]? stats;

    /// <summary>
    /// A plain number in the level data, unlike cooldown_ts on ResearchMold, which is a time stamp.
    /// </summary>
    public int cooldown;

    public BuffMold?[]? buffs;

    public ResearchLevelMold()
        : base("research_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Keys without a case are ignored and their data is lost.
        switch (key)
        {
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "power":
                power = value.GetLong(true);
                break;
            case "upgrade_cost":
                upgrade_cost = value.ReadInt32();
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
            case "cooldown":
                cooldown = value.ReadInt32();
                break;
            case "buffs":
                buffs = value.ParseBaseObjectArray<BuffMold>(moldManager, isMold);
                break;
        }
    }

    public override ResearchLevelMold CloneNew() => new();
}
