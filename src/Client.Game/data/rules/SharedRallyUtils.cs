using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>What a rally costs, how long its briefing runs, how many members it needs, how many rallies a player may lead, and whether one is under way.</summary>
public static class SharedRallyUtils
{
    public const string DefaultRallyCostCurrency = "currency8";
    public const int DefaultRallyCost = 2500;
    public const string RallyLimitStat = "alliance_rally_limit";

    /// <summary>Whether the current player holds the rally's start cost; a player without the currency cannot, whatever the cost.</summary>
    public static bool CanAffordRallyCost()
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player == null)
        {
            return false;
        }

        return player.CurrencySet.CanSubtract(GetRallyStartCostCurrencySubtype(DefaultRallyCostCurrency), GetRallyStartCost(DefaultRallyCost));
    }

    public static string? GetRallyStartCostCurrencySubtype(string? defaultValue) =>
        SharedPlayerUtils.ReadSession(config => config.GetString("rally_start_cost_currency", defaultValue), defaultValue, defaultValue);

    public static int GetRallyStartCost(int defaultValue) =>
        SharedPlayerUtils.ReadSession(config => config.GetInteger("rally_start_cost_quantity", defaultValue), defaultValue, defaultValue);

    /// <summary>The briefing lengths in seconds the server offers; none before it named them.</summary>
    public static int[]? GetRallyDurations() => SharedPlayerUtils.ReadSession(config => config.GetIntegerArray("rally_seconds", null), null, null);

    public static int GetMinimumRallyMembers(int defaultValue) =>
        SharedPlayerUtils.ReadSession(config => config.GetInteger("minimum_rally_members", defaultValue), defaultValue, defaultValue);

    public static int GetRallyGoLevel(int defaultValue) =>
        SharedPlayerUtils.ReadSession(config => config.GetInteger("rally_go_level", defaultValue), defaultValue, defaultValue);

    /// <summary>The seconds of that briefing length; -1 when the server's list has no such entry.</summary>
    public static int GetBriefingDurationSeconds(BriefingDuration duration)
    {
        var durations = GetRallyDurations();
        var index = (int)duration;
        return durations == null || index < 0 || index >= durations.Length ? -1 : durations[index];
    }

    /// <summary>How many rallies the alliance rally cache last fetched; nothing is asked of the server here.</summary>
    public static int GetRallyCountCached()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player || player.NetworkAlliance == null)
        {
            return 0;
        }

        return SharedPlayerUtils.GetPlayerController()?.GetRallyCache()?.Count() ?? 0;
    }

    /// <summary>How many rallies the player may lead at once: the stat, truncated.</summary>
    public static int GetRallyLimit(Player? player) => player == null ? 0 : (int)player.GetStatValue(RallyLimitStat, 0);

    public static bool IsRallyInProgress() => SharedPlayerUtils.GetCurrentPlayer() is Player player && player.HasRallyInProgress();

    /// <summary>The structure's briefing is counting down: a start time that is set and still ahead.</summary>
    public static bool IsRallyInProgress(Structure? situationRoom) =>
        situationRoom != null && situationRoom.RallyStartTime >= 1 && TimerManager.GetServerTimeSeconds() < situationRoom.RallyStartTime;
}
