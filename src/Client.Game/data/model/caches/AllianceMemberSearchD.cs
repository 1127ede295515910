using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>A member search whose test and two answers are separate callbacks.</summary>
public class AllianceMemberSearchD : AllianceMemberSearch
{
    private readonly Predicate<Player> searchPredicate;
    private readonly MemberLocatedDelegate? locatedFunc;
    private readonly Action? notLocatedFunc;

    public AllianceMemberSearchD(AllianceContainer allianceContainer, Predicate<Player> searchPredicate, MemberLocatedDelegate? locatedFunc, Action? notLocatedFunc)
        : base(allianceContainer)
    {
        this.searchPredicate = searchPredicate;
        this.locatedFunc = locatedFunc;
        this.notLocatedFunc = notLocatedFunc;
    }

    /// <summary>The first member that passes; without a located callback the not-located one answers even then.</summary>
    public override Player? FindMember(List<Player>? members)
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
}
