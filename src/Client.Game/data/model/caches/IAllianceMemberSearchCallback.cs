using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The test and the two answers of a member search, in one object.</summary>
public interface IAllianceMemberSearchCallback
{
    bool SearchPredicate(Player member);

    void OnMemberLocated(Player member);

    void OnMemberNotLocated();
}
