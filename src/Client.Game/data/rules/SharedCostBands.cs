/*
 * Turns the shop's item prices into bands that price any amount of time or currency. The three
 * getters each read one shop category, collect one price point per quantity, have CalculateBands
 * turn the points into bands and keep the result until Clear. GetCostFromBands then spends a
 * quantity over those bands. Clear and the getters share the cached fields and take the same lock.
 * The lists handed out are the cached ones themselves, so a caller must not change them.
 */
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The premium price bands, built from the prices of the shop's own speed-up, builder-queue and currency-pack
/// items on their first use. They are dropped when the shop is rebuilt from new documents and when a session
/// starts, so a price never comes from the items of an earlier load.
/// </summary>
public static class SharedCostBands
{
    public const string SpeedUpCategory = "category_speedup";
    public const string QueueCategory = "category_queues";
    public const string CurrencyItemCategory = "category_currencyitem";

    private static readonly object BandsLock = new();
    private static readonly ContextLocal<List<CostBand>?> timeBands = new();
    private static readonly ContextLocal<List<CostBand>?> timeBandsUnit = new();
    /// <summary>
    /// This one starts as an empty dictionary, so GetBuilderBands needs no null check; the other
    /// four start unset and are filled on first use.
    /// </summary>
    private static readonly ContextLocal<Dictionary<string, List<CostBand>>> builderCostBands = new(() => new(StringComparer.Ordinal));
    private static readonly ContextLocal<Dictionary<string, List<CostBand>>?> currencyBands = new();
    private static readonly ContextLocal<Dictionary<string, List<CostBand>>?> currencyBandsUnit = new();

    /// <summary>Forgets every band; the next price builds them again from the shop.</summary>
    public static void Clear()
    {
        lock (BandsLock)
        {
            timeBands.Value = null;
            timeBandsUnit.Value = null;
            builderCostBands.Value = new Dictionary<string, List<CostBand>>(StringComparer.Ordinal);
            currencyBands.Value = null;
            currencyBandsUnit.Value = null;
        }
    }

    /// <summary>The bands of the speed-up items, plain or multiplied for units; none while the shop has no speed-ups.</summary>
    public static List<CostBand>? GetTimeBands(bool unit)
    {
        lock (BandsLock)
        {
            // An empty list counts as built too: a category without usable items stays cached as
            // empty, and prices 0, until Clear.
            if ((unit ? timeBandsUnit.Value : timeBands.Value) is { } built)
            {
                return built;
            }

            var items = GetShop()?.GetItemsByCategory(SpeedUpCategory);
            // Nothing is cached on this path, so the next call asks the shop again and can succeed
            // once it is loaded.
            if (items == null)
            {
                LogUtils.LogError("SpeedUp item category not found");
                return null;
            }

            var points = new List<PriceBand>();
            foreach (var item in items)
            {
                var seconds = SharedItemUtils.GetSecondsFromSubtype(item.Subtype);
                // The first item of a duration wins; a later one with the same seconds is ignored,
                // whatever its price.
                if (!ContainsBand(points, seconds))
                {
                    points.Add(new PriceBand(seconds, item.GetPremiumCurrencyCost()));
                }
            }

            timeBands.Value = CalculateBands(points);
            // Both variants are built together and the multiplier is read here once, so a changed
            // multiplier only shows after Clear.
            timeBandsUnit.Value = MultiplyBands(timeBands.Value, SharedCostUtils.GetUnitTimeMultiplier(1));
            return unit ? timeBandsUnit.Value : timeBands.Value;
        }
    }

    /// <summary>The bands of the builder-queue item of that subtype; none while the shop has no queue items.</summary>
    public static List<CostBand>? GetBuilderBands(string itemSubtype)
    {
        lock (BandsLock)
        {
            if (builderCostBands.Value.TryGetValue(itemSubtype, out var built))
            {
                return built;
            }

            var items = GetShop()?.GetItemsByCategory(QueueCategory);
            if (items == null)
            {
                LogUtils.LogError("Shop has not been loaded yet");
                return null;
            }

            var points = new List<PriceBand>();
            foreach (var item in items)
            {
                if (!string.Equals(item.Subtype, itemSubtype, StringComparison.Ordinal))
                {
                    continue;
                }

                // The seconds come from the very subtype just matched, so the list ends up with at
                // most one point. With a single band each started block is paid in full: a 300
                // second item at 40 prices 300 seconds at 40 and 301 seconds at 80.
                var seconds = SharedItemUtils.GetSecondsFromSubtype(item.Subtype);
                if (!ContainsBand(points, seconds))
                {
                    points.Add(new PriceBand(seconds, item.GetPremiumCurrencyCost()));
                }
            }

            var bands = CalculateBands(points);
            // A subtype that no item matches is stored as an empty list, which prices 0.
            builderCostBands.Value[itemSubtype] = bands;
            return bands;
        }
    }

    /// <summary>The bands of the currency's packs, plain or multiplied for units; none while the shop has no currency packs.</summary>
    public static List<CostBand>? GetCurrencyBands(string currencySubtype, bool unit)
    {
        lock (BandsLock)
        {
            // The two dictionaries are created as a pair, so the code below can use either without
            // a null check.
            if (currencyBands.Value == null || currencyBandsUnit.Value == null)
            {
                currencyBands.Value = new Dictionary<string, List<CostBand>>(StringComparer.Ordinal);
                currencyBandsUnit.Value = new Dictionary<string, List<CostBand>>(StringComparer.Ordinal);
            }

            if ((unit ? currencyBandsUnit.Value : currencyBands.Value).TryGetValue(currencySubtype, out var built))
            {
                return built;
            }

            var items = GetShop()?.GetItemsByCategory(CurrencyItemCategory);
            if (items == null)
            {
                LogUtils.LogError("Currency item category not found");
                return null;
            }

            var points = new List<PriceBand>();
            PriceBand? cheapest = null;
            foreach (Item item in items)
            {
                // An item's subtype carries both currency and amount: the trimmed part is compared
                // here, and the quantity is read from the full subtype below.
                if (!string.Equals(SharedItemUtils.TrimItemSubtype(item.Subtype, out _), currencySubtype, StringComparison.Ordinal))
                {
                    continue;
                }

                var quantity = SharedItemUtils.GetQuantityFromString(item.Subtype);
                if (ContainsBand(points, quantity))
                {
                    continue;
                }

                var point = new PriceBand(quantity, item.GetPremiumCurrencyCost());
                points.Add(point);
                // The comparison is strict, so of equally cheap packs the first in shop order
                // stays.
                if (cheapest == null || point.Price < cheapest.Price)
                {
                    cheapest = point;
                }
            }

            var service = SharedPlayerUtils.GetServiceNoErrors<ICostService>();
            // The flag is asked of the service at build time, not read from SharedCostDefines;
            // without a service no extra point is added.
            if (service != null && service.OptimalInstantCurrencyBanding() && cheapest != null)
            {
                // Adds a point a tenth the size of the cheapest pack, so small amounts need not
                // pay for a whole pack. A cheapest pack of 1000 at 5 gives 100 at 1, because 0.5
                // floors to 0 and is raised to 1. A pack below 10 gives quantity 0, which
                // CalculateBands drops.
                var tenth = (long)Math.Floor(cheapest.Quantity * 0.1);
                if (!ContainsBand(points, tenth))
                {
                    points.Add(new PriceBand(tenth, Math.Max((long)Math.Floor(cheapest.Price * 0.1), 1)));
                }
            }

            var bands = CalculateBands(points);
            currencyBands.Value[currencySubtype] = bands;
            currencyBandsUnit.Value[currencySubtype] = MultiplyBands(bands, SharedCostUtils.GetUnitCurrencyMultiplier(1));
            return unit ? currencyBandsUnit.Value[currencySubtype] : bands;
        }
    }

    /// <summary>
    /// The bands of the price points, largest first. A point whose quantity is 0 or less is dropped: it would
    /// never lower what is still to pay, and pricing with it would not end.
    /// </summary>
    public static List<CostBand> CalculateBands(List<PriceBand> points)
    {
        // FindAll makes a new list, so sorting leaves the caller's order alone. Smallest first
        // matters because each band's TierDown is worked out from the smaller bands already made.
        var sorted = points.FindAll(point => point.Quantity > 0);
        sorted.Sort(SortBandsAscending);
        var bands = new List<CostBand>(sorted.Count);
        foreach (var point in sorted)
        {
            var remaining = point.Quantity;
            long spent = 0;
            // Bands are still in ascending order here, so counting down tries the largest smaller
            // band first, as a buyer would.
            for (var i = bands.Count - 1; i >= 0; i--)
            {
                var band = bands[i];
                if (band.TierDown < remaining)
                {
                    // Buys this smaller band while the total stays short of the point's price, and
                    // stops early once the rest falls to the band's own TierDown, where a still
                    // smaller band is the better buy.
                    while (band.Price + spent < point.Price)
                    {
                        remaining -= band.Quantity;
                        spent += band.Price;
                        if (remaining <= band.TierDown)
                        {
                            break;
                        }
                    }
                }

                // The smallest band gets one more purchase if it brings the total no higher than
                // the point's price.
                if (i == 0 && remaining > 0 && band.Price + spent <= point.Price)
                {
                    remaining -= band.Quantity;
                }
            }

            // TierDown is the amount that smaller bands cover for the point's price; above it the
            // larger band is the better buy. With 60 at 10 and 300 at 40, four bands of 60 cost 40
            // and cover 240, so the 300 band gets TierDown 240. The smallest point has nothing
            // below it and gets 0.
            var tierDown = point.Quantity - remaining;
            var same = GetBand(bands, point.Quantity);
            if (same != null)
            {
                // For a repeated quantity the first price is kept and only TierDown is replaced;
                // the getters already filter such repeats out.
                same.TierDown = tierDown;
            }
            else
            {
                bands.Add(new CostBand(point.Quantity, point.Price, tierDown));
            }
        }

        // GetCostFromBands relies on this order: it pays from the front and takes the last band as
        // the smallest.
        bands.Sort(SortBandsDescending);
        return bands;
    }

    /// <summary>The same bands with every price multiplied, never below 1.</summary>
    public static List<CostBand> MultiplyBands(List<CostBand> bands, double multiplier) =>
        bands.ConvertAll(band => new CostBand(band.Quantity, Math.Max((long)Math.Floor(band.Price * multiplier), 1), band.TierDown));

    /// <summary>The premium price of a quantity, paid band by band from the largest; 0 without bands.</summary>
    public static long GetCostFromBands(long quantity, bool timeCosts, List<CostBand>? bands)
    {
        if (bands == null || bands.Count == 0)
        {
            return 0;
        }

        // Read at each pricing, so a changed flag works on bands that are already cached.
        var optimal = timeCosts ? SharedCostDefines.OptimalInstantTime : SharedCostDefines.OptimalInstantCurrency;
        var remaining = quantity;
        long sum = 0;
        foreach (var band in bands)
        {
            // Optimal pricing moves up to a larger band as soon as that is cheaper. With the bands
            // 300 at 40 (TierDown 240) and 60 at 10, a quantity of 250 costs 40 for one large
            // band; otherwise it takes four of 60 plus one more for the last 10, which is 50.
            var threshold = optimal ? band.TierDown : band.Quantity;
            // Each turn lowers the rest by the band's quantity, so the loop only ends for
            // quantities above 0. The rest may go negative, which means the quantity is covered.
            while (threshold < remaining)
            {
                remaining -= band.Quantity;
                sum += band.Price;
            }
        }

        // What no band has covered is charged as one whole band of the smallest size; a quantity
        // of 0 or less costs nothing.
        if (remaining >= 1)
        {
            sum += bands[^1].Price;
        }

        return sum;
    }

    public static bool ContainsBand(List<PriceBand> points, long quantity) => points.Exists(point => point.Quantity == quantity);

    public static CostBand? GetBand(List<CostBand> bands, long quantity) => bands.Find(band => band.Quantity == quantity);

    public static int SortBandsAscending(PriceBand a, PriceBand b) => a.Quantity.CompareTo(b.Quantity);

    public static int SortBandsDescending(CostBand a, CostBand b) => b.Quantity.CompareTo(a.Quantity);

    /// <summary>
    /// Null when there is no instance manager or its shop is not a Shop; the getters then log and
    /// return null.
    /// </summary>
    private static Shop? GetShop() => SharedPlayerUtils.GetInstanceManager()?.Shop as Shop;
}
