/*
 * Pays the rewards a player asks for outside the timed series, and holds the weighted draw used by
 * spins and opened caches. Each handler finds its reward in the player's JSON or in the
 * definitions, throws a Refusal when a check fails, and otherwise pays through Grant. What has
 * been claimed is kept in the player's JSON as a list entry, a timestamp or a removed reward, and
 * the next call reads that mark to refuse a repeat. Spins differ: one a day is free and the rest
 * are paid for.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// The one-off claims: news and notification rewards, the territory season, reward codes and spins.
internal static partial class RewardRules
{
    private static ScriptedReply ClaimNewsReward(CommandContext context)
    {
        long uid = context.Long("news_reward_uid");
        JsonObject player = context.Player.Json;
        JsonObject reward = (player["_news_rewards"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(r => Long(r, "uid") == uid)
            ?? throw new Refusal("No news reward " + uid, Refusal.LookupNotFound);

        // A reward is for players whose account was there when its news started, as the client's rule has it.
        if (!(player["_news"] as JsonArray ?? []).OfType<JsonObject>().Any(news => Long(news, "news_reward") == uid && Long(news, "start_ts") >= Long(player, "created_ts")))
        {
            throw new Refusal("News reward " + uid + " belongs to no news started since the account was made");
        }

        // The list is made on the first claim; the chained assignment stores it in the player and
        // binds the same array to the local, so the Add below reaches the player's record.
        if (player["claimed_news_rewards"] is not JsonArray claimed)
        {
            player["claimed_news_rewards"] = claimed = [];
        }

        if (claimed.OfType<JsonObject>().Any(c => Long(c, "news_reward") == uid))
        {
            throw new Refusal("News reward " + uid + " has been claimed");
        }

        claimed.Add(new JsonObject { ["subtype"] = "claimed_news_reward", ["news_reward"] = uid });
        Grant(context.Player, reward["reward"] as JsonObject);
        return ScriptedReply.Success();
    }

    /// <summary>
    /// A notification needs no claim list: its reward is taken off when paid, so a second call
    /// finds the notification without one and is refused.
    /// </summary>
    private static ScriptedReply CollectNotification(CommandContext context)
    {
        long id = context.Long("notification_id");
        JsonObject notification = (context.Player.Json["notifications"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(n => Long(n, "id") == id)
            ?? throw new Refusal("No notification " + id);
        if (notification["reward"] is not JsonObject reward)
        {
            throw new Refusal("Notification " + id + " holds no reward");
        }

        // Remove only detaches the node from the notification; the local still holds it for the
        // two grants that follow.
        notification.Remove("reward");
        Grant(context.Player, reward);
        // Grant reads only currencies, items and the battle pass unlock, so the same reward is
        // also handed to PurchaseRules.
        PurchaseRules.GrantBuffsAndCaches(context, reward, 1);
        return ScriptedReply.Success();
    }

    // The local realm runs one territory season, from its start to its end (the end served with its record); each player claims it once.
    private static ScriptedReply ClaimTerritorySeason(CommandContext context)
    {
        long realm = context.Long("realm_uid");
        JsonObject player = context.Player.Json;
        if (realm != Long(player, "realm") || player["_realm"] is not JsonObject season)
        {
            throw new Refusal("The player is not in realm " + realm);
        }

        // The start is inside the season and the end outside it. The end from RealmRules wins; the
        // season's own end_ts serves only when that is null.
        if (context.Now < Long(season, "start_ts") || context.Now >= (RealmRules.End(context, realm) ?? Long(season, "end_ts")))
        {
            throw new Refusal("No territory season runs in realm " + realm);
        }

        // Comparing the last claim with this season's start lets one timestamp serve season after
        // season: a claim at 1500 blocks a season begun at 1000, but not one begun at 2000.
        if (Long(player, "last_territory_reward_ts") >= Long(season, "start_ts"))
        {
            throw new Refusal("The territory season of realm " + realm + " has been claimed");
        }

        player["last_territory_reward_ts"] = context.Now;
        Grant(context.Player, Definition(context, "reward", TerritorySeasonReward));
        return ScriptedReply.Success();
    }

    /// <summary>
    /// The typed code is trimmed and matched without regard to case, but the claim is stored under
    /// the definition's subtype, so another spelling of the same code counts as the same claim.
    /// </summary>
    private static ScriptedReply ClaimRewardCode(CommandContext context)
    {
        string code = context.String("reward_code").Trim();
        string subtype = context.Definitions.SubtypesOf("reward_code")
            .FirstOrDefault(s => string.Equals(context.Definitions.GetString("reward_code", s, "code"), code, StringComparison.OrdinalIgnoreCase))
            ?? throw new Refusal("No reward code " + code, Refusal.LookupNotFound);
        // A missing expiry or limit reads as 0 and so refuses the code; a code is already over in
        // the second it expires.
        if ((context.Definitions.GetLong("reward_code", subtype, "expire_ts") ?? 0) <= context.Now
            || (context.Definitions.GetLong("reward_code", subtype, "limit") ?? 0) < 1)
        {
            throw new Refusal("The reward code " + subtype + " can no longer be claimed");
        }

        JsonObject player = context.Player.Json;
        if (player[ClaimedCodesKey] is not JsonArray claimed)
        {
            player[ClaimedCodesKey] = claimed = [];
        }

        // These entries are plain strings, unlike the objects kept in claimed_news_rewards.
        if (claimed.Any(c => c?.GetValue<string>() == subtype))
        {
            throw new Refusal("The reward code " + subtype + " has been claimed");
        }

        claimed.Add(subtype);
        Grant(context.Player, Definition(context, "reward_code", subtype)["reward"] as JsonObject);
        return ScriptedReply.SuccessWithData(new JsonObject { ["reward_code_subtype"] = subtype });
    }

    /// <summary>
    /// Serves both kinds of spin; the flag picks the reward list, the cost setting and its default.
    /// The answer carries the drawn subtype and its multiple, which is what was granted.
    /// </summary>
    private static ScriptedReply Spin(CommandContext context, bool high)
    {
        JsonObject player = context.Player.Json;
        // Only a normal spin can be free, and only when the last free one fell before the current
        // server day.
        bool free = !high && Long(player, "last_free_spin_ts") < Midnight(context.Now);
        if (high && !(player["high_spin_enabled"] is JsonValue enabled && enabled.TryGetValue(out bool on) && on))
        {
            throw new Refusal("High spins are not enabled");
        }

        JsonArray entries = player[high ? "high_spin_rewards" : "spin_rewards"] as JsonArray ?? throw new Refusal("No spin rewards");
        // Names without a definition are dropped, and the table is checked before payment, so a
        // spin with nothing to draw takes neither chips nor the free spin.
        var table = entries.OfType<JsonObject>().Select(e => Text(e, "subtype")).Where(s => context.Definitions.Has("random_reward", s)).ToList();
        if (table.Count == 0)
        {
            throw new Refusal("No spin rewards");
        }

        if (free)
        {
            player["last_free_spin_ts"] = context.Now;
        }
        else
        {
            string chips = context.Config["game"]?["spin_currency"] is JsonValue value && value.TryGetValue(out string? currency) ? currency : "currency2";
            long cost = GameSetting(context, high ? "high_spin_cost" : "spin_cost", high ? DefaultHighSpinCost : DefaultSpinCost);
            if (!context.Player.TryTakeCurrency(chips, cost))
            {
                throw new Refusal("Chips not held: " + cost);
            }
        }

        string drawn = Draw(context, table);
        int low = Math.Max(1, (int)(context.Definitions.GetLong("random_reward", drawn, "min_quantity") ?? 1));
        // The upper bound of Next is exclusive, hence the + 1: a minimum of 2 and a maximum of 5
        // give 2 to 5. A maximum below the minimum is raised to it, which gives exactly the
        // minimum.
        int quantity = Random.Shared.Next(low, Math.Max(low, (int)(context.Definitions.GetLong("random_reward", drawn, "max_quantity") ?? low)) + 1);
        Grant(context.Player, Definition(context, "random_reward", drawn)["reward"] as JsonObject, quantity);
        return ScriptedReply.SuccessWithData(new JsonObject { ["subtype"] = drawn, ["quantity"] = quantity });
    }

    /// <summary>
    /// Picks a subtype with a probability of its chance over the sum of chances, which need not add
    /// up to 1 or 100. With chances 1 and 3 a roll of 0.5 falls to the first and a roll of 2 to the
    /// second. The table must not be empty; both callers see to that.
    /// </summary>
    private static string Draw(CommandContext context, List<string> table)
    {
        double total = table.Sum(s => Math.Max(0, context.Definitions.GetDouble("random_reward", s, "chance") ?? 0));
        double roll = Random.Shared.NextDouble() * total;
        foreach (string subtype in table)
        {
            roll -= Math.Max(0, context.Definitions.GetDouble("random_reward", subtype, "chance") ?? 0);
            // Strictly below zero, so an entry with no chance is not picked by a roll of exactly
            // 0.
            if (roll < 0)
            {
                return subtype;
            }
        }

        // Reached when the chances sum to zero, or when rounding leaves a remainder after the last
        // subtraction.
        return table[^1];
    }
}
