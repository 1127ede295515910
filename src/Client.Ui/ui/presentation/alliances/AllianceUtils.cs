/*
 * Answers the alliance and capital-city questions that screens ask, and keeps no state between
 * calls. Many methods only forward to SharedAllianceUtils or SharedCapitalUtils, so their rules
 * live there; the rest work out the answer here from server time, server config, stat documents,
 * language entries or the players passed in. Missing config, documents and language entries lead
 * to null, zero or a default, while GetCapitalCityState and GetMaxMembers throw on a null
 * argument. The lookup that takes plain actions pairs an alliance container with an
 * AllianceReceivedHandler, which passes the alliance on once the container delivers it.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>Capital-city state, membership status texts, leaders, member limits, factions and alliance lookups for the screens.</summary>
public static class AllianceUtils
{
    public const string FactionsKey = "alliance_factions";
    public const string HelpItemCategoriesKey = "help_item_categories";
    public const int DefaultAllianceCreateCost = 1000;
    public const string MaxMembersStat = "alliance_max_members";

    /// <summary>Nobody holds it before a lock is set; the lock secures it until the lock time, from which it is held.</summary>
    public static CapitalCityStatusType GetCapitalCityState(Location location)
    {
        ArgumentNullException.ThrowIfNull(location);
        // Zero and negative lock times both count as no lock.
        if (location.LockTime < 1)
        {
            return CapitalCityStatusType.Contested;
        }

        // The lock time itself already counts as held: with a lock time of 100, server time 99
        // gives Secured and 100 gives Controlled. The comparison needs the server's clock in
        // seconds, as a differing local clock would change the state early or late.
        return TimerManager.GetServerTimeSeconds() < location.LockTime ? CapitalCityStatusType.Secured : CapitalCityStatusType.Controlled;
    }

    /// <summary>
    /// Null for a status that StatusKey does not map; the null fallback leaves it to the caller to
    /// handle a missing text.
    /// </summary>
    public static string? GetAllianceStatusName(AllianceStatus status) => StatusKey(status) is { } key ? LanguageContext.GetScriptLanguageEntry(key, null) : null;

    /// <summary>
    /// Builds its key from the name's key plus a suffix, so a status added to StatusKey needs two
    /// language entries, one for each form.
    /// </summary>
    public static string? GetAllianceStatusDescription(AllianceStatus status) =>
        StatusKey(status) is { } key ? LanguageContext.GetScriptLanguageEntry(key + "_description", null) : null;

    /// <summary>
    /// Matches the rank subtype exactly, case included, and stops at the first match. A null list
    /// or a list without a leader gives null.
    /// </summary>
    public static Player? FindLeader(IEnumerable<Player>? players) =>
        players?.FirstOrDefault(p => string.Equals(p.AllianceRank?.Subtype, AllianceRank.GetLeaderRankSubtype(), StringComparison.Ordinal));

    /// <summary>The leader, else the first co-leader in list order.</summary>
    public static Player? FindHighestRankMember(IReadOnlyCollection<Player>? players)
    {
        // The leader is searched through the whole list first, so a co-leader who stands earlier
        // in the list does not win over them.
        if (FindLeader(players) is { } leader)
        {
            return leader;
        }

        // The rank's own subtype is preferred; the constant keeps the search working when no
        // co-leader rank or subtype is there.
        string coleader = AllianceRank.GetColeaderRank()?.Subtype ?? AllianceRank.ColeaderRank;
        return players?.FirstOrDefault(p => string.Equals(p.AllianceRank?.Subtype, coleader, StringComparison.Ordinal));
    }

    /// <summary>The server's faction keys, else ours.</summary>
    public static IReadOnlyList<string> GetFactions()
    {
        string?[]? configured = ModelSession.GetServerConfig()?.GetStringArray(FactionsKey, null);
        // Only a missing array brings in the defaults. An empty configured array gives an empty
        // list, and null entries are dropped, so ["a", null, "b"] gives two keys.
        return configured == null ? AllianceDefines.DefaultFactions : configured.Where(key => key != null).Select(key => key!).ToList();
    }

    /// <summary>
    /// The default of 1000 is handed over for the shared code to use; this method does not read the
    /// config itself.
    /// </summary>
    public static int GetAllianceCreateCost() => SharedAllianceUtils.GetAllianceCreateCost(DefaultAllianceCreateCost);

    public static int GetAllianceInviteTimeout() => SharedAllianceUtils.GetAllianceInviteTimeout();

    public static int GetAllianceDeclineTimeout() => SharedAllianceUtils.GetAllianceDeclineTimeout();

    public static string? GetHelpCurrency() => SharedAllianceUtils.GetHelpCurrency();

    public static int GetHelpCurrencyQuantity() => SharedAllianceUtils.GetHelpCurrencyQuantity();

    public static string? GetRealmLeaderTitle() => SharedAllianceUtils.GetRealmLeaderTitle();

    /// <summary>
    /// Handed back as configured: unlike GetFactions, it has no default list and keeps null
    /// entries, so callers must handle both a null array and null elements.
    /// </summary>
    public static string?[]? GetRequestItemCategories() => ModelSession.GetServerConfig()?.GetStringArray(HelpItemCategoriesKey, null);

    /// <summary>The alliance at once when it is held, else the caller's waiting step and the alliance once fetched.</summary>
    public static void RequestAlliance(long allianceUid, AllianceNotReadyDelegate notAvailableFunc, HasAllianceDelegate hasAllianceFunc) =>
        SharedAllianceUtils.RequestAlliance(allianceUid, notAvailableFunc, hasAllianceFunc);

    /// <summary>Whether the alliance holds the realm's capital: it is locked for it (secured or controlled) and it leads the capital's control list.</summary>
    public static bool IsCapitalCityCapturedBy(Location? location, long allianceUid) => SharedCapitalUtils.IsRealmLeaderLocationCapturedBy(location, allianceUid);

    public static bool CanInvite(Player? sourcePlayer, Player? targetPlayer) => SharedAllianceUtils.CanInvite(sourcePlayer, targetPlayer);

    public static AllianceContainer? GetAllianceContainer(Player? player) => SharedAllianceUtils.GetAllianceContainer(player);

    public static long GetPower(List<Player?>? players) => SharedAllianceUtils.GetPower(players);

    public static Reward? GiveHelpRewards(int numHelps) => SharedAllianceUtils.GiveHelpRewards(numHelps);

    public static GameTimer? GetHelpRequestTimer(AllianceHelpRequest request) => SharedAllianceUtils.GetHelpRequestTimer(request);

    /// <summary>How many of the capturables are held by members of the alliance.</summary>
    public static int GetAlliedCityCapturableCount(Alliance? alliance, IEnumerable<Capturable>? capturables) =>
        alliance == null || capturables == null ? 0 : capturables.Count(capturable => capturable.Player?.GetAllianceUid() == alliance.GetUniqueId());

    /// <summary>The alliance's own member limit, else the "alliance_max_members" stat document's value.</summary>
    public static int GetMaxMembers(Alliance alliance)
    {
        ArgumentNullException.ThrowIfNull(alliance);
        // A limit of zero or less counts as not set: an alliance carrying 50 gets 50, while one
        // carrying 0 falls through to the stat document.
        if (alliance.NetworkMaxMemberCount > 0)
        {
            return alliance.NetworkMaxMemberCount;
        }

        // Zero means that no limit could be found, because the documents or this stat are absent,
        // and not that the alliance is closed to members.
        return MoldManager.Get()?.GetMold<StatMold>("stat", MaxMembersStat) is { } stat ? (int)stat.value : 0;
    }

    /// <summary>Whether the alliance has a non-aggression pact with the player's alliance.</summary>
    public static bool IsFriendlyAlliance(Player? player, Alliance? alliance) =>
        player != null && alliance != null && player.HasAlliance() && alliance.HasNapAlliance(player.GetAllianceUid());

    /// <summary>The alliance at once when the cache holds it; else it is handed over once fetched, after the caller's waiting step.</summary>
    public static void RequestAlliance(long allianceUid, Action? onAllianceRequest, Action<Alliance>? onAllianceFound)
    {
        // Without a container neither callback runs, so a caller must not count on one of them to
        // end a waiting state.
        if (SharedAllianceUtils.GetAllianceContainer(allianceUid) is not { } container)
        {
            return;
        }

        // A held alliance is handed over before this method returns, and the waiting step is
        // skipped.
        if (container.GetCachedAllianceWithoutLookup() is { } alliance)
        {
            onAllianceFound?.Invoke(alliance);
            return;
        }

        // The handler subscribes in its constructor, so it has to exist before the lookup starts
        // or a delivery raised during the lookup would be missed. The container's event keeps it
        // referenced until it unsubscribes, which is why the result can be discarded.
        _ = new AllianceReceivedHandler(container, onAllianceFound);
        container.LookupAlliance();
        // Runs after the lookup has been started. If the container delivered during that call,
        // onAllianceFound would already have run, so the waiting step must not assume that it
        // comes first.
        onAllianceRequest?.Invoke();
    }

    public static void RequestAllianceMembers(long allianceUid, AllianceNotReadyDelegate notAvailableFunc, HasMembersDelegate hasMembersDelegate) =>
        SharedAllianceUtils.RequestAllianceMembers(allianceUid, notAvailableFunc, hasMembersDelegate);

    public static Player? SearchMember(long allianceUid, Predicate<Player> searchPredicate, MemberLocatedDelegate locatedFunc) =>
        SharedAllianceUtils.SearchMember(allianceUid, searchPredicate, locatedFunc);

    /// <summary>
    /// Accepts null for either callback and forwards both unchanged.
    /// </summary>
    public static Player? SearchMember(long allianceUid, Predicate<Player> searchPredicate, MemberLocatedDelegate? locatedFunc, Action? notLocatedFunc) =>
        SharedAllianceUtils.SearchMember(allianceUid, searchPredicate, locatedFunc, notLocatedFunc);

    public static Player? SearchMember(long allianceUid, IAllianceMemberSearchCallback searchCallback) =>
        SharedAllianceUtils.SearchMember(allianceUid, searchCallback);

    /// <summary>
    /// The single mapping behind both the name and the description. An unlisted status gives null,
    /// which makes both of those null without a language lookup.
    /// </summary>
    private static string? StatusKey(AllianceStatus status) => status switch
    {
        AllianceStatus.Closed => AllianceDefines.allianceStatusClosed,
        AllianceStatus.InviteOnly => AllianceDefines.allianceStatusInviteOnly,
        AllianceStatus.Open => AllianceDefines.allianceStatusOpen,
        _ => null,
    };
}
