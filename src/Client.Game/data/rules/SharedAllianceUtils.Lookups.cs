using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.Rules;

// Other alliances and their members, reached through the session's alliance cache.
public static partial class SharedAllianceUtils
{
    /// <summary>The session's container of the alliance, made on first use; none without a session.</summary>
    public static AllianceContainer? GetAllianceContainer(long allianceUid) =>
        GameManager.GetPlayerSessionHelper()?.GetAllianceSystemCache()?.GetContainer(allianceUid, AllianceSystemCache.RefreshSeconds);

    /// <summary>The container of the player's alliance; none for no player or one without an alliance.</summary>
    public static AllianceContainer? GetAllianceContainer(Player? player) =>
        player == null || !player.HasAlliance() ? null : GetAllianceContainer(player.GetAllianceUid());

    /// <summary>Answers with the alliance at once when it is held, else tells the caller the container is fetching it.</summary>
    public static void RequestAlliance(long allianceUid, AllianceNotReadyDelegate notAvailableFunc, HasAllianceDelegate hasAllianceFunc)
    {
        AllianceContainer? container = GetAllianceContainer(allianceUid);
        if (container == null)
        {
            return;
        }

        if (container.LookupAlliance() is { } alliance)
        {
            hasAllianceFunc(alliance);
        }
        else
        {
            notAvailableFunc(container);
        }
    }

    /// <summary>Answers with the member list at once when it is held, else tells the caller the container is fetching it.</summary>
    public static void RequestAllianceMembers(long allianceUid, AllianceNotReadyDelegate notAvaliableFunc, HasMembersDelegate hasMembersDelegate)
    {
        AllianceContainer? container = GetAllianceContainer(allianceUid);
        if (container == null)
        {
            return;
        }

        if (container.LookupMembers() is { } members)
        {
            hasMembersDelegate(members);
        }
        else
        {
            notAvaliableFunc(container);
        }
    }

    /// <summary>The first member that passes the test when the list is held; else none, and the callback answers later.</summary>
    public static Player? SearchMember(long allianceUID, Predicate<Player> predicate, MemberLocatedDelegate locatedFunc) =>
        SearchMember(allianceUID, predicate, locatedFunc, null);

    public static Player? SearchMember(long allianceUID, Predicate<Player> predicate, MemberLocatedDelegate? locatedFunc, Action? notLocatedFunc)
    {
        AllianceContainer? container = GetAllianceContainer(allianceUID);
        return container == null ? null : new AllianceMemberSearchD(container, predicate, locatedFunc, notLocatedFunc).Execute();
    }

    public static Player? SearchMember(long allianceUID, IAllianceMemberSearchCallback searchCallback)
    {
        AllianceContainer? container = GetAllianceContainer(allianceUID);
        return container == null ? null : new AllianceMemberSearchI(container, searchCallback).Execute();
    }
}
