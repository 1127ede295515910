/*
 * Checks two shared questions about a player parsed from a snapshot: whether the name is more than
 * the uid written as text, and how friends are counted with and without a rule that accepts them.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Small questions about a player that several features share.</summary>
public sealed class SharedPlayerUtilsQueryTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Uids of 0 and below count as changed even when the text matches, as the row with 0 and "0"
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(1234L, "1234", false)]
    [InlineData(1234L, "Vask", true)]
    [InlineData(1234L, "1235", true)]
    [InlineData(1234L, "", true)]
    [InlineData(0L, "0", true)]
    [InlineData(-5L, "Vask", true)]
    public void ANameThatIsStillTheUidIsNotAChosenName(long uid, string name, bool changed)
    {
        var player = world.Parse(PlayerWorld.SnapshotWith(("uid", uid), ("name", name)))!;

        Assert.Equal(changed, SharedPlayerUtils.HasChangedName(player));
    }

    [Fact]
    public void WithoutAFriendRuleNoFriendCounts()
    {
        var player = world.Login();

        // Without a rule the list is null, not empty. The friend counted on the next line shows
        // that the login does bring one.
        Assert.Equal((0, null, false), (SharedPlayerUtils.CountValidFriends(player), SharedPlayerUtils.GetValidFriends(player), SharedPlayerUtils.HasValidFriends(player)));
        Assert.Equal((1, true), (SharedPlayerUtils.CountValidFriends(player, _ => true), SharedPlayerUtils.HasValidFriends(player, _ => true)));
        Assert.Null(SharedPlayerUtils.GetValidFriends(player, _ => false));
    }
}
