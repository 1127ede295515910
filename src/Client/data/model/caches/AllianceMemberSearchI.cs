/*
 * Searches an alliance's members with the callback's own predicate and reports the outcome to that
 * same callback. Execute answers immediately when the container already holds the list; otherwise
 * it subscribes to MembersRetrieved and the search finishes in the event handler.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>A member search whose test and answers are one callback object.</summary>
public class AllianceMemberSearchI
{
    private readonly AllianceContainer allianceContainer;
    private readonly IAllianceMemberSearchCallback callback;

    public AllianceMemberSearchI(AllianceContainer allianceContainer, IAllianceMemberSearchCallback callback)
    {
        this.allianceContainer = allianceContainer;
        this.callback = callback;
    }

    /// <summary>The member, when the list was held; else none, and the callback answers when it arrives.</summary>
    public Player? Execute()
    {
        if (allianceContainer.LookupMembers() is { } members)
        {
            return FindMember(members);
        }

        // Removing a handler that is not attached does nothing, so this pair leaves one
        // subscription even when Execute runs repeatedly before the list arrives.
        allianceContainer.MembersRetrieved -= OnMembersRetrieved;
        allianceContainer.MembersRetrieved += OnMembersRetrieved;
        return null;
    }

    public Player? FindMember(List<Player>? members)
    {
        Player? found = FindMemberByPredicate(members);
        if (found != null)
        {
            callback.OnMemberLocated(found);
        }
        else
        {
            callback.OnMemberNotLocated();
        }

        return found;
    }

    /// <summary>
    /// Lookup only, without notifying the callback. A null list gives null, which FindMember then
    /// reports as not located.
    /// </summary>
    public Player? FindMemberByPredicate(List<Player>? members) => members?.Find(callback.SearchPredicate);

    public void OnMembersRetrieved(object? sender, RetrievedEventArgs<List<Player>> args)
    {
        FindMember(args.Value);
        allianceContainer.MembersRetrieved -= OnMembersRetrieved;
    }
}
