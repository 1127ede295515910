using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Rally settings of the server configuration, whether the player may start a rally, and what the player has already sent to one.</summary>
public static class RallyUtils
{
    public const int DefaultRallyStartCost = 2500;
    public const string DefaultRallyStartCurrency = "currency8";
    public const string RallyLimitStat = "alliance_rally_limit";
    public const string RallyPermission = "rally";

    /// <summary>Whether the home city has a rally structure that is built.</summary>
    public static bool HasRallyStructure() =>
        Player.GetCurrentPlayer()?.GetHome() is { } home
        && SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetRallyStructure(home) is { } structure && structure.GetLevel() > 0;

    /// <summary>In an alliance, with a built rally structure and a rank that may call rallies.</summary>
    public static bool CanSendRally()
    {
        Player? player = Player.GetCurrentPlayer();
        if (player == null || !player.HasAlliance() || player.GetHome() is not { } home
            || SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetRallyStructure(home) is not { } structure || structure.GetLevel() == 0)
        {
            return false;
        }

        return AllianceRankUtils.HasPermission(player.AllianceRank, RallyPermission);
    }

    public static bool HasAlliancePermission() =>
        Player.GetCurrentPlayer() is { } player && player.HasAlliance() && AllianceRankUtils.HasPermission(player.AllianceRank, RallyPermission);

    /// <summary>Whether one of the rally's troop groups is the player's.</summary>
    public static bool HasAlreadyContributed(Rally rally, Player player)
    {
        ArgumentNullException.ThrowIfNull(rally);
        ArgumentNullException.ThrowIfNull(player);
        return rally.GetUnitGroups()?.Any(group => group.Owner == player.UniqueId) == true;
    }

    /// <summary>Whether the player's troops are in the gathering rally the target calls, while it runs.</summary>
    public static bool HasJoinedRally(long targetUid)
    {
        Player? player = Player.GetCurrentPlayer();
        if (targetUid < 1 || player?.Controller?.GetRallyCache()?.GetBriefingRally(targetUid) is not { } rally || !rally.IsInProgress())
        {
            return false;
        }

        return HasAlreadyContributed(rally, player);
    }

    public static bool CanAffordRallyCost() =>
        Player.GetCurrentPlayer() is { } player && player.CurrencySet.Quantity(GetRallyStartCostCurrency()) >= GetRallyStartCost();

    /// <summary>The rallies the alliance's cache holds; 0 without an alliance.</summary>
    public static int GetRallyCountCached()
    {
        Player? player = Player.GetCurrentPlayer();
        return player != null && player.HasAlliance() ? player.Controller?.GetRallyCache()?.Count() ?? 0 : 0;
    }

    /// <summary>A join march of the player on its way to or at the cell; one coming back does not count.</summary>
    public static bool HasAlreadySentJoinMarch(int destinationX, int destinationY) =>
        Player.GetCurrentPlayer()?.GetMarches().Exists(march =>
            march.Intent == MarchIntent.JoinRally && march.DestinationX == destinationX && march.DestinationY == destinationY
            && march.Stage != MarchStage.Returning) == true;

    public static int GetRallyLimit(Player? player) => player == null ? 0 : (int)player.GetStatValue(RallyLimitStat, 0);

    /// <summary>The configured seconds of the briefing; −1 when the list is missing or has no entry for it.</summary>
    public static int GetBriefingDurationSeconds(BriefingDuration duration)
    {
        int[]? durations = GetRallyDurations();
        int index = (int)duration;
        return durations == null || index < 0 || index >= durations.Length ? -1 : durations[index];
    }

    public static int GetRallyStartCost() => ModelSession.GetServerConfig()?.GetInteger("rally_start_cost_quantity", DefaultRallyStartCost) ?? DefaultRallyStartCost;

    public static string GetRallyStartCostCurrency() =>
        ModelSession.GetServerConfig()?.GetString("rally_start_cost_currency", DefaultRallyStartCurrency) ?? DefaultRallyStartCurrency;

    public static int GetRallyGoLevel(int defaultValue) => ModelSession.GetServerConfig()?.GetInteger("rally_go_level", defaultValue) ?? defaultValue;

    public static int GetMinimumRallyMembers() => ModelSession.GetServerConfig()?.GetInteger("minimum_rally_members", 0) ?? 0;

    public static int[]? GetRallyDurations() => ModelSession.GetServerConfig()?.GetIntegerArray("rally_seconds", null);
}
