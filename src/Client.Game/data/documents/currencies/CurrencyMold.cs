/*
 * Reads a currency document and exposes it through small interfaces for name, quantity,
 * description, rarity and sprite. OnParseKey fills the fields one key at a time, and the getters
 * answer from them, except that the sprite comes from the matching client document and the rarity
 * is fixed. The cost lookups pick one entry of currency_costs by index and return null rather than
 * throw when there is nothing to give.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Currencies;

/// <summary>A currency with its amount and the alternative cost lists by which it can be bought; the subtype names the currency.</summary>
public class CurrencyMold : JsonGameMold, INameable, IQuantifiable, IDescription, IRewardable, ISingleSpriteAsset, IRarity
{
    public string? name;

    public bool tradable;

    public bool req_storage;

    public bool rare;

    public bool premium;

    public long quantity;

    public long load_multiplier;

    public CurrencyCostsMold?[]? currency_costs;

    /// <summary>
    /// The JSON key is "generate_to_player", the only one here that differs from its field name.
    /// </summary>
    public bool generateToPlayer;

    public CurrencyMold()
        : base("currency")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "tradable":
                tradable = value.ReadBoolean();
                break;
            case "req_storage":
                req_storage = value.ReadBoolean();
                break;
            case "rare":
                rare = value.ReadBoolean();
                break;
            case "premium":
                premium = value.ReadBoolean();
                break;
            case "quantity":
                quantity = value.GetLong(true);
                break;
            case "load_multiplier":
                load_multiplier = value.GetLong(true);
                break;
            case "currency_costs":
                // Each entry is a nested document with its own requirements and costs; an entry
                // can be null, so readers of the array must check.
                currency_costs = value.ParseBaseObjectArray<CurrencyCostsMold>(moldManager, isMold);
                break;
            case "generate_to_player":
                generateToPlayer = value.ReadBoolean();
                break;
        }
    }

    public override CurrencyMold CloneNew() => new();

    public string? GetName() => name;

    public long GetQuantity() => quantity;

    /// <summary>
    /// Changes this document in place, so everyone holding the same instance sees the new amount.
    /// </summary>
    public void SetQuantity(long quantity) => this.quantity = quantity;

    /// <summary>
    /// A constant: the rare flag has no effect on it.
    /// </summary>
    public int GetRarity() => -1;

    public string? GetDescription() => this.GetCurrencyDescription();

    /// <summary>
    /// Null when there is no client document or when it has no single sprite.
    /// </summary>
    public SpriteRefClient? GetSprite() => (GetClientMold<JsonGameMold>() as ISingleSpriteAsset)?.GetSprite();

    /// <summary>The cost list at <paramref name="index"/>; none without lists, or with a warning for an index out of range.</summary>
    public CurrencyCostsMold? GetCurrencyCosts(int index)
    {
        if (currency_costs == null)
        {
            return null;
        }

        // With three lists, 0 to 2 pass, while -1 and 3 warn and return null.
        if (index < 0 || index >= currency_costs.Length)
        {
            LogUtils.LogWarning("Invalid cost index");
            return null;
        }

        // Unlike GetCosts, an empty slot is returned as null without a warning.
        return currency_costs[index];
    }

    /// <summary>The costs of the list at <paramref name="index"/>; none, with a warning, for a bad index or an empty slot.</summary>
    public CostMold?[]? GetCosts(int index)
    {
        if (currency_costs == null)
        {
            return null;
        }

        if (index < 0 || index >= currency_costs.Length)
        {
            LogUtils.LogWarning("Invalid cost index");
            return null;
        }

        var entry = currency_costs[index];
        if (entry == null)
        {
            LogUtils.LogWarning("Null currency costs: " + index + " currency subtype: " + subtype);
            return null;
        }

        // Can still be null, without a warning, when the entry has no "costs" key.
        return entry.costs;
    }
}
