/*
 * Checks the player helpers of PlayerUtils: request waiting time, extra builders, portraits, daily
 * trials, alliance colours, capturables, friends and home realm. Tests that need a player call
 * Login, which builds a PlayerWorld and logs in with a snapshot changed for that case. Most
 * helpers are then called without a player argument and read the logged-in one, so Login has to
 * come first.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Widgets.Colours;

namespace Zorvikar.Client.Tests.Ui.Presentation.Players;

public sealed class PlayerUtilsTests : IDisposable
{
    /// <summary>
    /// Stays null in tests that need no player, such as the portrait and friend filter ones, so
    /// Dispose checks for null.
    /// </summary>
    private PlayerWorld? world;

    public void Dispose()
    {
        world?.Session.GetPlayerController()?.Dispose();
        world?.Dispose();
    }

    /// <summary>
    /// The limit is strict: at exactly 86,400 seconds, one full day, the request is still refused,
    /// and one second later it is allowed.
    /// </summary>
    [Theory]
    [InlineData(86_400, false)]
    [InlineData(86_401, true)]
    public void AnItemRequestWaitsMoreThanADayAfterTheLast(long sinceLast, bool canRequest)
    {
        var player = Login();
        world!.Timers.SetServerTime(player.ItemHelpTimeStamp + sinceLast);

        Assert.Equal(canRequest, PlayerUtils.PlayerCanRequest());
    }

    /// <summary>
    /// The stat must reach 2; 1.9 is not rounded up.
    /// </summary>
    [Theory]
    [InlineData(1.9, false)]
    [InlineData(2.0, true)]
    public void AnExtraBuilderNeedsTwoWholeBuilders(double builders, bool extra)
    {
        // The value is pasted into JSON, so it needs a decimal point under every system culture; a
        // comma would break the document.
        string value = builders.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        Login("{\"stat\": {\"_subtypes\": {\"builders\": {\"value\": " + value + ", \"modifier\": 1.0}}}}");

        Assert.Equal(extra, PlayerUtils.HasExtraBuilderActive());
        // The documents define no stat for researchers, so a builder bonus must not count for
        // them.
        Assert.False(PlayerUtils.HasExtraResearcherActive());
    }

    /// <summary>
    /// Icons count from 0 and sprites from 1, so icon 3 is player_icon4. Icon 4 has no sprite of
    /// its own and takes player_icon1.
    /// </summary>
    [Theory]
    [InlineData(0, "player_icon1")]
    [InlineData(1, "player_icon2")]
    [InlineData(3, "player_icon4")]
    [InlineData(4, "player_icon1")]
    public void PortraitsPastTheFourthFallBackToTheFirst(int icon, string sprite)
    {
        Assert.Equal(sprite, PlayerUtils.GetPortraitSpriteName(icon));
    }

    /// <summary>
    /// Trials a (10 of 10) and c (12 of 10) are complete and unclaimed, giving 2. The claimed b
    /// raises that to 3 when asked for, and d with 3 of 10 is left out either way.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void ClaimedTrialsCountOnlyWhenAsked(bool includeClaimed, int expected)
    {
        Login(("daily_trials", JsonNode.Parse("""
            [{"subtype": "a", "progress": 10, "max_progress": 10}, {"subtype": "b", "progress": 10, "max_progress": 10, "claimed": true},
             {"subtype": "c", "progress": 12, "max_progress": 10}, {"subtype": "d", "progress": 3, "max_progress": 10}]
            """)));

        Assert.Equal(expected, PlayerUtils.GetNumberOfCompleteTrials(includeClaimed));
    }

    /// <summary>
    /// The colour is decided by comparing alliance ids, which the player has even when the alliance
    /// itself is null. An id one higher therefore counts as an enemy.
    /// </summary>
    [Fact]
    public void TheOwnAllianceTagIsTheSameColourEvenBeforeItsAllianceIsLoaded()
    {
        var player = Login(("_alliance", null));
        long own = player.GetAllianceUid();

        Assert.Equal(ColorDefines.sameAllianceTagColor, PlayerUtils.GetAllianceTagColor(own));
        Assert.Equal(ColorDefines.enemyAllianceTagColor, PlayerUtils.GetAllianceTagColor(own + 1));
        Assert.Equal(own, PlayerUtils.GetCurrentAllianceUID());
    }

    /// <summary>
    /// The home city has no capturable and is skipped. Of the two outposts the earlier one decides,
    /// so relic is returned and idol is not.
    /// </summary>
    [Fact]
    public void ACapturableIsTheFirstCityThatHoldsOne()
    {
        var player = Login(("cities", JsonNode.Parse("""
            [{"subtype": "home", "uid": 1, "x": 1, "y": 1}, {"subtype": "outpost", "uid": 2, "x": 5, "y": 5, "capturable": "relic"},
             {"subtype": "outpost", "uid": 3, "x": 9, "y": 9, "capturable": "idol"}]
            """)));

        Assert.Equal("relic", PlayerUtils.GetPlayerCapturableSubtype(player));
        Assert.True(PlayerUtils.HasCapturable(player));
    }

    /// <summary>
    /// An empty id is refused just like a missing one. The same delegate instance comes back on
    /// each call, so callers can compare it by reference.
    /// </summary>
    [Fact]
    public void OnlyFriendsLinkedThroughTheSocialNetworkAreValidAndTheFilterIsKept()
    {
        var validator = PlayerUtils.GetFriendValidator();

        Assert.Same(validator, PlayerUtils.GetFriendValidator());
        Assert.True(validator(new Friend("friend", "friend") { FacebookId = "fb-1" }));
        Assert.False(validator(new Friend("friend", "friend") { FacebookId = "" }));
        Assert.False(validator(new Friend("friend", "friend")));
    }

    /// <summary>
    /// The answer comes from comparing the current realm with the home realm, and a null player
    /// counts as not away.
    /// </summary>
    [Theory]
    [InlineData(3030L, 3021L, true)]
    [InlineData(3021L, 3021L, false)]
    public void APlayerInAnotherRealmIsAwayFromHome(long realm, long homeRealm, bool away)
    {
        var player = Login(("realm", realm), ("home_realm", homeRealm));

        Assert.Equal(away, PlayerUtils.IsAwayFromHomeRealm(player));
        Assert.False(PlayerUtils.IsAwayFromHomeRealm(null));
    }

    private Player Login(params (string Key, JsonNode? Value)[] changes) => Login("{}", changes);

    /// <summary>
    /// Call it once per test: a second call would replace the world, and Dispose releases only the
    /// one held last.
    /// </summary>
    private Player Login(string documents, params (string Key, JsonNode? Value)[] changes)
    {
        world = new PlayerWorld(documents);
        return world.Login(PlayerWorld.SnapshotWith(changes));
    }
}
