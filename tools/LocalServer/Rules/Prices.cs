using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;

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
