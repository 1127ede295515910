using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// Looks for a member of an alliance at once when the member list is held, else once the list arrives;
/// each form decides how a member is tested and how the answer is given.
/// </summary>
public abstract class AllianceMemberSearch
{
    private readonly AllianceContainer allianceContainer;

    protected AllianceMemberSearch(AllianceContainer allianceContainer) => this.allianceContainer = allianceContainer;

    /// <summary>The member, when the list was held; else none, and the answer comes when it arrives.</summary>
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

    /// <summary>The first member that passes, answered; no list counts as no member found.</summary>
    public abstract Player? FindMember(List<Player>? members);

    public void OnMembersRetrieved(object? sender, RetrievedEventArgs<List<Player>> args)
    {
        FindMember(args.Value);
        allianceContainer.MembersRetrieved -= OnMembersRetrieved;
    }
}
