using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// A granted store purchase: the reward on the buyer's copy and "player_purchase" to the buyer (or the reward in its
// inbox record, when purchases are granted through it), and, for a member
// of an alliance, the gift box's experience and one gift cache for every member.
internal static partial class PurchaseRules
{
    public const string PurchaseEvent = "player_purchase";
    public const string CacheEvent = "player_cache";

    /// <summary>The cache every member of the buyer's alliance receives for a purchase.</summary>
    public const string GiftCache = "alliance_gift";

    // Store purchases reach the buyer's alliance and its members, so their rules hold both.
    private static CommandRule Held(Func<CommandContext, ScriptedReply> answer) =>
        new(Refusal.Guard(answer)) { Alliance = AllianceRallyRules.AllianceOf, Players = context => context.World.AllPlayerUids() };

    private static void GrantPurchase(CommandContext context, string subtype, JsonElement purchase, long times, double premiumMultiply = 1)
    {
        JsonObject? reward = RewardOf(purchase, premiumMultiply);
        RewardRules.Grant(context.Player, reward, times);
        GrantBuffsAndCaches(context, reward, times);
        context.Push(PurchaseEvent, new JsonObject { ["purchase"] = new JsonObject { ["type"] = "purchase", ["subtype"] = subtype } }, acknowledge: true);
        GiveToAlliance(context, reward, times);
    }

    /// <summary>
    /// A reward's buffs (a permanent one, such as a further builder, never expires) and caches onto the player's copy,
    /// as the client adds them when it grants a purchase or collects its inbox record.
    /// </summary>
    internal static void GrantBuffsAndCaches(CommandContext context, JsonObject? reward, long times)
    {
        for (long i = 0; i < times; i++)
        {
            foreach (JsonObject buff in (reward?["buffs"] as JsonArray)?.OfType<JsonObject>() ?? [])
            {
                if (context.Player.Json["buffs"] is not JsonArray buffs)
                {
                    context.Player.Json["buffs"] = buffs = [];
                }

                bool permanent = buff["permanent"] is JsonValue flag && flag.TryGetValue(out bool on) && on;
                long duration = Long(buff, "duration");
                buffs.Add(new JsonObject
                {
                    ["subtype"] = Text(buff, "subtype"), ["value"] = buff["value"]?.DeepClone() ?? 1, ["modifier"] = buff["modifier"]?.DeepClone() ?? 0,
                    ["source"] = Long(buff, "source"), ["duration"] = duration, ["permanent"] = permanent,
                    ["expire_ts"] = permanent ? 0 : context.Now + duration,
                });
            }

            foreach (JsonObject cache in (reward?["caches"] as JsonArray)?.OfType<JsonObject>() ?? [])
            {
                if (context.Player.Json["caches"] is not JsonArray caches)
                {
                    context.Player.Json["caches"] = caches = [];
                }

                caches.Add(new JsonObject
                {
                    ["type"] = "cache", ["subtype"] = Text(cache, "subtype"), ["quantity"] = Math.Max(1, Long(cache, "quantity")), ["created_ts"] = context.Now,
                });
            }
        }
    }

    // The purchase's reward as this sale sells it: the premium currency times the sale's multiplier.
    private static JsonObject? RewardOf(JsonElement purchase, double premiumMultiply)
    {
        JsonObject? reward = purchase.TryGetProperty("reward", out JsonElement granted) ? JsonNode.Parse(granted.GetRawText()) as JsonObject : null;
        if (premiumMultiply != 1 && reward?["currencies"] is JsonArray currencies)
        {
            foreach (JsonObject currency in currencies.OfType<JsonObject>().Where(c => Text(c, "subtype") == "currency1"))
            {
                currency["quantity"] = (long)Math.Round(Long(currency, "quantity") * premiumMultiply);
            }
        }

        return reward;
    }

    private static void GiveToAlliance(CommandContext context, JsonObject? reward, long times)
    {
        for (long i = 0; i < times; i++)
        {
            AllianceRules.GainCacheXp(context, reward);
        }

        GiveGifts(context, times);
    }

    // Each member's gift is a cache of its own in the member's list, as the client keeps a cache the
    // documents do not mark "stackable".
    private static void GiveGifts(CommandContext context, long times)
    {
        if (context.Alliance is not { } alliance || context.Player.AllianceUid != alliance.Uid || !context.Definitions.Has("cache", GiftCache))
        {
            return;
        }

        foreach (long uid in context.World.AllPlayerUids())
        {
            var member = uid == context.Player.Uid ? context.Player : context.OtherPlayer(uid);
            if (member.AllianceUid != alliance.Uid)
            {
                continue;
            }

            var gift = new JsonObject
            {
                ["type"] = "cache", ["subtype"] = GiftCache, ["quantity"] = times, ["source_player"] = context.Player.Uid,
                ["created_ts"] = context.Now, ["_source_player_name"] = Text(context.Player.Json, "name"),
                ["_source_player_icon"] = Long(context.Player.Json, "player_icon"),
            };
            if (member.Json["caches"] is not JsonArray caches)
            {
                member.Json["caches"] = caches = [];
            }

            caches.Add(gift);
            context.Push(CacheEvent, new JsonObject { ["cache_received"] = gift.DeepClone() }, member.Uid, acknowledge: true);
        }
    }
}
