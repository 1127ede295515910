/*
 * Prices durations, costs and items in the premium currency. Time and currency prices fetch their
 * bands from SharedCostBands and let GetCostFromBands add them up; SharedCostBands in turn reads
 * the unit multipliers defined here while it builds. Items are priced through their own costs, so
 * GetCostInPremium calls itself until it reaches a currency. A price of 0 can also mean that no
 * price was found, because missing bands, unknown kinds and items without costs all give 0.
 */
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// What costs and durations come to in the premium currency, and the configured cost multipliers.
public static partial class SharedCostUtils
{
    public const string CostsSection = "costs";
    public const int DefaultHeroReviveMultiplier = 25;

    /// <summary>
    /// The flag selects the bands multiplied for units; while the shop has no speed-ups the bands
    /// are null and the price is 0.
    /// </summary>
    public static long GetTimeCost(long seconds, bool unit) => SharedCostBands.GetCostFromBands(seconds, true, SharedCostBands.GetTimeBands(unit));

    public static long GetBuilderCost(long seconds, string itemSubtype) =>
        SharedCostBands.GetCostFromBands(seconds, true, SharedCostBands.GetBuilderBands(itemSubtype));

    /// <summary>
    /// The multiplier is applied to the finished time price, not to the seconds: a time price of 4
    /// with the default multiplier becomes 100.
    /// </summary>
    public static long GetReviveCost(long seconds) => GetTimeCost(seconds, false) * GetHeroReviveMultiplier();

    public static int GetHeroReviveMultiplier() =>
        SharedPlayerUtils.Read(config => config.GetInteger("hero_revive_multiplier", DefaultHeroReviveMultiplier), DefaultHeroReviveMultiplier, DefaultHeroReviveMultiplier);

    /// <summary>
    /// SharedCostBands passes 1 as the default, which leaves the prices unscaled. The value is
    /// built into the cached unit bands, so it is not read for each price.
    /// </summary>
    public static double GetUnitTimeMultiplier(double defaultValue) =>
        SharedPlayerUtils.Read(config => config.GetDouble(CostsSection, "unit_time_multiplier", defaultValue), defaultValue, defaultValue);

    public static double GetUnitCurrencyMultiplier(double defaultValue) =>
        SharedPlayerUtils.Read(config => config.GetDouble(CostsSection, "unit_currency_multiplier", defaultValue), defaultValue, defaultValue);

    /// <summary>
    /// The hospital multipliers go through ReadSession, unlike the unit multipliers, which go
    /// through Read.
    /// </summary>
    public static double GetHospitalCostMultiplier(double defaultValue) =>
        SharedPlayerUtils.ReadSession(config => config.GetDouble(CostsSection, "hospital_cost_multiplier", defaultValue), defaultValue, defaultValue);

    public static double GetHospitalTimeMultiplier(double defaultValue) =>
        SharedPlayerUtils.ReadSession(config => config.GetDouble(CostsSection, "hospital_time_multiplier", defaultValue), defaultValue, defaultValue);

    public static long GetCostInPremium(Cost cost, bool unit) => GetCostInPremium(cost.Subtype, cost.TargetSubtype, cost.Quantity, unit);

    /// <summary>
    /// The premium price of a cost: an item by the premium price of its first cost option, a currency through
    /// its bands (a premium currency at its own quantity); 0 for anything else.
    /// </summary>
    public static long GetCostInPremium(string? subtype, string? targetSubtype, long quantity, bool unit)
    {
        if (IsItem(subtype))
        {
            var costs = Item.CreateItem(targetSubtype)?.GetCosts(0);
            if (costs == null || costs.Count == 0)
            {
                LogUtils.LogWarning("Cannot get premium cost for item " + targetSubtype + " as it cannot be purchased.");
                return 0;
            }

            long sum = 0;
            foreach (var cost in costs)
            {
                // Prices one item and multiplies, instead of pricing the total amount. If an item
                // costs 10 of a currency whose only pack is 60 at 10, three items come to 30,
                // although 30 of that currency bought at once would cost 10.
                sum += quantity * GetCostInPremium(cost, unit);
            }

            return sum;
        }

        if (!IsCurrency(subtype) || targetSubtype == null)
        {
            return 0;
        }

        var molds = MoldManager.Get();
        // HasMold is asked first so that an unknown subtype ends in the warning below.
        var currency = molds != null && molds.HasMold<CurrencyMold>(targetSubtype) ? molds.GetMold<CurrencyMold>(targetSubtype) : null;
        if (currency == null)
        {
            // Without its document the premium flag is unknown: the currency is priced as an ordinary one.
            LogUtils.LogWarning("No currency document to price: " + targetSubtype);
        }
        else if (currency.premium)
        {
            // A premium currency is its own price, one for one; bands and the unit flag play no
            // part.
            return quantity;
        }

        // Passing false makes the currency flag, not the time flag, decide how the bands are
        // spent.
        return SharedCostBands.GetCostFromBands(quantity, false, SharedCostBands.GetCurrencyBands(targetSubtype, unit));
    }

    /// <summary>
    /// The document's name is a key into the server language entries. Null comes back without a
    /// mold manager, a target, a matching document or a name in it.
    /// </summary>
    public static string? GetCostName(Cost cost)
    {
        var molds = MoldManager.Get();
        var target = cost.TargetSubtype;
        if (molds == null || target == null)
        {
            return null;
        }

        string? name = null;
        if (cost.IsCurrency() && molds.HasMold<CurrencyMold>(target))
        {
            name = molds.GetMold<CurrencyMold>(target)?.name;
        }
        else if (cost.IsItem() && molds.HasMold<Documents.Items.ItemMold>(target))
        {
            name = molds.GetMold<Documents.Items.ItemMold>(target)?.name;
        }

        return name == null ? null : Core.Language.LanguageContext.GetServerLanguageEntry(name);
    }

    /// <summary>
    /// Both subtypes must match exactly; the first match wins, and the cost is null when the answer
    /// is false.
    /// </summary>
    public static bool TryGetTargetCost(List<Cost>? costs, string? subtype, string? targetSubtype, out Cost? cost)
    {
        cost = costs?.Find(entry => string.Equals(entry.Subtype, subtype, StringComparison.Ordinal)
            && string.Equals(entry.TargetSubtype, targetSubtype, StringComparison.Ordinal));
        return cost != null;
    }

    /// <summary>
    /// Compares by the current culture, so the order can differ between languages; do not use it
    /// where a fixed order is needed.
    /// </summary>
    public static int CompareCurrencyBySubtype(Cost a, Cost b) => string.Compare(a.TargetSubtype, b.TargetSubtype, CultureInfo.CurrentCulture, CompareOptions.None);

    public static bool IsCurrency(Cost cost) => cost.IsCurrency();

    public static bool IsCurrency(CostMold cost) => IsCurrency(cost.subtype);

    /// <summary>
    /// Exact, case-sensitive match; a null subtype is neither currency nor item.
    /// </summary>
    public static bool IsCurrency(string? subtype) => string.Equals(subtype, Cost.CurrencyKind, StringComparison.Ordinal);

    public static bool IsItem(Cost cost) => cost.IsItem();

    public static bool IsItem(CostMold cost) => IsItem(cost.subtype);

    public static bool IsItem(string? subtype) => string.Equals(subtype, Cost.ItemKind, StringComparison.Ordinal);
}
