/*
 * Maps the purchase commands to their handlers, which check a request, charge or verify it, and
 * then change the player's copy. Purchasable rewards and currencies run straight through:
 * TakeCosts charges the player, then the reward or currency is added. The desktop stores split
 * into two calls instead, where an init opens an order in DesktopOrders and the matching finalize
 * passes through Finish, which grants the purchase and closes the order. Epic needs no order and
 * grants in one call. A failed check throws a Refusal, so the order of checks before changes is
 * what keeps a refused request from leaving a half-made purchase.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Purchases under "/player/": a store purchase whose receipt the store signed for this buyer and purchase
/// (any other receipt is refused as invalid), a sale bought for its costs, a purchasable reward of the player's list within its
/// limit and for its costs, and a currency bought with one of its cost options. Each is checked against the
/// server's copy of the player and granted there; nothing is changed before every check has passed.
/// </summary>
internal static partial class PurchaseRules
{
    /// <summary>The refusal of a receipt the store does not vouch for.</summary>
    public const int InvalidReceipt = 10052;

    public static void Register(CommandRuleTable table)
    {
        // The handlers SteamFinalize, XsollaFinalize and Epic, mapped through Held as Purchase is,
        // all end in GrantPurchase; the init and price commands only answer data or open an order.
        table.Map("/player/purchase", Held(Purchase));
        table.Map("/player/purchase_for_costs", new CommandRule(Refusal.Guard(PurchaseForCosts)));
        table.Map("/player/update_sales", new CommandRule(Refusal.Guard(UpdateSales)));
        table.Map("/player/purchasable_reward", new CommandRule(Refusal.Guard(PurchasableReward)));
        table.Map("/player/buy_currency", new CommandRule(Refusal.Guard(BuyCurrency)));
        table.Map("/player/purchase_steam_price", new CommandRule(Refusal.Guard(SteamPrice)));
        table.Map("/player/purchase_steam_init", new CommandRule(Refusal.Guard(SteamInit)));
        table.Map("/player/purchase_steam_finalize", Held(SteamFinalize));
        table.Map("/player/purchase_steam_dlc", new CommandRule(Refusal.Guard(SteamDownloadableContent)));
        table.Map("/player/purchase_xsolla_init", new CommandRule(Refusal.Guard(XsollaInit)));
        table.Map("/player/purchase_xsolla_finalize", Held(XsollaFinalize));
        table.Map("/player/purchase_epic", Held(Epic));
    }

    /// <summary>
    /// Sells one unit of an entry in the player's own "purchasable_rewards". The entry found is the
    /// live node of the player's JSON, so raising its "purchased" count below changes the player
    /// directly.
    /// </summary>
    private static ScriptedReply PurchasableReward(CommandContext context)
    {
        string subtype = context.String("purchasablereward_subtype");
        JsonObject offer = (context.Player.Json["purchasable_rewards"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(r => Text(r, "subtype") == subtype)
            ?? throw new Refusal("No purchasable reward " + subtype);
        long limit = Long(offer, "limit");
        long purchased = Long(offer, "purchased");
        // A limit of zero or less means no cap. With a limit of 3, the purchase at a count of 2
        // passes and brings it to 3, and the next one is refused.
        if (limit > 0 && purchased >= limit)
        {
            throw new Refusal("Purchasable reward " + subtype + " was bought " + purchased + " of " + limit + " times");
        }

        JsonObject[] costs = (offer["costs"] as JsonArray)?.OfType<JsonObject>().ToArray() ?? [];
        // The costs go first because TakeCosts throws when the player is short; the count and the
        // reward are then still untouched.
        TakeCosts(context.Player, costs.Select(c => (Text(c, "subtype"), Text(c, "target_subtype"), Long(c, "quantity"))).ToArray(), 1);
        offer["purchased"] = purchased + 1;
        RewardRules.Grant(context.Player, offer["reward"] as JsonObject);
        return ScriptedReply.Success();
    }

    /// <summary>
    /// Buys a currency with the cost option that "currencycosts_id" picks by its position in the
    /// definition's list. The quantity is both the amount credited and the multiplier of the costs:
    /// an option costing 5, bought with quantity 3, takes 15 and adds 3.
    /// </summary>
    private static ScriptedReply BuyCurrency(CommandContext context)
    {
        string subtype = context.String("currency_subtype");
        int quantity = context.Int("quantity");
        int index = context.Int("currencycosts_id");
        if (quantity < 1)
        {
            throw new Refusal("A currency is bought at least once, not " + quantity + " times");
        }

        // A currency without a cost list and an index outside it get the same refusal. With two
        // options, only 0 and 1 pass, and the bounds check must come before the list is indexed.
        if (context.Definitions.Get("currency", subtype, "currency_costs") is not { ValueKind: JsonValueKind.Array } options
            || index < 0 || index >= options.GetArrayLength())
        {
            throw new Refusal("Currency " + subtype + " has no cost option " + index);
        }

        JsonElement option = options[index];
        // Requirements are balances the player must hold, not prices: they are compared once,
        // without the quantity multiplier, and nothing is taken for them. One without a "quantity"
        // counts as 0.
        foreach (JsonElement requirement in Array(option, "requirements"))
        {
            string target = requirement.TryGetProperty("target_subtype", out JsonElement t) ? t.GetString() ?? string.Empty : string.Empty;
            long needed = requirement.TryGetProperty("quantity", out JsonElement q) ? q.GetInt64() : 0;
            if (context.Player.CurrencyQuantity(target) < needed)
            {
                throw new Refusal("Cost option " + index + " of " + subtype + " needs " + needed + " " + target);
            }
        }

        var costs = Array(option, "costs").Select(c => (
            c.TryGetProperty("subtype", out JsonElement kind) ? kind.GetString() ?? string.Empty : string.Empty,
            c.TryGetProperty("target_subtype", out JsonElement target) ? target.GetString() ?? string.Empty : string.Empty,
            c.TryGetProperty("quantity", out JsonElement amount) ? amount.GetInt64() : 0)).ToArray();
        // Array answers an empty sequence for a missing list too, and TakeCosts would accept that
        // and charge nothing, so an option without costs is refused before the currency is added.
        if (costs.Length == 0)
        {
            throw new Refusal("Cost option " + index + " of " + subtype + " has no costs");
        }

        TakeCosts(context.Player, costs, quantity);
        context.Player.AddCurrency(subtype, quantity);
        return ScriptedReply.Success();
    }

    // The desktop stores: an order is opened with the store stand-in and granted when it is finished.
    private static ScriptedReply SteamPrice(CommandContext context)
    {
        // Answers the requested tier unchanged once the player is known to have a Steam id; no
        // order is opened.
        int tier = context.Int("tier");
        RequireSteamId(context);
        return ScriptedReply.SuccessWithData(new JsonObject { ["tier"] = tier });
    }

    private static ScriptedReply SteamInit(CommandContext context)
    {
        string subtype = context.String("purchase_subtype");
        int quantity = context.Int("quantity");
        RequireSteamId(context);
        RequirePurchase(context, subtype);
        if (quantity < 1)
        {
            throw new Refusal("An order holds at least one purchase, not " + quantity);
        }

        // Steam orders carry no token, and SteamFinalize passes null to match. The player uid,
        // subtype and quantity are fixed here, so finalizing needs only the order uid.
        long order = DesktopOrders.Of(context.World).Open(context.Player.Uid, subtype, quantity, token: null);
        return ScriptedReply.SuccessWithData(new JsonObject { ["order_uid"] = order });
    }

    private static ScriptedReply SteamFinalize(CommandContext context)
    {
        long order = context.Long("order_uid");
        RequireSteamId(context);
        Finish(context, order, token: null);
        return ScriptedReply.Success();
    }

    private static ScriptedReply SteamDownloadableContent(CommandContext context)
    {
        // Asking for a particular "app_id" is always refused, while asking without one answers an
        // empty list.
        if (context.Form.Contains("app_id"))
        {
            throw new Refusal("No downloadable content " + context.Int("app_id"));
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["available"] = new JsonArray() });
    }

    private static ScriptedReply XsollaInit(CommandContext context)
    {
        string subtype = context.String("purchase_subtype");
        RequirePurchase(context, subtype);
        // Eight random bytes give 16 hex digits after the prefix. The token is stored with the
        // order, and the client must send it back to finalize.
        string token = "standin-payment:" + Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));
        long order = DesktopOrders.Of(context.World).Open(context.Player.Uid, subtype, 1, token);
        return ScriptedReply.SuccessWithData(new JsonObject { ["token"] = token, ["order_id"] = order });
    }

    private static ScriptedReply XsollaFinalize(CommandContext context)
    {
        string subtype = context.String("purchase_subtype");
        string token = context.String("token");
        long order = context.Long("order_uid");
        // Finish does not compare the subtype, so it is checked here first; Finish then checks the
        // buyer and the token.
        if (DesktopOrders.Of(context.World).Find(order) is not { } open || open.Subtype != subtype)
        {
            throw new Refusal("No open order " + order + " of " + subtype, InvalidReceipt);
        }

        Finish(context, order, token);
        return ScriptedReply.Success();
    }

    private static ScriptedReply Epic(CommandContext context)
    {
        string offer = context.String("offer_id");
        if (!AccountLinkRules.IsStandInCredential(context.Form.Get("access_token")))
        {
            throw new Refusal("The store does not vouch for this access token", InvalidReceipt);
        }

        // The offer is matched against "epic_audience_id" in the purchase definitions. Without a
        // match the default pair holds a JsonElement of kind Undefined, which the test for Object
        // below catches.
        var (subtype, purchase) = context.Definitions.DocumentsOf("purchase")
            .FirstOrDefault(p => p.Value.TryGetProperty("epic_audience_id", out JsonElement id) && id.GetString() == offer);
        if (purchase.ValueKind != JsonValueKind.Object)
        {
            throw new Refusal("No purchase of offer " + offer);
        }

        GrantPurchase(context, subtype, purchase, 1);
        return ScriptedReply.Success();
    }

    private static void RequireSteamId(CommandContext context)
    {
        if (Text(context.Player.Json, "steam_id").Length == 0)
        {
            throw new Refusal("The player has no Steam account linked");
        }
    }

    private static JsonElement RequirePurchase(CommandContext context, string subtype) =>
        context.Definitions.Document("purchase", subtype) ?? throw new Refusal("No purchase " + subtype);

    /// <summary>
    /// Grants an open order to the player who opened it. An unknown uid, another player's order and
    /// a different token share one refusal. As the token must be equal, null included, a Steam
    /// finalize cannot finish an Xsolla order.
    /// </summary>
    private static void Finish(CommandContext context, long order, string? token)
    {
        DesktopOrders orders = DesktopOrders.Of(context.World);
        if (orders.Find(order) is not { } open || open.Player != context.Player.Uid || open.Token != token)
        {
            throw new Refusal("No open order " + order, InvalidReceipt);
        }

        // What is granted comes from the stored order, not from the request. The order is closed
        // only afterwards, so if the definition lookup or the grant throws, it stays open and can
        // be finalized again.
        GrantPurchase(context, open.Subtype, RequirePurchase(context, open.Subtype), open.Quantity);
        orders.Close(order);
    }


    /// <summary>Checks every cost times the multiplier, then takes them all.</summary>
    private static void TakeCosts(PlayerState player, (string Kind, string Target, long Quantity)[] costs, long multiplier)
    {
        // This pass only compares, so a shortage in the last cost is found before the first is
        // taken. Any kind other than "currency" is treated as an item.
        foreach (var (kind, target, quantity) in costs)
        {
            long held = kind == "currency" ? player.CurrencyQuantity(target) : ItemQuantity(player, target);
            if (held < quantity * multiplier)
            {
                throw new Refusal("Not enough " + target + ": " + held + " < " + (quantity * multiplier));
            }
        }

        foreach (var (kind, target, quantity) in costs)
        {
            if (kind == "currency")
            {
                player.TryTakeCurrency(target, quantity * multiplier);
            }
            else
            {
                TakeItem(player, target, quantity * multiplier);
            }
        }

    }

    /// <summary>
    /// A missing key or a value that is not an array gives an empty sequence, so callers can loop
    /// without a check; the element itself must be a JSON object, or TryGetProperty throws.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement element, string key) =>
        element.TryGetProperty(key, out JsonElement list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : [];

    /// <summary>The open orders of the desktop stores, per world.</summary>
    private sealed class DesktopOrders
    {
        /// <summary>
        /// The weak table ties the orders to the world object without keeping it alive. They live
        /// in memory only, so an order opened before a restart cannot be finalized after it.
        /// </summary>
        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameWorld, DesktopOrders> All = new();
        private readonly System.Collections.Concurrent.ConcurrentDictionary<long, Order> open = new();
        private long last = 7_000_000;

        public static DesktopOrders Of(GameWorld world) => All.GetValue(world, _ => new DesktopOrders());

        public long Open(long player, string subtype, long quantity, string? token)
        {
            // The interlocked increment gives concurrent callers distinct uids; the first order of
            // a world is 7000001.
            long uid = Interlocked.Increment(ref last);
            open[uid] = new Order(player, subtype, quantity, token);
            return uid;
        }

        public Order? Find(long uid) => open.TryGetValue(uid, out Order? order) ? order : null;

        public void Close(long uid) => open.TryRemove(uid, out _);
    }

    /// <summary>
    /// Token is null for a Steam order and set for an Xsolla one, whose quantity is 1.
    /// </summary>
    private sealed record Order(long Player, string Subtype, long Quantity, string? Token);
}
