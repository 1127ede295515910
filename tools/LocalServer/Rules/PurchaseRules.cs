using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Purchases under "/player/": a store purchase whose receipt is one the store stand-in makes for that
/// purchase (any other receipt is refused as invalid), a purchasable reward of the player's list within its
/// limit and for its costs, and a currency bought with one of its cost options. Each is checked against the
/// server's copy of the player and granted there; nothing is changed before every check has passed.
/// </summary>
internal static class PurchaseRules
{
    /// <summary>The start of every receipt the store stand-in makes; the product's id follows it.</summary>
    public const string StandInReceiptPrefix = "standin-receipt:";

    /// <summary>The refusal of a receipt the store does not vouch for.</summary>
    public const int InvalidReceipt = 10052;

    public static void Register(CommandRuleTable table)
    {
        table.Map("/player/purchase", new CommandRule(Refusal.Guard(Purchase)));
        table.Map("/player/purchasable_reward", new CommandRule(Refusal.Guard(PurchasableReward)));
        table.Map("/player/buy_currency", new CommandRule(Refusal.Guard(BuyCurrency)));
    }

    /// <summary>Whether the store stand-in made this receipt for the purchase.</summary>
    public static bool IsStandInReceipt(string receipt, string purchaseSubtype) =>
        string.Equals(receipt, StandInReceiptPrefix + purchaseSubtype, StringComparison.Ordinal);

    private static ScriptedReply Purchase(CommandContext context)
    {
        string subtype = context.String("purchase_subtype");
        if (context.Definitions.Document("purchase", subtype) is not { } purchase)
        {
            throw new Refusal("No purchase " + subtype);
        }

        if (!IsStandInReceipt(context.Form.Get("receipt") ?? string.Empty, subtype))
        {
            throw new Refusal("The store does not know this receipt for " + subtype, InvalidReceipt);
        }

        RewardRules.Grant(context.Player, purchase.TryGetProperty("reward", out JsonElement reward) ? JsonNode.Parse(reward.GetRawText()) as JsonObject : null);
        return ScriptedReply.Success();
    }

    private static ScriptedReply PurchasableReward(CommandContext context)
    {
        string subtype = context.String("purchasablereward_subtype");
        JsonObject offer = (context.Player.Json["purchasable_rewards"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(r => Text(r, "subtype") == subtype)
            ?? throw new Refusal("No purchasable reward " + subtype);
        long limit = Long(offer, "limit");
        long purchased = Long(offer, "purchased");
        if (limit > 0 && purchased >= limit)
        {
            throw new Refusal("Purchasable reward " + subtype + " was bought " + purchased + " of " + limit + " times");
        }

        JsonObject[] costs = (offer["costs"] as JsonArray)?.OfType<JsonObject>().ToArray() ?? [];
        TakeCosts(context.Player, costs.Select(c => (Text(c, "subtype"), Text(c, "target_subtype"), Long(c, "quantity"))).ToArray(), 1);
        offer["purchased"] = purchased + 1;
        RewardRules.Grant(context.Player, offer["reward"] as JsonObject);
        return ScriptedReply.Success();
    }

    private static ScriptedReply BuyCurrency(CommandContext context)
    {
        string subtype = context.String("currency_subtype");
        int quantity = context.Int("quantity");
        int index = context.Int("currencycosts_id");
        if (quantity < 1)
        {
            throw new Refusal("A currency is bought at least once, not " + quantity + " times");
        }

        if (context.Definitions.Get("currency", subtype, "currency_costs") is not { ValueKind: JsonValueKind.Array } options
            || index < 0 || index >= options.GetArrayLength())
        {
            throw new Refusal("Currency " + subtype + " has no cost option " + index);
        }

        JsonElement option = options[index];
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
        if (costs.Length == 0)
        {
            throw new Refusal("Cost option " + index + " of " + subtype + " has no costs");
        }

        TakeCosts(context.Player, costs, quantity);
        context.Player.AddCurrency(subtype, quantity);
        context.Player.MarkChanged();
        return ScriptedReply.Success();
    }

    /// <summary>Checks every cost times the multiplier, then takes them all.</summary>
    private static void TakeCosts(PlayerState player, (string Kind, string Target, long Quantity)[] costs, long multiplier)
    {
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

        player.MarkChanged();
    }

    private static IEnumerable<JsonElement> Array(JsonElement element, string key) =>
        element.TryGetProperty(key, out JsonElement list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : [];
}
