using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Rally settings of the server configuration and what the player has already sent to a rally.</summary>
public static class RallyUtils
{
    public const int DefaultRallyStartCost = 2500;
    public const string DefaultRallyStartCurrency = "currency8";
    public const string RallyLimitStat = "alliance_rally_limit";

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
