/*
 * Pays the rewards that the clock reopens, by comparing timestamps in the player's JSON with the
 * command's time. The daily reward, the bonus series and the local-time window open again at the
 * server's midnight, as Midnight gives it, while the periodic reward waits for a due time stored
 * by the claim before. The daily and periodic rewards also walk through a list, using a running
 * count of claims modulo its length. A failed check throws a Refusal; a passed one updates the
 * marks and pays through Grant.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// The rewards that come round with time: the daily reward and its double, the bonus series, the periodic reward and
// the local-time window.
internal static partial class RewardRules
{
    /// <summary>
    /// The first call of a server day takes the reward and the VIP points, the second takes the
    /// same reward again without points, and a third is refused.
    /// </summary>
    private static ScriptedReply CollectDaily(CommandContext context)
    {
        JsonObject player = context.Player.Json;
        long now = context.Now;
        long midnight = Midnight(now);
        long last = Long(player, "last_daily_reward_ts");
        bool doubled = player["last_daily_double"] is JsonValue flag && flag.TryGetValue(out bool value) && value;
        // The flag counts only together with a taking from today, so one left true by yesterday's
        // double does not block the new day.
        if (last >= midnight && doubled)
        {
            throw new Refusal("Today's daily reward has been taken twice");
        }

        JsonArray rewards = player["daily_rewards"] as JsonArray ?? throw new Refusal("No daily rewards");
        if (rewards.Count == 0)
        {
            throw new Refusal("No daily rewards");
        }

        long dailies = CounterQuantity(context.Player, "dailies");
        JsonObject? reward;
        if (last < midnight)
        {
            reward = rewards[(int)(dailies % rewards.Count)] as JsonObject;
            // The streak survives only if the last taking was during the previous server day or
            // later; a whole day missed starts it again from 0.
            long streak = last < midnight - SecondsPerDay ? 0 : CounterQuantity(context.Player, "consecutive_vip_points");
            // With the defaults a streak of 3 gives 3 * 10 + 100 = 130 points, and from a streak
            // of 40 on the cap of 500 holds.
            long points = Math.Min(GameSetting(context, "daily_vip_points_cap", DefaultVipCap), (streak * GameSetting(context, "daily_vip_points_incr", DefaultVipBonus)) + GameSetting(context, "daily_vip_points_start", DefaultVipBase));
            // The VIP level the points reach may count other stats from now on.
            StructureProduction.Bank(context.Definitions, player, now);
            player["vip_points"] = Long(player, "vip_points") + Math.Max(0, points);
            SetCounter(context.Player, "consecutive_vip_points", streak + 1);
            AddCounter(context.Player, "dailies", 1);
            player["last_daily_reward_ts"] = now;
            player["last_daily_double"] = false;
        }
        else
        {
            // Keeps the index below from going negative, since the remainder of -1 would be -1.
            if (dailies < 1)
            {
                throw new Refusal("No daily reward to double");
            }

            // The first taking has already raised the counter, so one is taken off to reach the
            // same reward: with 7 rewards, a count of 9 paid index 2, and the double finds (10 -
            // 1) % 7 = 2.
            reward = rewards[(int)((dailies - 1) % rewards.Count)] as JsonObject;
            player["last_daily_double"] = true;
        }

        Grant(context.Player, reward);
        // Both takings of the day count towards the trial of collecting the daily reward, as on the client.
        DailyTrials.AddProgress(context.Definitions, context.Player, CollectDailyRewardTrialSource, 1);
        return ScriptedReply.Success();
    }

    private static ScriptedReply CollectDailyBonus(CommandContext context)
    {
        JsonObject player = context.Player.Json;
        string subtype = Text(player, "bonus_daily_reward");
        if (subtype.Length == 0 || Long(player, "bonus_daily_expire_ts") <= context.Now)
        {
            throw new Refusal("No bonus daily series runs");
        }

        if (Long(player, "last_bonus_daily_ts") >= Midnight(context.Now))
        {
            throw new Refusal("Today's bonus daily reward has been taken");
        }

        // Looked up and granted before the day is stamped, so a missing definition refuses the
        // call and leaves today's claim open.
        Grant(context.Player, Definition(context, "reward", subtype));
        player["last_bonus_daily_ts"] = context.Now;
        return ScriptedReply.Success();
    }

    private static ScriptedReply CollectPeriod(CommandContext context)
    {
        JsonObject player = context.Player.Json;
        if (Long(player, "next_period_ts") > context.Now)
        {
            throw new Refusal("The next periodic reward comes at " + Long(player, "next_period_ts"));
        }

        bool epic = Long(player, "next_period_type") == 1;
        long level = CoreLevel(context.Player);
        JsonArray? rewards = null;
        // The loop does not stop at a match, so where brackets overlap the last fitting one wins.
        foreach (JsonObject bracket in (player[epic ? "epic_period_rewards" : "period_rewards"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            if (Long(bracket, "min_core_level") <= level && level <= Long(bracket, "max_core_level") && bracket["rewards"] is JsonArray fitting)
            {
                rewards = fitting;
            }
        }

        if (rewards is not { Count: > 0 })
        {
            throw new Refusal("No periodic rewards for headquarters level " + level);
        }

        long claimed = Long(player, "periods_claimed");
        // One count of claims, regular and epic together, indexes whichever list is in use: 7
        // claims and 5 rewards give index 2.
        int index = (int)(claimed % rewards.Count);
        Grant(context.Player, rewards[index] as JsonObject);
        AddCounter(context.Player, epic ? "epic_period_rewards" : "regular_period_rewards", 1);
        player["periods_claimed"] = claimed + 1;
        // Counted from the moment of this claim, not from when it fell due, so a late claim moves
        // the later ones back and missed periods do not pile up.
        long next = context.Now + PeriodSeconds;
        // Decides the type of the claim after this one: the fourth claim has claimed = 3, and 4 %
        // 5 = 4 makes the fifth epic, then the tenth, and so on.
        int nextType = (claimed + 1) % EpicEvery == EpicEvery - 1 ? 1 : 0;
        player["next_period_ts"] = next;
        player["next_period_type"] = nextType;
        return ScriptedReply.SuccessWithData(new JsonObject { ["next_period_ts"] = next, ["next_period_type"] = nextType }, index);
    }

    private static ScriptedReply ClaimTimezoneReward(CommandContext context)
    {
        string subtype = context.String("timezone_reward_subtype");
        JsonObject player = context.Player.Json;
        long now = context.Now;
        if (Long(player, "last_timezone_change") + SecondsPerDay > now)
        {
            throw new Refusal("The time zone changed within a day");
        }

        JsonObject template = Definition(context, "timezone_reward", "timezone_reward");
        if (player["timezone_rewards"] is not JsonArray records)
        {
            player["timezone_rewards"] = records = [];
        }

        JsonObject? record = records.OfType<JsonObject>().FirstOrDefault(r => Text(r, "subtype") == subtype);
        long midnight = Midnight(now);
        if (record != null && Long(record, "last_claimed_ts") >= midnight)
        {
            throw new Refusal("The local-time reward " + subtype + " has been claimed today");
        }

        // Tests for the key and not its value, so a start of 0 in the player's record still
        // overrides the template.
        long start = record?.ContainsKey("start_time") == true ? Long(record, "start_time") : Long(template, "start_time");
        long end = record?.ContainsKey("end_time") == true ? Long(record, "end_time") : Long(template, "end_time");
        // Seconds into the player's local day. The second remainder keeps a negative offset in
        // range: an offset of -18000 at 3600 past server midnight gives -14400, which becomes
        // 72000.
        long local = (((Long(player, "timezone_offset") + now - midnight) % SecondsPerDay) + SecondsPerDay) % SecondsPerDay;
        if (local < start || local >= end)
        {
            throw new Refusal("The local-time reward " + subtype + " is not open at " + local);
        }

        // The record is made only after the window check, so a refused claim adds no entry.
        if (record == null)
        {
            records.Add(record = new JsonObject { ["subtype"] = subtype });
        }

        record["last_claimed_ts"] = now;
        Grant(context.Player, (record["reward"] ?? template["reward"]) as JsonObject);
        return ScriptedReply.Success();
    }
}
