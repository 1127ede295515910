/*
 * Reads one entry of a carrier's rank table, which CarrierMold keeps in its ranks array. The power
 * value is stored directly, and the reward, requirements, costs and stats are parsed into nested
 * molds that receive this rank's isMold flag.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>One rank of a carrier.</summary>
public class CarrierRankMold : JsonGameMold
{
    /// <summary>
    /// The entry has no field for its rank number, only what belongs to that rank.
    /// </summary>
    public int power;

    public RewardMold? reward;

    /// <summary>
    /// This and the other arrays stay null without their key, and their entries are nullable as
    /// well.
    /// </summary>
    public RequirementMold?[]? requirements;

    public CostMold?[]? costs;

    public StatMold?[]? stats;

    public CarrierRankMold()
        : base("carrier_rank")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "power":
                power = value.ReadInt32();
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
        }
    }

    public override CarrierRankMold CloneNew() => new();
}
