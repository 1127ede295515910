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
internal static partial class RewardRules
{
    public const long SecondsPerDay = 86400;

    /// <summary>How long after a periodic reward the next one comes.</summary>
    public const long PeriodSeconds = 3600;

    /// <summary>Every fifth periodic reward comes from the epic series.</summary>
    public const int EpicEvery = 5;

    public const string TerritorySeasonReward = "territory_season";
    public const string ClaimedCodesKey = "_claimed_reward_codes";

    /// <summary>The trial source that counts collections of the daily reward.</summary>
    public const long CollectDailyRewardTrialSource = 13;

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
