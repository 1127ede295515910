/*
 * Answers alliance questions for the screens and keeps no state of its own. Capital status comes
 * from comparing a location's lock time with server time, status texts go through StatusKey to the
 * script language table, and the leader lookups compare rank subtypes over the list passed in.
 * Factions and help item categories are read from the server config, while costs, timeouts, help
 * currency and alliance requests are passed on to SharedAllianceUtils.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>Capital-city state, membership status texts, leaders, factions and alliance lookups for the screens.</summary>
public static class AllianceUtils
{
    public const string FactionsKey = "alliance_factions";
    public const string HelpItemCategoriesKey = "help_item_categories";
    public const int DefaultAllianceCreateCost = 1000;

    /// <summary>Nobody holds it before a lock is set; the lock secures it until the lock time, from which it is held.</summary>
    public static CapitalCityStatusType GetCapitalCityState(Location location)
    {
        ArgumentNullException.ThrowIfNull(location);
        if (location.LockTime < 1)
        {
            return CapitalCityStatusType.Contested;
        }

        // The comparison is strict: with a lock time of 5000, server time 4999 gives Secured and
        // 5000 gives Controlled.
        return TimerManager.GetServerTimeSeconds() < location.LockTime ? CapitalCityStatusType.Secured : CapitalCityStatusType.Controlled;
    }

    /// <summary>
    /// Null for a status that StatusKey doesn't map. The lookup's default is null too, not the key,
    /// so callers must be ready for no text.
    /// </summary>
    public static string? GetAllianceStatusName(AllianceStatus status) => StatusKey(status) is { } key ? LanguageContext.GetScriptLanguageEntry(key, null) : null;

    /// <summary>
    /// The description is stored under the status key plus a suffix, so a new status needs two
    /// language entries.
    /// </summary>
    public static string? GetAllianceStatusDescription(AllianceStatus status) =>
        StatusKey(status) is { } key ? LanguageContext.GetScriptLanguageEntry(key + "_description", null) : null;

    /// <summary>
    /// Null for a null list or when no one matches; a player without a rank is compared as null
    /// instead of throwing.
    /// </summary>
    public static Player? FindLeader(IEnumerable<Player>? players) =>
        players?.FirstOrDefault(p => string.Equals(p.AllianceRank?.Subtype, AllianceRank.GetLeaderRankSubtype(), StringComparison.Ordinal));

    /// <summary>The leader, else the first co-leader in list order.</summary>
    public static Player? FindHighestRankMember(IReadOnlyCollection<Player>? players)
    {
        if (FindLeader(players) is { } leader)
        {
            return leader;
        }

        // The constant is used when the rank lookup gives nothing. Lower ranks are not tried, so
        // the result can be null even for a list with members.
        string coleader = AllianceRank.GetColeaderRank()?.Subtype ?? AllianceRank.ColeaderRank;
        return players?.FirstOrDefault(p => string.Equals(p.AllianceRank?.Subtype, coleader, StringComparison.Ordinal));
    }

    /// <summary>The server's faction keys, else ours.</summary>
    public static IReadOnlyList<string> GetFactions()
    {
        string?[]? configured = ModelSession.GetServerConfig()?.GetStringArray(FactionsKey, null);
        // Null entries are dropped, so three configured keys with one null give two. Only a
        // missing setting brings the defaults; a configured but empty list stays empty.
        return configured == null ? AllianceDefines.DefaultFactions : configured.Where(key => key != null).Select(key => key!).ToList();
    }

    public static int GetAllianceCreateCost() => SharedAllianceUtils.GetAllianceCreateCost(DefaultAllianceCreateCost);

    public static int GetAllianceInviteTimeout() => SharedAllianceUtils.GetAllianceInviteTimeout();

    public static int GetAllianceDeclineTimeout() => SharedAllianceUtils.GetAllianceDeclineTimeout();

    public static string? GetHelpCurrency() => SharedAllianceUtils.GetHelpCurrency();

    public static int GetHelpCurrencyQuantity() => SharedAllianceUtils.GetHelpCurrencyQuantity();

    public static string? GetRealmLeaderTitle() => SharedAllianceUtils.GetRealmLeaderTitle();

    /// <summary>
    /// Unlike GetFactions, this hands on the configured array as it is: null when not set, and its
    /// entries may be null.
    /// </summary>
    public static string?[]? GetRequestItemCategories() => ModelSession.GetServerConfig()?.GetStringArray(HelpItemCategoriesKey, null);

    /// <summary>The alliance at once when it is held, else the caller's waiting step and the alliance once fetched.</summary>
    public static void RequestAlliance(long allianceUid, AllianceNotReadyDelegate notAvailableFunc, HasAllianceDelegate hasAllianceFunc) =>
        SharedAllianceUtils.RequestAlliance(allianceUid, notAvailableFunc, hasAllianceFunc);

    /// <summary>
    /// The one mapping behind both name and description, so a status added here gets both; an
    /// unmapped status gives null, which both pass on.
    /// </summary>
    private static string? StatusKey(AllianceStatus status) => status switch
    {
        AllianceStatus.Closed => AllianceDefines.allianceStatusClosed,
        AllianceStatus.InviteOnly => AllianceDefines.allianceStatusInviteOnly,
        AllianceStatus.Open => AllianceDefines.allianceStatusOpen,
        _ => null,
    };
}
