/*
 * Checks the daily state of friend gifts, the daily collect limit and the filter by linked
 * platform. LoginWithFriends sets the session's player with a given friend list, and Other parses
 * further players without logging them in, so the session's player stays the same. Both the style
 * and the filter depend on that order: log in first, then ask.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Today's friend gifts and friends by the platform they are linked through.</summary>
public sealed class SharedFriendUtilsTests : IDisposable
{
    // The server day of the world's clock began at 00:00 UTC, 74400 seconds before it.
    private const long Midnight = PlayerWorld.ServerTime - 74_400;

    /// <summary>
    /// The stat's value is multiplied by its modifier, 4 x 1.5 = 6, which differs from the fallback
    /// of 10 so the two sources can be told apart.
    /// </summary>
    private readonly PlayerWorld world = new("""{"stat": {"_subtypes": {"friend_daily_collects": {"value": 4, "modifier": 1.5}}}}""");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Midnight itself belongs to the new day for both times. A gift collected today outranks
    /// activity: the first friend was last active yesterday and still counts as claimed.
    /// </summary>
    [Theory]
    [InlineData(Midnight, Midnight - 10, FriendStyle.Claimed)]
    [InlineData(Midnight - 1, Midnight, FriendStyle.Active)]
    [InlineData(Midnight - 1, Midnight - 1, FriendStyle.Inactive)]
    public void AFriendCollectedSinceMidnightIsClaimed(long collected, long lastActive, FriendStyle style)
    {
        var player = LoginWithFriends($$"""[{"subtype": "friend", "target": 7010, "last_collected_ts": {{collected}}, "_last_active_ts": {{lastActive}}}]""");

        Assert.Equal(style, SharedFriendUtils.GetFriendStyle(player.GetFriends()[0]));
        Assert.Equal(style == FriendStyle.Claimed ? 1 : 0, SharedFriendUtils.GetNumClaimedFriends(player));
    }

    [Fact]
    public void TheDailyLimitIsTheStatOrTen()
    {
        // This has to be asked before the login, since without a player the stat cannot be read
        // and the fallback applies.
        Assert.Equal(10, SharedFriendUtils.GetFriendCollectLimit());

        LoginWithFriends("[]");
        Assert.Equal(6, SharedFriendUtils.GetFriendCollectLimit());
    }

    [Theory]
    [InlineData(FriendSocialType.Steam, new long[] { 7001, 7020 })]
    [InlineData(FriendSocialType.Facebook, new long[] { 7010 })]
    [InlineData(FriendSocialType.Epic, new long[0])]
    public void PlayersAreKeptWhenTheyOrTheFriendRecordOfThemAreLinked(FriendSocialType type, long[] kept)
    {
        // The current player is on Steam only; its record of 7010 names a Facebook id that 7010's own record lacks.
        var current = LoginWithFriends("""[{"subtype": "friend", "target": 7010, "facebook_id": "fb-10"}]""");
        // 7020 has a Steam id of its own, 7010 can be matched only through the current player's
        // friend record, and 7030 has no link at all and must drop out for every platform.
        List<Player> players = [current, Other(7010, null), Other(7020, "st-20"), Other(7030, null)];

        Assert.Equal(kept, SharedFriendUtils.FilterValidFriendsByPlatform(players, type).Select(player => player.UniqueId));
    }

    private Player LoginWithFriends(string friends) => world.Login(PlayerWorld.SnapshotWith(("friends", JsonNode.Parse(friends))));

    /// <summary>
    /// Friends are cleared, so a parsed player brings no records that could add a link.
    /// </summary>
    private Player Other(long uid, string? steamId) =>
        world.Parse(PlayerWorld.SnapshotWith(("uid", uid), ("steam_id", steamId), ("friends", null)))!;
}
