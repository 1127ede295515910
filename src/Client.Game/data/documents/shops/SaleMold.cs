/*
 * Holds one "sale" JSON object: the purchase it refers to by text, its timing, limits, overwrites,
 * requirements and costs. OnParseKey assigns one field per key and hands the arrays of nested
 * molds to the MoldManager for parsing. Fields do not depend on each other while parsing, so key
 * order does not matter. SaleMoldCreator supplies empty instances and converts filled ones to
 * Sale.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>A sale of a purchase: when and how often it is offered, its requirements, discount, priority and in-game costs.</summary>
public class SaleMold : JsonGameMold
{
    /// <summary>
    /// Refers to the purchase by text only; the purchase document itself is not loaded or looked up
    /// here.
    /// </summary>
    public string? target_purchase;

    public bool purchased;

    /// <summary>
    /// Read from its own key and not derived from purchased, so the two can differ if the data
    /// does.
    /// </summary>
    public int purchase_count;

    public int sales_group;

    public int duration;

    public long expire_ts;

    public int reoffer_expire_delay;

    public int reoffer_purchase_delay;

    public bool active;

    public bool repurchasable;

    public int purchase_limit;

    /// <summary>
    /// Has the same element type as requirements but a key and array of its own; the two are never
    /// merged here.
    /// </summary>
    public RequirementMold?[]? single_requirements;

    public RequirementMold?[]? requirements;

    public bool discardable;

    /// <summary>
    /// Null when the key is absent, which lets readers tell a missing overwrite from a given text;
    /// tier_overwrite, an int, is 0 in that case.
    /// </summary>
    public string? sku_overwrite;

    public int discount;

    public int tier_overwrite;

    /// <summary>
    /// Stays 0, not 1, when the key is absent, so a reader that multiplies by it has to account for
    /// that.
    /// </summary>
    public double premium_multiply;

    public int priority;

    public CostMold?[]? costs;

    public SaleMold()
        : base("sale")
    {
    }

    /// <summary>
    /// Each call sets at most one field, and a repeated key replaces the earlier value. Keys
    /// without a case change nothing here.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_purchase":
                target_purchase = value.ReadString();
                break;
            case "purchased":
                purchased = value.ReadBoolean();
                break;
            case "purchase_count":
                purchase_count = value.ReadInt32();
                break;
            case "sales_group":
                sales_group = value.GetInt(false);
                break;
            case "duration":
                duration = value.GetInt(false);
                break;
            case "expire_ts":
                expire_ts = value.GetLong(false);
                break;
            case "reoffer_expire_delay":
                reoffer_expire_delay = value.GetInt(false);
                break;
            case "reoffer_purchase_delay":
                reoffer_purchase_delay = value.GetInt(false);
                break;
            case "active":
                active = value.ReadBoolean();
                break;
            case "repurchasable":
                repurchasable = value.ReadBoolean();
                break;
            case "purchase_limit":
                purchase_limit = value.GetInt(false);
                break;
            case "single_requirements":
                // Passes on isMold so that the nested molds are parsed with the same flag as the
                // sale.
                single_requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "discardable":
                discardable = value.ReadBoolean();
                break;
            case "sku_overwrite":
                sku_overwrite = value.GetString(false);
                break;
            case "discount":
                discount = value.GetInt(false);
                break;
            case "tier_overwrite":
                tier_overwrite = value.GetInt(false);
                break;
            case "premium_multiply":
                premium_multiply = value.GetDouble();
                break;
            case "priority":
                priority = value.GetInt(false);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Starts from defaults: no requirements, costs or flags of this sale reach the new one.
    /// </summary>
    public override SaleMold CloneNew() => new();
}
