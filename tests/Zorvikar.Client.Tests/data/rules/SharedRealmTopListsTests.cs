/*
 * Runs each RealmTopListType through IsAllianceTopList and pins the numeric values that pass, in
 * ascending order, so a renumbered member or a changed rule fails here.
 */
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedRealmTopListsTests
{
    [Fact]
    public void TheAllianceRankingsAreThoseNamedForAlliances()
    {
        var alliances = Enum.GetValues<RealmTopListType>().Where(SharedRealmTopListsUtils.IsAllianceTopList).Select(type => (int)type);

        Assert.Equal([1, 2, 13, 15, 16, 17, 18, 19, 20], alliances);
        Assert.False(SharedRealmTopListsUtils.IsAllianceTopList(RealmTopListType.PlayerLandmarkHeld));
    }
}
