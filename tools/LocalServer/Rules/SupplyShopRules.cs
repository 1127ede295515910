using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The player's supply shop: a bundle of the data set's "supply_shop" documents, with what the player bought of it.
/// A bundle lasts a day from its "generation_ts"; the first look at it after that day finds the next shop of its
/// group in its place, nothing bought. A load answers "_supply_shop" written from the bundle, with the server time of
/// the next reset ("_next_reset"), so that the client counts down to the server's own reset.
/// </summary>
internal static class SupplyShopRules
{
    public const string ShopType = "supply_shop";
    public const string ShopKey = "_supply_shop";
    public const string BundleKey = "_supply_shop_bundle";
    public const long ResetSeconds = 86400;

    /// <summary>Renews a bundle whose day is over; nothing for a player without a bundle.</summary>
    public static void Refresh(CommandContext context)
    {
        if (context.Player.Json[BundleKey] is not JsonObject bundle)
        {
            return;
        }

        long generated = Long(bundle, "generation_ts");
        if (context.Now >= generated + ResetSeconds)
        {
            // Whole days pass from the last generation, so the reset keeps its time of day however long the player was away.
            long days = (context.Now - generated) / ResetSeconds;
            bundle["generation_ts"] = generated + (days * ResetSeconds);
            bundle["bundle"] = NextShop(context, Text(bundle, "bundle"));
            bundle["bought_quantity"] = new JsonArray();
        }
    }

    /// <summary>
    /// The shop of the player's bundle, written into a load's answer when the whole state or "_supply_shop" was asked
    /// for; it is never stored, so the data set stays its one copy.
    /// </summary>
    public static void AddShop(CommandContext context, JsonObject answer, IReadOnlyList<string> fields)
    {
        if ((fields.Count == 0 || fields.Contains(ShopKey)) && Shop(context) is { } shop)
        {
            answer[ShopKey] = shop;
        }
    }

    // The current shop with the server time of its reset; none without a bundle or for a bundle the data set lacks.
    private static JsonObject? Shop(CommandContext context)
    {
        if (context.Player.Json[BundleKey] is not JsonObject bundle || context.Definitions.Document(ShopType, Text(bundle, "bundle")) is not { } shop)
        {
            return null;
        }

        var written = (JsonObject)JsonNode.Parse(shop.GetRawText())!;
        written["type"] = ShopType;
        written["subtype"] = Text(bundle, "bundle");
        written["_next_reset"] = Long(bundle, "generation_ts") + ResetSeconds;
        return written;
    }

    /// <summary>
    /// A purchase from the current shop ("/player/buy" with "supply_shop_target_subtype" and "supply_shop_bundle_subtype"):
    /// refused for a bundle that is no longer the player's, an item the shop does not sell, more than is left, or a
    /// price the player cannot pay in the shop's currency.
    /// </summary>
    public static ScriptedReply Buy(CommandContext context, string itemSubtype, int quantity)
    {
        string target = context.String("supply_shop_target_subtype");
        string bundleName = context.String("supply_shop_bundle_subtype");
        // A bundle whose day is over is not current either; the client's reload renews it.
        if (context.Player.Json[BundleKey] is not JsonObject bundle || Text(bundle, "bundle") != bundleName
            || context.Now >= Long(bundle, "generation_ts") + ResetSeconds || Shop(context) is not { } shop)
        {
            throw new Refusal("The supply shop " + bundleName + " is not current");
        }

        if (target != itemSubtype || shop["supply_items"] is not JsonArray items
            || items.OfType<JsonObject>().LastOrDefault(entry => Text(entry, "target_subtype") == target) is not { } entry)
        {
            throw new Refusal("The supply shop does not sell " + target);
        }

        JsonArray bought = bundle["bought_quantity"] as JsonArray ?? [];
        bundle["bought_quantity"] = bought;
        JsonObject? record = bought.OfType<JsonObject>().FirstOrDefault(r => Text(r, "target_subtype") == target);
        long left = Long(entry, "available_quantity") - (record != null ? Long(record, "quantity") : 0);
        if (quantity > left)
        {
            throw new Refusal("Sold out: " + left + " of " + target + " left, " + quantity + " asked");
        }

        Pay(context, shop, Long(entry, "cost") * quantity);
        if (record == null)
        {
            bought.Add(new JsonObject { ["type"] = "supply_shop_quantity", ["subtype"] = "supply_shop_quantity", ["target_subtype"] = target, ["quantity"] = quantity });
        }
        else
        {
            record["quantity"] = Long(record, "quantity") + quantity;
        }

        AddItem(context.Player, target, quantity);
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    // The shop's first currency: a player currency or an item held.
    private static void Pay(CommandContext context, JsonObject shop, long price)
    {
        if (shop["currencies"] is not JsonArray { Count: > 0 } currencies || currencies[0] is not JsonObject currency)
        {
            throw new Refusal("The supply shop takes no currency");
        }

        string kind = Text(currency, "subtype");
        string subtype = Text(currency, "target_subtype");
        bool paid = kind switch
        {
            "currency" => context.Player.TryTakeCurrency(subtype, price),
            "item" => ItemQuantity(context.Player, subtype) >= price,
            _ => false,
        };
        if (!paid)
        {
            throw new Refusal("Cannot pay " + price + " " + subtype + " in the supply shop");
        }

        if (kind == "item")
        {
            TakeItem(context.Player, subtype, price);
        }
    }

    // The shop after this one in its group, in data-set order, the first again after the last.
    private static string NextShop(CommandContext context, string current)
    {
        string? group = context.Definitions.GetString(ShopType, current, "group");
        List<string> shops = context.Definitions.SubtypesOf(ShopType).Where(shop => context.Definitions.GetString(ShopType, shop, "group") == group).ToList();
        int at = shops.IndexOf(current);
        return shops.Count == 0 ? current : shops[(at + 1) % shops.Count];
    }

    private static void AddItem(PlayerState player, string subtype, long quantity)
    {
        if (player.Json["items"] is not JsonArray items)
        {
            player.Json["items"] = items = [];
        }

        if (items.OfType<JsonObject>().FirstOrDefault(item => Text(item, "subtype") == subtype && Long(item, "level") == 0) is { } stack)
        {
            stack["quantity"] = Long(stack, "quantity") + quantity;
        }
        else
        {
            items.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity, ["level"] = 0 });
        }
    }
}
