using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The rules every alliance action is checked against before it is sent, and that the alliance panels use
/// for their buttons and badges: limits from the server configuration, texts, invitations, help requests,
/// counters, territory nodes, affordability and the order of members.
/// </summary>
public static partial class SharedAllianceUtils
{
    public const string InvitePermission = "invite";

    public const string BuildPermission = "build";

    public const string HeadquartersSubtype = "headquarters";

    public const int DefaultAllianceInviteLimit = 50;

    public const int DefaultTerritoryNodeMembers = 20;

    public const int DefaultHelpCurrencyQuantity = 100;

    public const int DefaultAllianceDeclineTimeout = 86400;

    public const int DefaultAllianceMutinyTimeout = 86400;

    public const int DefaultAllianceInviteTimeout = 259200;

    public const long DefaultMutinyTime = 1209600;

    public const int DefaultMaxAllianceIcons = 6;

    public const int DefaultTitleLockTime = 3600;

    /// <summary>Open invitations an alliance may hold.</summary>
    public static int GetAllianceInviteLimit() => ReadSessionInteger("invite_limit", DefaultAllianceInviteLimit);

    /// <summary>Members an alliance needs before it may build territory nodes.</summary>
    public static int GetTerritoryNodeMembers() => ReadSessionInteger("territory_node_members", DefaultTerritoryNodeMembers);

    /// <summary>The currency paid for helping; none unless configured.</summary>
    public static string? GetHelpCurrency() => SharedPlayerUtils.Read(config => config.GetString("help_currency", null), null, null);

    public static int GetHelpCurrencyQuantity() => ReadInteger("help_quantity_quantity", DefaultHelpCurrencyQuantity);

    public static int GetAllianceCreateCost(int defaultValue) => ReadInteger("alliance_create_cost", defaultValue);

    public static int GetAllianceDeclineTimeout() => ReadInteger("alliance_decline_timeout", DefaultAllianceDeclineTimeout);

    /// <summary>The leader's inactivity that allows a mutiny, and the age a mutiny must reach before leadership can be claimed.</summary>
    public static int GetAllianceMutinyTimeout() => ReadInteger("alliance_mutiny_cancel_time", DefaultAllianceMutinyTimeout);

    /// <summary>How long an invitation lasts, in seconds.</summary>
    public static int GetAllianceInviteTimeout() => ReadInteger("alliance_invite_timeout", DefaultAllianceInviteTimeout);

    /// <summary>The running time of a mutiny after which the leadership can be claimed.</summary>
    public static long GetMutinyTime() => SharedPlayerUtils.Read(config => config.GetLong("alliance_mutiny_time", DefaultMutinyTime), DefaultMutinyTime, DefaultMutinyTime);

    /// <summary>Whether a mutiny started against the leader at that time has run its time (none started at 0).</summary>
    public static bool IsMutinyOver(long mutinyTime) =>
        mutinyTime >= 1 && mutinyTime + GetMutinyTime() - Framework.Time.TimerManager.GetServerTimeSeconds() < 1;

    public static string? GetRealmLeaderTitle() => SharedPlayerUtils.Read(config => config.GetString("mothership_leader_title", null), null, null);

    public static int GetMaxAllianceIcons() => ReadInteger("alliance_icons", DefaultMaxAllianceIcons);

    public static int GetTitleLockTime() => ReadInteger("title_lock", DefaultTitleLockTime);

    /// <summary>The power of the members: the live power of the current player's own object, the reported power of every other.</summary>
    public static long GetPower(List<Player?>? players)
    {
        if (players == null || players.Count == 0)
        {
            return 0;
        }

        var current = SharedPlayerUtils.GetCurrentPlayer();
        long total = 0;
        foreach (var player in players)
        {
            if (player != null)
            {
                total += ReferenceEquals(player, current) ? player.Power : player.NetworkPower;
            }
        }

        return total;
    }

    /// <summary>
    /// Orders members by rank, the higher first, then by power, the higher first. A missing member, then a
    /// member without a rank, sorts after every ranked one, so the order is the same whichever way two
    /// members are compared.
    /// </summary>
    public static int SortPlayerByRankAndPower(Player? a, Player? b)
    {
        if (ReferenceEquals(a, b))
        {
            return 0;
        }

        if (a == null || b == null)
        {
            return a == null ? 1 : -1;
        }

        var rankA = a.AllianceRank;
        var rankB = b.AllianceRank;
        if ((rankA == null) != (rankB == null))
        {
            return rankA == null ? 1 : -1;
        }

        if (rankA != null && rankB != null && rankA.Position != rankB.Position)
        {
            return rankB.Position.CompareTo(rankA.Position);
        }

        return b.GetPower().CompareTo(a.GetPower());
    }

    private static Alliance? GetAlliance(Player? player) => player?.NetworkAlliance;

    private static int ReadInteger(string key, int defaultValue) => SharedPlayerUtils.Read(config => config.GetInteger(key, defaultValue), defaultValue, defaultValue);

    private static int ReadSessionInteger(string key, int defaultValue) => SharedPlayerUtils.ReadSession(config => config.GetInteger(key, defaultValue), defaultValue, defaultValue);
}
