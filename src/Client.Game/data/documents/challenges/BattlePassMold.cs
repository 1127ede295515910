/*
 * Carries the definition of one battle pass, made of scalar settings and nested arrays of tiers,
 * costs and purchases. OnParseKey takes one key per call, reads scalars directly and parses the
 * arrays into typed records with the help of the mold manager. The player's own progress is kept
 * apart, in BattlePassContribMold.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>One battle pass: its time span, tiers and the price of its premium track.</summary>
public class BattlePassMold : JsonGameMold, INameable
{
    /// <summary>
    /// The id that BattlePassContribMold.battle_pass refers to.
    /// </summary>
    public long uid;

    public string? name;

    public long start_ts;

    public long end_ts;

    /// <summary>In order.</summary>
    public BattlePassTierMold?[]? tiers;

    public int duration;

    /// <summary>
    /// Null until its key is read, and the element type is nullable too, so check both the array
    /// and its entries before use.
    /// </summary>
    public CostMold?[]? premium_costs;

    public PurchaseMold?[]? purchases;

    public BattlePassMold()
        : base("battle_pass")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "uid":
                uid = value.GetLong(true);
                break;
            case "name":
                name = value.ReadString();
                break;
            case "start_ts":
                start_ts = value.GetLong(false);
                break;
            case "end_ts":
                end_ts = value.GetLong(false);
                break;
            case "tiers":
                // Passes on this record's own isMold flag, so parent and nested records are parsed
                // under the same setting.
                tiers = value.ParseBaseObjectArray<BattlePassTierMold>(moldManager, isMold);
                break;
            case "duration":
                duration = value.ReadInt32();
                break;
            case "premium_costs":
                premium_costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "purchases":
                purchases = value.ParseBaseObjectArray<PurchaseMold>(moldManager, isMold);
                break;
        }
    }

    public override BattlePassMold CloneNew() => new();

    public string? GetName() => name;
}
