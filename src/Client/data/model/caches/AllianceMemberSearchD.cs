using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// Looks for the first member of an alliance that passes a test, at once when the member list is held,
/// else once the list arrives; the answers go to two callbacks.
/// </summary>
public class AllianceMemberSearchD
{
    private readonly AllianceContainer allianceContainer;
    private readonly Predicate<Player> searchPredicate;
    private readonly MemberLocatedDelegate? locatedFunc;
    private readonly Action? notLocatedFunc;

    public AllianceMemberSearchD(AllianceContainer allianceContainer, Predicate<Player> searchPredicate, MemberLocatedDelegate? locatedFunc, Action? notLocatedFunc)
    {
        this.allianceContainer = allianceContainer;
        this.searchPredicate = searchPredicate;
        this.locatedFunc = locatedFunc;
        this.notLocatedFunc = notLocatedFunc;
    }

    /// <summary>The member, when the list was held; else none, and the callbacks answer when it arrives.</summary>
    public Player? Execute()
    {
        if (allianceContainer.LookupMembers() is { } members)
        {
            return FindMember(members);
        }

        // Subscribed once however often the search runs before the list arrives.
        allianceContainer.MembersRetrieved -= OnMembersRetrieved;
        allianceContainer.MembersRetrieved += OnMembersRetrieved;
        return null;
    }

    /// <summary>The first member that passes; without a located callback the not-located one answers even then.</summary>
    public Player? FindMember(List<Player>? members)
    {
        Player? found = members?.Find(searchPredicate);
        if (found != null && locatedFunc != null)
        {
            locatedFunc(found);
        }
        else
        {
            notLocatedFunc?.Invoke();
        }

        return found;
    }

    public void OnMembersRetrieved(object? sender, RetrievedEventArgs<List<Player>> args)
    {
        FindMember(args.Value);
        allianceContainer.MembersRetrieved -= OnMembersRetrieved;
    }
}
