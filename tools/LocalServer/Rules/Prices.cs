using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The server's own premium prices. Time is priced by the bands of the data set's speed-up items, missing
/// currencies by the bands of their packs: the largest band as often as what is left exceeds its tier-down,
/// then one more of the smallest for any rest, as the client's bands price it. Currencies the data set sells
/// no packs of cost nothing extra, as on the client.
/// </summary>
internal static class Prices
{
    public const string SpeedUpCategory = "category_speedup";

    public static string PremiumCurrency(CommandContext context) =>
        context.Config["game"]?["premium_currency"] is JsonValue value && value.TryGetValue(out string? subtype) ? subtype : "currency1";

    public static long TimePrice(Definitions definitions, long seconds, string premium) => TimePrice(definitions, seconds, premium, null);

    /// <summary>
    /// The premium price of that many seconds through the bands of the speed-up items. Troops pass their
    /// multiplier of the time price, which every band's price takes (never below 1).
    /// </summary>
    public static long TimePrice(Definitions definitions, long seconds, string premium, double? unitMultiplier)
    {
        if (seconds < 1)
        {
            return 0;
        }

        var points = new List<(long Quantity, long Price)>();
        foreach (string item in definitions.SubtypesOf("item"))
        {
            if (definitions.Get("item", item, "category") is { } category
                && category.TryGetProperty("subtype", out var categorySubtype) && categorySubtype.GetString() == SpeedUpCategory
                && ItemSeconds(item) is > 0 and var length
                && definitions.PriceBands(item).Count > 0
                && !points.Exists(p => p.Quantity == length))
            {
                points.Add((length, PremiumPrice(definitions, item, premium)));
            }
        }

        return FromBands(seconds, Multiplied(Bands(points), unitMultiplier));
    }

    /// <summary>
    /// The seconds of an upgrade paid at once that are priced: while the player has VIP levels (its own
    /// "vip_levels", as the client reads them), its instant-finish base comes off first, and while VIP runs also
    /// the seconds of the level its points reach.
    /// </summary>
    public static long InstantSeconds(PlayerState player, long seconds, long now)
    {
        IReadOnlyList<(long Required, long Seconds)> levels = VipLevels(player);
        if (levels.Count == 0)
        {
            return seconds;
        }

        long allowance = CityModel.Long(player.Json, "vip_complete_base");
        if (CityModel.Long(player.Json, "vip_expire_ts") > now)
        {
            long points = CityModel.Long(player.Json, "vip_points");
            allowance += levels.LastOrDefault(level => level.Required <= points).Seconds;
        }

        return seconds - allowance;
    }

    /// <summary>The player's own VIP levels ("vip_levels" of its snapshot), the fewest points first.</summary>
    public static IReadOnlyList<(long Required, long Seconds)> VipLevels(PlayerState player) =>
        (player.Json["vip_levels"] as JsonArray)?.OfType<JsonObject>()
            .Select(level => (Required: CityModel.Long(level, "points_required"), Seconds: CityModel.Long(level, "instant_finish_seconds")))
            .OrderBy(level => level.Required)
            .ToList() ?? [];

    public const string CurrencyPackCategory = "category_currencyitem";

    /// <summary>
    /// The premium price of what the player lacks of the costs, as the client prices it before it sends an
    /// instant upgrade that skips its time: each missing item by the premium costs of its first price, each
    /// missing currency through the bands of its packs, the premium currency at its own quantity.
    /// </summary>
    public static long MissingPrice(Definitions definitions, PlayerState player, IReadOnlyList<CostDefinition> costs, string premium) =>
        MissingPrice(definitions, player, costs, premium, null);

    /// <summary>
    /// The same for troops, whose currency bands take their multiplier (never below 1 a band). Costs are priced
    /// in turn against one running holding, so two costs of one currency (two troops of a command, each eating
    /// food) never both count the same held food as covering them.
    /// </summary>
    public static long MissingPrice(Definitions definitions, PlayerState player, IReadOnlyList<CostDefinition> costs, string premium, double? unitMultiplier)
    {
        long sum = 0;
        var left = new Dictionary<(string Kind, string Subtype), long>();
        foreach (CostDefinition cost in costs)
        {
            if (cost.Quantity < 1)
            {
                continue;
            }

            (string, string) key = (cost.Kind, cost.Subtype);
            long held = left.TryGetValue(key, out long remaining)
                ? remaining
                : Math.Max(cost.Kind == "item" ? CityModel.ItemQuantity(player, cost.Subtype) : player.CurrencyQuantity(cost.Subtype), 0);
            if (held < cost.Quantity)
            {
                sum = Capped((Int128)sum + CostPrice(definitions, cost.Kind, cost.Subtype, cost.Quantity - held, premium, unitMultiplier));
            }

            left[key] = Math.Max(held - cost.Quantity, 0);
        }

        return sum;
    }

    private static long CostPrice(Definitions definitions, string kind, string subtype, long quantity, string premium, double? unitMultiplier)
    {
        if (kind == "item")
        {
            long sum = 0;
            foreach (CostDefinition cost in definitions.PriceBands(subtype).FirstOrDefault()?.Costs ?? [])
            {
                sum = Capped(sum + (Int128)quantity * CostPrice(definitions, cost.Kind, cost.Subtype, cost.Quantity, premium, unitMultiplier));
            }

            return sum;
        }

        if (kind != "currency")
        {
            return 0;
        }

        return definitions.GetBool("currency", subtype, "premium")
            ? quantity
            : FromBands(quantity, Multiplied(CurrencyBands(definitions, subtype, premium), unitMultiplier));
    }

    /// <summary>
    /// The bands of a currency's packs, largest first; a pack with no price is not sold, so it is no band. The
    /// cheapest pack also lends a tenth of itself at a tenth of its price (at least 1).
    /// </summary>
    private static List<(long Quantity, long Price, long TierDown)> CurrencyBands(Definitions definitions, string currency, string premium)
    {
        var points = new List<(long Quantity, long Price)>();
        (long Quantity, long Price)? cheapest = null;
        foreach (string item in definitions.SubtypesOf("item"))
        {
            if (definitions.Get("item", item, "category") is not { } category
                || !category.TryGetProperty("subtype", out var categorySubtype) || categorySubtype.GetString() != CurrencyPackCategory
                || TrimAmount(item) != currency || definitions.PriceBands(item).Count == 0)
            {
                continue;
            }

            long quantity = PackQuantity(item);
            if (points.Exists(p => p.Quantity == quantity))
            {
                continue;
            }

            long price = PremiumPrice(definitions, item, premium);
            points.Add((quantity, price));
            if (cheapest == null || price < cheapest.Value.Price)
            {
                cheapest = (quantity, price);
            }
        }

        if (cheapest is { } low && !points.Exists(p => p.Quantity == low.Quantity / 10))
        {
            points.Add((low.Quantity / 10, Math.Max(low.Price / 10, 1)));
        }

        return Bands(points);
    }

    // An item's price is the first premium cost among its prices; one sold for other currencies alone is free.
    private static long PremiumPrice(Definitions definitions, string item, string premium) =>
        definitions.PriceBands(item).SelectMany(band => band.Costs).FirstOrDefault(c => c.Kind == "currency" && c.Subtype == premium)?.Quantity ?? 0;

    /// <summary>
    /// The bands of price points, largest first. Each band keeps the quantity up to which smaller bands
    /// together cost less (its tier-down), and a quantity is paid with it only past that. A point of no
    /// quantity is dropped: it would never lower what is left to pay.
    /// </summary>
    private static List<(long Quantity, long Price, long TierDown)> Bands(List<(long Quantity, long Price)> points)
    {
        points.RemoveAll(p => p.Quantity <= 0);
        points.Sort((a, b) => a.Quantity.CompareTo(b.Quantity));
        var bands = new List<(long Quantity, long Price, long TierDown)>();
        foreach ((long quantity, long price) in points)
        {
            long remaining = quantity;
            long spent = 0;
            for (int i = bands.Count - 1; i >= 0; i--)
            {
                var band = bands[i];
                if (band.TierDown < remaining)
                {
                    while (band.Price + spent < price)
                    {
                        remaining -= band.Quantity;
                        spent += band.Price;
                        if (remaining <= band.TierDown)
                        {
                            break;
                        }
                    }
                }

                if (i == 0 && remaining > 0 && band.Price + spent <= price)
                {
                    remaining -= band.Quantity;
                }
            }

            bands.Add((quantity, price, quantity - remaining));
        }

        bands.Sort((a, b) => b.Quantity.CompareTo(a.Quantity));
        return bands;
    }

    private static List<(long Quantity, long Price, long TierDown)> Multiplied(List<(long Quantity, long Price, long TierDown)> bands, double? multiplier) =>
        multiplier is not { } by ? bands : bands.ConvertAll(band => (band.Quantity, Math.Max((long)Math.Floor(band.Price * by), 1), band.TierDown));

    private static long FromBands(long quantity, List<(long Quantity, long Price, long TierDown)> bands)
    {
        if (bands.Count == 0)
        {
            return 0;
        }

        long remaining = quantity;
        Int128 sum = 0;
        foreach ((long size, long price, long tierDown) in bands)
        {
            // As many of the band as bring what is left down to its tier-down, counted at once: a quantity far past
            // anything a player holds would otherwise take a turn of a loop for each band's worth, under the lock.
            if (tierDown < remaining)
            {
                Int128 times = ((Int128)remaining - tierDown - 1) / size + 1;
                remaining = (long)(remaining - times * size);
                sum += times * price;
            }
        }

        if (remaining >= 1)
        {
            sum += bands[^1].Price;
        }

        return Capped(sum);
    }

    /// <summary>A price no player holds, low enough that two of them added stay a price.</summary>
    private const long Unpayable = long.MaxValue / 4;

    private static long Capped(Int128 price) => price < Unpayable ? (long)price : Unpayable;

    /// <summary>The subtype without an amount at its end ("currency3_10k" gives "currency3").</summary>
    private static string TrimAmount(string subtype)
    {
        int cut = subtype.LastIndexOf('_');
        if (cut < 0)
        {
            return subtype;
        }

        string text = subtype[(cut + 1)..];
        string digits = text.Length > 0 && "bdhkmsw".Contains(text[^1], StringComparison.Ordinal) ? text[..^1] : text;
        return digits.Length > 0 && digits.All(char.IsAsciiDigit) ? subtype[..cut] : subtype;
    }

    /// <summary>The amount a pack's subtype names at its end ("_10k" is 10000); 0 when it names none.</summary>
    private static long PackQuantity(string subtype)
    {
        int cut = subtype.LastIndexOf('_');
        string text = cut < 0 ? subtype : subtype[(cut + 1)..];
        if (text.Length == 0)
        {
            return 0;
        }

        bool digitsOnly = char.IsAsciiDigit(text[^1]);
        long multiplier = digitsOnly ? 1 : text[^1] switch
        {
            'k' => 1000,
            'm' => 1000000,
            'b' => 1000000000,
            _ => 1,
        };
        return long.TryParse(digitsOnly ? text : text[..^1], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out long value) && value >= 0
            ? value * multiplier
            : 0;
    }

    /// <summary>The seconds an item's subtype names at its end ("_15m", "_1h"); 0 when it names none.</summary>
    public static long ItemSeconds(string subtype)
    {
        int cut = subtype.LastIndexOf('_');
        string text = cut < 0 ? subtype : subtype[(cut + 1)..];
        if (text.Length < 2)
        {
            return 0;
        }

        long unit = text[^1] switch
        {
            'd' => 86400,
            'h' => 3600,
            'm' => 60,
            's' => 1,
            'w' => 604800,
            _ => 0,
        };
        return unit > 0 && long.TryParse(text[..^1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long count)
            ? count * unit
            : 0;
    }
}
