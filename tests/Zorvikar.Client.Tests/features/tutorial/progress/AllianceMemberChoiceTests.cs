using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial.Actions;

namespace Zorvikar.Client.Tests.Features.Tutorial.Progress;

/// <summary>The fellow member whose city the alliance camera step visits.</summary>
public sealed class AllianceMemberChoiceTests
{
    private const long Realm = 7;

    private static readonly Player Me = Member(1, Realm, "member");

    public static TheoryData<Player[], long?> Choices => new()
    {
        // The leader stands first in rank, whatever the list's order.
        { [Member(2, Realm, "member"), Member(3, Realm, AllianceRank.LeaderRank)], 3 },
        // The player leading: the first other member in the realm.
        { [Member(1, Realm, AllianceRank.LeaderRank), Member(4, Realm + 1, "member"), Member(5, Realm, "member")], 5 },
        // A leader in another realm gives way to a member at home.
        { [Member(6, Realm + 1, AllianceRank.LeaderRank), Member(7, Realm, "member")], 7 },
        // Nobody but the player and members abroad.
        { [Member(1, Realm, "member"), Member(8, Realm + 2, "member")], null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheLeaderOrCoLeaderIsVisitedWhenAtHomeElseTheFirstOtherMemberInThePlayersRealm(Player[] members, long? visited)
    {
        Assert.Equal(visited, ScrollToAllianceLocationAction.ChooseMember(members, Me)?.UniqueId);
    }

    private static Player Member(long uid, long realm, string rank) =>
        new(new PlayerMold { uid = uid, realm_uid = realm }) { AllianceRank = new AllianceRank("alliance_rank", rank) };
}
