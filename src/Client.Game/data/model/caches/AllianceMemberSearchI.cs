/*
 * Runs a callback object's predicate over an alliance's members and reports the hit or miss to
 * that same object, either inside Execute or later, when the base's subscription delivers the
 * list.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>A member search whose test and answers are one callback object.</summary>
public class AllianceMemberSearchI : AllianceMemberSearch
{
    private readonly IAllianceMemberSearchCallback callback;

    public AllianceMemberSearchI(AllianceContainer allianceContainer, IAllianceMemberSearchCallback callback)
        : base(allianceContainer)
    {
        this.callback = callback;
    }

    public override Player? FindMember(List<Player>? members)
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
    /// Only searches and notifies nobody; a null list yields null, which FindMember reports as not
    /// located.
    /// </summary>
    public Player? FindMemberByPredicate(List<Player>? members) => members?.Find(callback.SearchPredicate);
}
