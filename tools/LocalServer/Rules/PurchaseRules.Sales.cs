using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// The buyer's sales as the server keeps them, and the inbox record every granted store purchase leaves.
internal static partial class PurchaseRules
{
    public const string SaleEvent = "player_sale";
    public const string NotificationEvent = "player_notification";

    /// <summary>The reward source of a purchase, as the client numbers reward sources.</summary>
    public const int PurchaseRewardSource = 17;

    // A refresh offers every open sale again, one push each, so that the client's list is the server's; it may
    // name what triggered it and nothing else.
    private static ScriptedReply UpdateSales(CommandContext context)
    {
        if (context.Form.Pairs.Any(pair => pair.Key != "required_event"))
        {
            throw new Refusal("Sales are refreshed with no parameter but \"required_event\"", ErrorCodes.InvalidRequest);
        }

        // Only read, and only copies leave the read: the write after the rule passes over the player.
        context.Player.Read(json =>
        {
            foreach (JsonObject sale in (json["sales"] as JsonArray)?.OfType<JsonObject>().Where(sale => IsOpen(context, sale)).ToArray() ?? [])
            {
                PushSale(context, sale);
            }

            return 0;
        });

        return ScriptedReply.Success();
    }

    /// <summary>Whether the player holds a sale of the purchase that can still be bought.</summary>
    public static bool HoldsOpenSale(CommandContext context, string purchaseSubtype) => SalesOf(context, purchaseSubtype).Any(sale => IsOpen(context, sale));

    /// <summary>Adds the sale to the player's copy and pushes it, as a refresh offers it.</summary>
    public static void Offer(CommandContext context, JsonObject sale)
    {
        if (context.Player.Json["sales"] is not JsonArray sales)
        {
            context.Player.Json["sales"] = sales = [];
        }

        sales.Add(sale);
        PushSale(context, sale);
    }

    private static void PushSale(CommandContext context, JsonObject sale) =>
        context.Push(SaleEvent, new JsonObject { ["sale_received"] = sale.DeepClone() }, acknowledge: true);

    /// <summary>
    /// Files a "misc" notification of the source "purchase" on the player's copy and answers it; with a reward it
    /// waits there to be collected, without one it only tells the inbox of a purchase already granted.
    /// </summary>
    public static JsonObject AddPurchaseNotification(JsonObject state, long now, string purchaseSubtype, JsonObject? reward)
    {
        if (state["notifications"] is not JsonArray notifications)
        {
            state["notifications"] = notifications = [];
        }

        long id = notifications.OfType<JsonObject>().Select(n => Long(n, "id")).DefaultIfEmpty(0).Max() + 1;
        var record = new JsonObject
        {
            ["subtype"] = "misc",
            ["id"] = id,
            ["sent_ts"] = now,
            ["read"] = false,
            ["reward_source"] = PurchaseRewardSource,
            ["data"] = new JsonArray(
                new JsonObject { ["key"] = "source", ["value"] = "purchase" },
                new JsonObject { ["key"] = "purchase_subtype", ["value"] = purchaseSubtype }),
        };
        if (reward != null)
        {
            record["reward"] = reward.DeepClone();
        }

        notifications.Add(record.DeepClone());
        return record;
    }

    /// <summary>Whether a store purchase's reward is granted through its inbox record ("purchase_notifications" of the game settings).</summary>
    private static bool NotificationsGrant(CommandContext context) =>
        context.Config["game"]?["purchase_notifications"] is JsonValue value && value.TryGetValue(out bool on) && on;

    private static void NotifyPurchase(CommandContext context, string subtype, JsonObject? reward)
    {
        JsonObject record = AddPurchaseNotification(context.Player.Json, context.Now, subtype, reward);
        context.Push(NotificationEvent, new JsonObject { ["notification"] = record }, acknowledge: true);
    }
}
