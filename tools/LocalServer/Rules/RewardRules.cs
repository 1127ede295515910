using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The player's recurring and one-off rewards under "/player/": the daily reward and its double, the bonus
/// daily series, the periodic reward, objective levels, news and notification rewards, the local-time
/// window, the territory season, reward codes and spins. Each is checked against the server's copy of the
/// player (its times, chips and claims) and granted there.
/// </summary>
internal static class RewardRules
{
    public const long SecondsPerDay = 86400;

    /// <summary>How long after a periodic reward the next one comes.</summary>
    public const long PeriodSeconds = 3600;

    /// <summary>Every fifth periodic reward comes from the epic series.</summary>
    public const int EpicEvery = 5;

    public const string TerritorySeasonReward = "territory_season";
    public const string ClaimedCodesKey = "_claimed_reward_codes";

    // The objective categories whose levels without a reward pay a share of what they ask to build or research.
    private const string StructureObjectiveCategory = "category1";
    private const string ResearchObjectiveCategory = "category2";
    private const long DefaultStructureRewardPercent = 25;
    private const long DefaultResearchRewardPercent = 15;

    private const int DefaultVipBase = 100;
    private const int DefaultVipBonus = 10;
    private const int DefaultVipCap = 500;
    private const int DefaultSpinCost = 5000;
    private const int DefaultHighSpinCost = 50000;

    public static void Register(CommandRuleTable table)
    {
        table.Map("/player/collect_daily", new CommandRule(Refusal.Guard(CollectDaily)));
        table.Map("/player/collect_daily_bonus", new CommandRule(Refusal.Guard(CollectDailyBonus)));
        table.Map("/player/collect_period", new CommandRule(Refusal.Guard(CollectPeriod)));
        table.Map("/player/levelup_objective", new CommandRule(Refusal.Guard(LevelUpObjective)));
        table.Map("/player/claim_news_reward", new CommandRule(Refusal.Guard(ClaimNewsReward)));
        table.Map("/player/collect_notification", new CommandRule(Refusal.Guard(CollectNotification)));
        table.Map("/player/claim_timezone_reward", new CommandRule(Refusal.Guard(ClaimTimezoneReward)));
        table.Map("/player/claim_territory_season_reward", new CommandRule(Refusal.Guard(ClaimTerritorySeason)));
        table.Map("/player/reward_code", new CommandRule(Refusal.Guard(ClaimRewardCode)));
        table.Map("/player/spin", new CommandRule(Refusal.Guard(context => Spin(context, false))));
        table.Map("/player/high_spin", new CommandRule(Refusal.Guard(context => Spin(context, true))));
    }

    /// <summary>The start of the server day holding <paramref name="now"/>.</summary>
    public static long Midnight(long now) => now - (((now % SecondsPerDay) + SecondsPerDay) % SecondsPerDay);

    /// <summary>Adds a reward record's currencies and items to the player, <paramref name="times"/> over.</summary>
    public static void Grant(PlayerState player, JsonObject? reward, long times = 1)
    {
        foreach (JsonObject currency in (reward?["currencies"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            long amount = Long(currency, "quantity") * times;
            player.AddCurrency(Text(currency, "subtype"), amount);
            AddCounter(player, Text(currency, "subtype") + "_rewarded", amount);
        }

        foreach (JsonObject item in (reward?["items"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            ItemRules.AddItem(player, Text(item, "subtype"), Math.Max(1, Long(item, "quantity")) * times);
        }

        if (reward?["battle_pass_premium"] is JsonValue premium && premium.TryGetValue(out string? pass) && pass.Length > 0)
        {
            BattlePassRules.UnlockPremium(player, pass);
        }

    }

    private static ScriptedReply CollectDaily(CommandContext context)
    {
        JsonObject player = context.Player.Json;
        long now = context.Now;
        long midnight = Midnight(now);
        long last = Long(player, "last_daily_reward_ts");
        bool doubled = player["last_daily_double"] is JsonValue flag && flag.TryGetValue(out bool value) && value;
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
            long streak = last < midnight - SecondsPerDay ? 0 : CounterQuantity(context.Player, "consecutive_vip_points");
            long points = Math.Min(GameSetting(context, "daily_vip_points_cap", DefaultVipCap), (streak * GameSetting(context, "daily_vip_points_incr", DefaultVipBonus)) + GameSetting(context, "daily_vip_points_start", DefaultVipBase));
            player["vip_points"] = Long(player, "vip_points") + Math.Max(0, points);
            SetCounter(context.Player, "consecutive_vip_points", streak + 1);
            AddCounter(context.Player, "dailies", 1);
            player["last_daily_reward_ts"] = now;
            player["last_daily_double"] = false;
        }
        else
        {
            if (dailies < 1)
            {
                throw new Refusal("No daily reward to double");
            }

            reward = rewards[(int)((dailies - 1) % rewards.Count)] as JsonObject;
            player["last_daily_double"] = true;
        }

        Grant(context.Player, reward);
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
        int index = (int)(claimed % rewards.Count);
        Grant(context.Player, rewards[index] as JsonObject);
        AddCounter(context.Player, epic ? "epic_period_rewards" : "regular_period_rewards", 1);
        player["periods_claimed"] = claimed + 1;
        long next = context.Now + PeriodSeconds;
        int nextType = (claimed + 1) % EpicEvery == EpicEvery - 1 ? 1 : 0;
        player["next_period_ts"] = next;
        player["next_period_type"] = nextType;
        return ScriptedReply.SuccessWithData(new JsonObject { ["next_period_ts"] = next, ["next_period_type"] = nextType }, index);
    }

    private static ScriptedReply LevelUpObjective(CommandContext context)
    {
        string subtype = context.String("objective_subtype");
        if (context.Definitions.Get("objective", subtype, "levels") is not { ValueKind: JsonValueKind.Array } levels)
        {
            throw new Refusal("No objective " + subtype);
        }

        // A temporary objective (a seasonal event's) is held apart from the regular ones, as the client holds it.
        string list = context.Definitions.GetBool("objective", subtype, "temporary") ? "temp_objectives" : "objectives";
        if (context.Player.Json[list] is not JsonArray objectives)
        {
            context.Player.Json[list] = objectives = [];
        }

        JsonObject? held = objectives.OfType<JsonObject>().FirstOrDefault(o => Text(o, "subtype") == subtype);
        int level = (int)(held == null ? 0 : Long(held, "level")) + 1;
        if (level >= levels.GetArrayLength())
        {
            throw new Refusal("Objective " + subtype + " has no level " + level);
        }

        JsonElement next = levels[level];
        RequireObjectiveLevel(context.Player, next, context.Now);
        if (held == null)
        {
            objectives.Add(held = new JsonObject { ["subtype"] = subtype, ["level"] = 0 });
        }

        held["level"] = level;
        AddCounter(context.Player, "objectives_collected", 1);
        if (next.TryGetProperty("reward", out JsonElement reward))
        {
            Grant(context.Player, JsonNode.Parse(reward.GetRawText()) as JsonObject);
        }
        else
        {
            Grant(context.Player, ShareOfCosts(context, subtype, next, level));
        }

        return ScriptedReply.Success();
    }

    /// <summary>
    /// What a structure or research objective's level without a reward of its own pays, as the client pays it: a
    /// share ("structure_objective_reward" or "research_objective_reward" percent of the game's settings) of the
    /// currency costs, rounded down, of the structures and research it asks for at the objective's new level.
    /// Null for any other objective or when nothing is left.
    /// </summary>
    private static JsonObject? ShareOfCosts(CommandContext context, string objective, JsonElement level, int index)
    {
        string? category = context.Definitions.Get("objective", objective, "category") is { ValueKind: JsonValueKind.Object } found
            && found.TryGetProperty("subtype", out JsonElement named) ? named.GetString() : null;
        (string key, long percent) = category switch
        {
            StructureObjectiveCategory => ("structure_objective_reward", DefaultStructureRewardPercent),
            ResearchObjectiveCategory => ("research_objective_reward", DefaultResearchRewardPercent),
            _ => (string.Empty, 0L),
        };
        if (key.Length == 0 || !level.TryGetProperty("requirements", out JsonElement requirements) || requirements.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        double share = (context.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long configured) ? configured : percent) / 100d;
        var amounts = new List<(string Subtype, long Quantity)>();
        foreach (JsonElement requirement in requirements.EnumerateArray())
        {
            string? kind = requirement.TryGetProperty("subtype", out JsonElement k) ? k.GetString() : null;
            string? target = requirement.TryGetProperty("target_subtype", out JsonElement t) ? t.GetString() : null;
            if (kind is not (StructureType or ResearchRules.ResearchType) || target == null)
            {
                continue;
            }

            foreach (CostDefinition cost in context.Definitions.Costs(kind, target, index))
            {
                long amount = cost.Kind == "currency" ? (long)Math.Floor(cost.Quantity * share) : 0;
                if (amount < 1)
                {
                    continue;
                }

                int at = amounts.FindIndex(entry => entry.Subtype == cost.Subtype);
                if (at < 0)
                {
                    amounts.Add((cost.Subtype, amount));
                }
                else
                {
                    amounts[at] = (cost.Subtype, amounts[at].Quantity + amount);
                }
            }
        }

        return amounts.Count == 0 ? null : new JsonObject
        {
            ["currencies"] = new JsonArray([.. amounts.Select(entry => (JsonNode)new JsonObject { ["subtype"] = entry.Subtype, ["quantity"] = entry.Quantity })]),
        };
    }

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

    private static ScriptedReply CollectNotification(CommandContext context)
    {
        long id = context.Long("notification_id");
        JsonObject notification = (context.Player.Json["notifications"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(n => Long(n, "id") == id)
            ?? throw new Refusal("No notification " + id);
        if (notification["reward"] is not JsonObject reward)
        {
            throw new Refusal("Notification " + id + " holds no reward");
        }

        notification.Remove("reward");
        Grant(context.Player, reward);
        PurchaseRules.GrantBuffsAndCaches(context, reward, 1);
        return ScriptedReply.Success();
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

        long start = record?.ContainsKey("start_time") == true ? Long(record, "start_time") : Long(template, "start_time");
        long end = record?.ContainsKey("end_time") == true ? Long(record, "end_time") : Long(template, "end_time");
        long local = (((Long(player, "timezone_offset") + now - midnight) % SecondsPerDay) + SecondsPerDay) % SecondsPerDay;
        if (local < start || local >= end)
        {
            throw new Refusal("The local-time reward " + subtype + " is not open at " + local);
        }

        if (record == null)
        {
            records.Add(record = new JsonObject { ["subtype"] = subtype });
        }

        record["last_claimed_ts"] = now;
        Grant(context.Player, (record["reward"] ?? template["reward"]) as JsonObject);
        return ScriptedReply.Success();
    }

    // The local realm runs one territory season, from its start to its end; each player claims it once.
    private static ScriptedReply ClaimTerritorySeason(CommandContext context)
    {
        long realm = context.Long("realm_uid");
        JsonObject player = context.Player.Json;
        if (realm != Long(player, "realm") || player["_realm"] is not JsonObject season)
        {
            throw new Refusal("The player is not in realm " + realm);
        }

        if (context.Now < Long(season, "start_ts") || context.Now >= Long(season, "end_ts"))
        {
            throw new Refusal("No territory season runs in realm " + realm);
        }

        if (Long(player, "last_territory_reward_ts") >= Long(season, "start_ts"))
        {
            throw new Refusal("The territory season of realm " + realm + " has been claimed");
        }

        player["last_territory_reward_ts"] = context.Now;
        Grant(context.Player, Definition(context, "reward", TerritorySeasonReward));
        return ScriptedReply.Success();
    }

    private static ScriptedReply ClaimRewardCode(CommandContext context)
    {
        string code = context.String("reward_code").Trim();
        string subtype = context.Definitions.SubtypesOf("reward_code")
            .FirstOrDefault(s => string.Equals(context.Definitions.GetString("reward_code", s, "code"), code, StringComparison.OrdinalIgnoreCase))
            ?? throw new Refusal("No reward code " + code, Refusal.LookupNotFound);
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

        if (claimed.Any(c => c?.GetValue<string>() == subtype))
        {
            throw new Refusal("The reward code " + subtype + " has been claimed");
        }

        claimed.Add(subtype);
        Grant(context.Player, Definition(context, "reward_code", subtype)["reward"] as JsonObject);
        return ScriptedReply.SuccessWithData(new JsonObject { ["reward_code_subtype"] = subtype });
    }

    private static ScriptedReply Spin(CommandContext context, bool high)
    {
        JsonObject player = context.Player.Json;
        bool free = !high && Long(player, "last_free_spin_ts") < Midnight(context.Now);
        if (high && !(player["high_spin_enabled"] is JsonValue enabled && enabled.TryGetValue(out bool on) && on))
        {
            throw new Refusal("High spins are not enabled");
        }

        JsonArray entries = player[high ? "high_spin_rewards" : "spin_rewards"] as JsonArray ?? throw new Refusal("No spin rewards");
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
        int quantity = Random.Shared.Next(low, Math.Max(low, (int)(context.Definitions.GetLong("random_reward", drawn, "max_quantity") ?? low)) + 1);
        Grant(context.Player, Definition(context, "random_reward", drawn)["reward"] as JsonObject, quantity);
        return ScriptedReply.SuccessWithData(new JsonObject { ["subtype"] = drawn, ["quantity"] = quantity });
    }

    private static string Draw(CommandContext context, List<string> table)
    {
        double total = table.Sum(s => Math.Max(0, context.Definitions.GetDouble("random_reward", s, "chance") ?? 0));
        double roll = Random.Shared.NextDouble() * total;
        foreach (string subtype in table)
        {
            roll -= Math.Max(0, context.Definitions.GetDouble("random_reward", subtype, "chance") ?? 0);
            if (roll < 0)
            {
                return subtype;
            }
        }

        return table[^1];
    }

    private static void RequireObjectiveLevel(PlayerState player, JsonElement level, long now)
    {
        if (!level.TryGetProperty("requirements", out JsonElement requirements) || requirements.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        foreach (JsonElement requirement in requirements.EnumerateArray())
        {
            string kind = requirement.TryGetProperty("subtype", out JsonElement k) ? k.GetString() ?? string.Empty : string.Empty;
            string target = requirement.TryGetProperty("target_subtype", out JsonElement t) ? t.GetString() ?? string.Empty : string.Empty;
            long wanted = requirement.TryGetProperty("level", out JsonElement l) && l.TryGetInt64(out long n) ? n : 0;
            long count = requirement.TryGetProperty("quantity", out JsonElement q) && q.TryGetInt64(out long c) ? Math.Max(1, c) : 1;
            bool met = kind switch
            {
                "structure" => Cities(player).SelectMany(Structures).Count(s => Text(s, "subtype") == target && Long(s, "level") >= wanted) >= count,
                "research" => (player.Json["research"] as JsonArray)?.OfType<JsonObject>().Any(r => Text(r, "subtype") == target && Long(r, "level") >= wanted) == true,

                // A chapter asks for other objectives collected to a level: without this a chapter was paid out before its objectives.
                "objective" => (player.Json["objectives"] as JsonArray)?.OfType<JsonObject>().Any(o => Text(o, "subtype") == target && Long(o, "level") >= wanted) == true,
                "counter" => CounterQuantity(player, target) >= count,

                // Joining an alliance is paid out only to a member of one.
                "alliance" => player.AllianceUid is not null,
                "global" when target == "server_time_gte" => now >= wanted,
                "global" when target == "server_time_lte" => now <= wanted,
                _ => true,
            };
            if (!met)
            {
                throw new Refusal("Objective requirement not met: " + kind + " " + target + " " + wanted);
            }
        }
    }

    private static long CoreLevel(PlayerState player) =>
        Cities(player).FirstOrDefault() is { } home && Structures(home).FirstOrDefault(s => Text(s, "subtype") == CoreStructure) is { } core ? Long(core, "level") : 0;

    private static JsonObject Definition(CommandContext context, string type, string subtype)
    {
        JsonElement document = context.Definitions.Document(type, subtype) ?? throw new Refusal("No " + type + " " + subtype);
        return JsonNode.Parse(document.GetRawText()) as JsonObject ?? [];
    }

    private static long GameSetting(CommandContext context, string key, long fallback) =>
        context.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long number) ? number : fallback;

    private static JsonObject Counter(PlayerState player, string subtype)
    {
        if (player.Json["counters"] is not JsonArray counters)
        {
            player.Json["counters"] = counters = [];
        }

        if (counters.OfType<JsonObject>().FirstOrDefault(c => Text(c, "subtype") == subtype) is { } found)
        {
            return found;
        }

        var made = new JsonObject { ["subtype"] = subtype, ["quantity"] = 0 };
        counters.Add(made);
        return made;
    }

    private static long CounterQuantity(PlayerState player, string subtype) => Long(Counter(player, subtype), "quantity");

    private static void AddCounter(PlayerState player, string subtype, long amount) => SetCounter(player, subtype, CounterQuantity(player, subtype) + amount);

    private static void SetCounter(PlayerState player, string subtype, long quantity) => Counter(player, subtype)["quantity"] = quantity;
}
