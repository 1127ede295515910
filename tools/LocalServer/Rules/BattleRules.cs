using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The carrier battles of the player's chapters ("/player/log_battle", "autocomplete_battle") and the end of an
/// invasion ("/player/abandon_invasion"). A report is checked against the server's own copy of the player and
/// the mission (BattleRules.Report.cs); the reward is the mission's next random reward, answered as "result"
/// and granted (currencies, items and troops), with the first-time reward on the first win.
/// </summary>
internal static partial class BattleRules
{
    /// <summary>The wins of chapter missions, auto-completed ones included.</summary>
    private const string MissionsCompleteCounter = "battle_chapter_missions_complete";

    /// <summary>The stars a win adds to its mission's best, so that a mission's stars are counted once.</summary>
    private const string UniqueStarsCounter = "battle_chapter_unique_stars";

    public static void Register(CommandRuleTable table)
    {
        table.Map("/player/log_battle", new CommandRule(Refusal.Guard(context => Complete(context, auto: false))));
        table.Map("/player/autocomplete_battle", new CommandRule(Refusal.Guard(context => Complete(context, auto: true))));
        table.Map("/player/abandon_invasion", new CommandRule(Refusal.Guard(AbandonInvasion)));
    }

    private static ScriptedReply Complete(CommandContext context, bool auto)
    {
        PlayerState player = context.Player;
        string chapterSubtype = context.String("battle_chapter_subtype");
        int index = context.Int("mission_index");
        JsonObject chapter = (player.Json["battle_chapters"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => Text(c, "subtype") == chapterSubtype)
            ?? throw new Refusal("No battle chapter " + chapterSubtype);
        JsonObject mission = (chapter["missions"] as JsonArray)?.ElementAtOrDefault(index) as JsonObject
            ?? throw new Refusal("No mission " + index + " in " + chapterSubtype);
        JsonObject held = Defined(context, mission);
        RequireDailyLimit(context, mission);
        var costs = (held["costs"] as JsonArray)?.OfType<JsonObject>().Select(c => (Subtype: CostCurrency(c), Quantity: Long(c, "quantity"))).ToList() ?? [];
        if (costs.Any(cost => player.CurrencyQuantity(cost.Subtype) < cost.Quantity))
        {
            throw new Refusal("The mission's costs are not held");
        }

        int stars;
        int turns;
        if (auto)
        {
            if (Long(mission, "stars") < 3 || Long(mission, "last_completed_ts") < 0 || mission["last_completed_ts"] is null)
            {
                throw new Refusal("Only a mission won with three stars completes without a battle");
            }

            stars = 3;
            turns = (int)Long(mission, "fewest_turns");
        }
        else
        {
            (stars, turns) = CheckReport(context, context.String("battle_log"), held);
        }

        foreach (var (subtype, quantity) in costs)
        {
            player.TryTakeCurrency(subtype, quantity);
        }

        JsonObject? reward = NextReward(held);
        if (reward != null)
        {
            GrantReward(context, player, Text(reward, "subtype"), Long(reward, "quantity"));
        }

        if (!auto && Long(mission, "total_completed") == 0 && held["first_time_reward"] is JsonObject firstTime)
        {
            RewardRules.Grant(player, firstTime, 1);
            GrantUnits(context, player, firstTime, 1);
        }

        long today = DailyCompleted(context, mission);
        int best = (int)Long(mission, "stars");
        // The client keeps no count of its own of these: the profile's records read them from this copy at each load.
        AddCounter(player, MissionsCompleteCounter, 1);
        AddCounter(player, UniqueStarsCounter, Math.Max(0, stars - best));
        mission["stars"] = Math.Max(stars, best);
        mission["total_completed"] = Long(mission, "total_completed") + 1;
        mission["daily_completed"] = today + 1;
        // The resets bought back the limit of the day they were bought on: the day's first win starts its price afresh.
        if (today == 0)
        {
            mission["daily_resets"] = 0L;
        }

        mission["last_completed_ts"] = context.Now;
        long fewest = Long(mission, "fewest_turns");
        mission["fewest_turns"] = fewest <= 0 ? turns : Math.Min(fewest, turns);
        return ScriptedReply.Success(reward);
    }

    /// <summary>
    /// The mission as the player's client reads it: its definition in the data set, with what the player's
    /// record writes laid over it. A record carries the progress; the waves, costs and rewards it leaves out
    /// are the definition's. Read only: the progress is written to the record itself.
    /// </summary>
    private static JsonObject Defined(CommandContext context, JsonObject record)
    {
        var held = new JsonObject();
        string subtype = Text(record, "subtype");
        foreach (string key in (string[])["maximum_carriers", "costs", "first_time_reward", "rewards", "waves"])
        {
            if (context.Definitions.Get("battle_chapter_mission", subtype, key) is { } defined)
            {
                held[key] = JsonNode.Parse(defined.GetRawText());
            }
        }

        foreach (var (key, value) in record)
        {
            held[key] = value?.DeepClone();
        }

        return held;
    }

    // A cost as the client's documents write it names its kind and the currency ("currency", "currency3");
    // a short one names only the currency.
    private static string CostCurrency(JsonObject cost) =>
        cost["target_subtype"] is not null && Text(cost, "subtype") == "currency" ? Text(cost, "target_subtype") : Text(cost, "subtype");

    /// <summary>The mission's random rewards in turn, one per completion.</summary>
    private static JsonObject? NextReward(JsonObject mission)
    {
        if (mission["rewards"] is not JsonArray { Count: > 0 } rewards)
        {
            return null;
        }

        var reward = (JsonObject)rewards[(int)(Long(mission, "total_completed") % rewards.Count)]!;
        return new JsonObject { ["subtype"] = Text(reward, "subtype"), ["quantity"] = Math.Max(1, Long(reward, "quantity")) };
    }

    /// <summary>What the named random reward holds, times the quantity, as the other rewards are granted.</summary>
    private static void GrantReward(CommandContext context, PlayerState player, string randomReward, long quantity)
    {
        if (context.Definitions.Get("random_reward", randomReward, "reward") is { ValueKind: JsonValueKind.Object } contents)
        {
            JsonObject? reward = JsonObject.Create(contents);
            RewardRules.Grant(player, reward, quantity);
            GrantUnits(context, player, reward, quantity);
        }
    }

    private static ScriptedReply AbandonInvasion(CommandContext context)
    {
        PlayerState player = context.Player;
        long realm = Long(player.Json, "realm");
        // Realm 0 is a home like any other; only a player without one (the client reads that as -1) is not invading.
        long home = player.Json.ContainsKey("home_realm") ? Long(player.Json, "home_realm") : -1;
        if (realm == home || home < 0)
        {
            throw new Refusal("The player is not invading");
        }

        if (player.Json["_rallied_units"] is JsonArray { Count: > 0 })
        {
            throw new Refusal("The player has units in a rally");
        }

        JsonObject city = Cities(player).First();
        player.Json["realm"] = home;
        return ScriptedReply.SuccessWithData(new JsonObject { ["realm_uid"] = home, ["x"] = Long(city, "x"), ["y"] = Long(city, "y") });
    }
}
