using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The server's own premium prices. Time is priced by the speed-up items of the data set: the longest item
/// first as often as the time exceeds it, then one more of the shortest for what is left, as the client's
/// bands price it. Currencies the data set sells no packs of cost nothing extra, as on the client.
/// </summary>
internal static class Prices
{
    public const string SpeedUpCategory = "category_speedup";

    public static string PremiumCurrency(CommandContext context) =>
        context.Config["game"]?["premium_currency"] is JsonValue value && value.TryGetValue(out string? subtype) ? subtype : "currency1";

    public static long TimePrice(Definitions definitions, long seconds, string premium)
    {
        if (seconds < 1)
        {
            return 0;
        }

        var bands = new List<(long Seconds, long Price)>();
        foreach (string item in definitions.SubtypesOf("item"))
        {
            if (definitions.Get("item", item, "category") is { } category
                && category.TryGetProperty("subtype", out var categorySubtype) && categorySubtype.GetString() == SpeedUpCategory
                && ItemSeconds(item) is > 0 and var length
                && definitions.PriceBands(item).FirstOrDefault() is { } band
                && band.Costs.FirstOrDefault(cost => cost.Subtype == premium) is { } cost
                && !bands.Exists(b => b.Seconds == length))
            {
                bands.Add((length, cost.Quantity));
            }
        }

        if (bands.Count == 0)
        {
            return 0;
        }

        bands.Sort((a, b) => b.Seconds.CompareTo(a.Seconds));
        long remaining = seconds;
        long sum = 0;
        foreach ((long length, long price) in bands)
        {
            while (length < remaining)
            {
                remaining -= length;
                sum += price;
            }
        }

        return remaining >= 1 ? sum + bands[^1].Price : sum;
    }

    public const string CurrencyPackCategory = "category_currencyitem";

    /// <summary>
    /// The premium price of what the player lacks of the costs, as the client prices it before it sends an
    /// instant upgrade that skips its time: each missing item by the premium costs of its first price, each
    /// missing currency through the bands of its packs, the premium currency at its own quantity.
    /// </summary>
    public static long MissingPrice(Definitions definitions, PlayerState player, IReadOnlyList<CostDefinition> costs, string premium)
    {
        long sum = 0;
        foreach (CostDefinition cost in costs)
        {
            long held = cost.Kind == "item" ? CityModel.ItemQuantity(player, cost.Subtype) : player.CurrencyQuantity(cost.Subtype);
            if (cost.Quantity >= 1 && held < cost.Quantity)
            {
                sum += CostPrice(definitions, cost.Kind, cost.Subtype, cost.Quantity - Math.Max(held, 0), premium);
            }
        }

        return sum;
    }

    private static long CostPrice(Definitions definitions, string kind, string subtype, long quantity, string premium)
    {
        if (kind == "item")
        {
            long sum = 0;
            foreach (CostDefinition cost in definitions.PriceBands(subtype).FirstOrDefault()?.Costs ?? [])
            {
                sum += quantity * CostPrice(definitions, cost.Kind, cost.Subtype, cost.Quantity, premium);
            }

            return sum;
        }

        if (kind != "currency")
        {
            return 0;
        }

        return definitions.GetBool("currency", subtype, "premium")
            ? quantity
            : FromBands(quantity, CurrencyBands(definitions, subtype, premium));
    }

    /// <summary>
    /// The bands of a currency's packs, largest first. The cheapest pack also lends a tenth of itself at a
    /// tenth of its price (at least 1), and each band keeps the quantity below which a smaller band is cheaper.
    /// </summary>
    private static List<(long Quantity, long Price, long TierDown)> CurrencyBands(Definitions definitions, string currency, string premium)
    {
        var points = new List<(long Quantity, long Price)>();
        (long Quantity, long Price)? cheapest = null;
        foreach (string item in definitions.SubtypesOf("item"))
        {
            if (definitions.Get("item", item, "category") is not { } category
                || !category.TryGetProperty("subtype", out var categorySubtype) || categorySubtype.GetString() != CurrencyPackCategory
                || TrimAmount(item) != currency)
            {
                continue;
            }

            long quantity = PackQuantity(item);
            if (points.Exists(p => p.Quantity == quantity))
            {
                continue;
            }

            long price = definitions.PriceBands(item).SelectMany(band => band.Costs).FirstOrDefault(c => c.Kind == "currency" && c.Subtype == premium)?.Quantity ?? 0;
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

    private static long FromBands(long quantity, List<(long Quantity, long Price, long TierDown)> bands)
    {
        if (bands.Count == 0)
        {
            return 0;
        }

        long remaining = quantity;
        long sum = 0;
        foreach ((long size, long price, long tierDown) in bands)
        {
            while (tierDown < remaining)
            {
                remaining -= size;
                sum += price;
            }
        }

        return remaining >= 1 ? sum + bands[^1].Price : sum;
    }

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
