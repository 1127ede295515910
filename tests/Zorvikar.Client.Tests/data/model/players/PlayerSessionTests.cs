/*
 * Checks how a player is tied to its controller and session, and how its name is shown and
 * validated. Some tests use world.Login, which makes the player current, and others world.Parse,
 * which does not; that difference decides what the static members of Player answer. The display
 * name tests also depend on whether an IPlayerService is registered, since it supplies the prefix
 * of generated names.
 */
using Zorvikar.Client.Data.Contracts;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class PlayerSessionTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ASecondControllerDetachesTheFirstAndNullOnlyDetaches()
    {
        var player = world.Parse(PlayerWorld.Snapshot)!;
        var first = new PlayerController();
        var second = new PlayerController();

        player.Controller = first;
        Assert.NotNull(player.CurrencySet.GetEventBuffer());
        // Kept so that the swap can be seen to give the currency set a different event buffer and
        // not reuse the first controller's.
        var firstBuffer = player.CurrencySet.GetEventBuffer();
        player.Controller = second;

        Assert.Null(first.Player);
        Assert.Same(player, second.Player);
        Assert.NotSame(firstBuffer, player.CurrencySet.GetEventBuffer());
        // Null takes no new owner: it clears the second controller's player and the currency set's
        // buffer, and the player is not current.
        player.Controller = null;
        Assert.Null(second.Player);
        Assert.Null(player.CurrencySet.GetEventBuffer());
        Assert.False(player.IsCurrentPlayer());
    }

    [Fact]
    public void DisposingThePlayerDisposesItsControllerAndItIsNoLongerCurrent()
    {
        var player = world.Login();
        // Fetched before the player is disposed, because player.Controller is null afterwards and
        // the controller could not be reached through it.
        var controller = world.Session.GetPlayerController()!;

        player.Dispose();

        Assert.True(controller.IsDisposed);
        Assert.Null(player.Controller);
        Assert.False(player.IsCurrentPlayer());
    }

    [Fact]
    public void AnotherPlayerOfTheSessionLeavesTheFirstNoLongerCurrent()
    {
        var first = world.Login();
        // Login replaces the session's player without an error; the only trace is the logged
        // warning, and the first player stops being current.
        var second = world.Login();

        Assert.False(first.IsCurrentPlayer());
        Assert.True(second.IsCurrentPlayer());
        Assert.Same(second, Player.GetCurrentPlayer());
        Assert.Contains("Overwriting player", world.Log.Warnings);
    }

    [Fact]
    public void ThereIsNoCurrentPlayerOnceTheSessionIsDisposed()
    {
        world.Login();

        world.Session.Dispose();

        Assert.Null(Player.GetCurrentPlayer());
        Assert.Null(Player.GetCurrentHome());
    }

    [Fact]
    public void TheSessionCachesHoldThePlayerAndGiveEntriesOnFirstUse()
    {
        var player = world.Login();

        Assert.Same(player, world.Session.GetPlayerCache().GetContainer(7001, 600).LookupPlayer());
        // Must come before the GetContainer call below: 7002 has no entry yet, and asking for its
        // container creates one.
        Assert.False(world.Session.GetPlayerCache().HasContainer(7002));
        Assert.Equal(7002, Player.GetContainer(7002)!.PlayerUid);
        Assert.Equal(300, Player.GetAllianceContainer(88120034)!.RefreshTime);
    }

    /// <summary>
    /// Only a name made of the uid's own digits is replaced. "123" with uid 124 stays, and so does
    /// "0" with uid 0, although there the two agree.
    /// </summary>
    [Theory]
    [InlineData("Tavik", 7001L, "Tavik")]
    [InlineData("7001", 7001L, "Player#7001")]
    [InlineData("123", 124L, "123")]
    [InlineData("0", 0L, "0")]
    public void ANameIsShownAsItIsUnlessItIsThePlayersUid(string name, long uid, string shown) =>
        Assert.Equal(shown, Player.GetDisplayName(name, uid));

    [Fact]
    public void GeneratedNamesComeFromThePlayerServiceOrElseTheFallback()
    {
        Assert.Equal(("Player#", "Player#42", "Tavik"), (Player.GetDisplayName(""), Player.GetDisplayName(42), Player.GetDisplayName("Tavik")));

        // The service is looked up on each call, so removing it midway switches the prefix from
        // "Player#" to "Lord#". A name of digits alone, "42", is treated as a uid when none is
        // passed.
        world.RemoveService<IPlayerService>();

        Assert.Equal(("Lord#", "Lord#42", "Lord#42"), (Player.GetDisplayName(""), Player.GetDisplayName(42), Player.GetDisplayName("42")));
    }

    [Fact]
    public void ThePlayersOwnNameIsItsDisplayName()
    {
        // The name equals the snapshot's own uid, 7001, so both the display name and ToString give
        // the generated form.
        var player = world.Parse(PlayerWorld.SnapshotWith(("name", "7001")))!;

        Assert.Equal(("Player#7001", "Player#7001"), (player.GetDisplayName(), player.ToString()));
    }

    /// <summary>
    /// Three and sixteen characters are the inclusive ends: the name ending in p has 16 and passes,
    /// the one ending in q has 17 and fails. One space between words is allowed; leading, trailing,
    /// doubled or second spaces, tabs and control characters are refused.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Ab", false)]
    [InlineData("Abc", true)]
    [InlineData("Iron Wolf", true)]
    [InlineData("Iron  Wolf", false)]
    [InlineData(" Iron", false)]
    [InlineData("Iron ", false)]
    [InlineData("Iron Grey Wolf", false)]
    [InlineData("Abcdefghijklmnop", true)]
    [InlineData("Abcdefghijklmnopq", false)]
    [InlineData("Ab\tc", false)]
    [InlineData("Ab\u0007c", false)]
    public void ANameIsValidWithThreeToSixteenCharactersAndAtMostOneInnerSpace(string? name, bool valid) =>
        Assert.Equal(valid, Player.IsValidName(name));

    [Fact]
    public void ACharacterWithCombiningMarksCountsOnce()
    {
        // "e" with a combining acute accent: two UTF-16 units, one character to a reader.
        Assert.False(Player.IsValidName("Ae\u0301"));
        // Four UTF-16 units but three visible characters, which just reaches the minimum; the name
        // above has only two.
        Assert.True(Player.IsValidName("Ae\u0301b"));
    }

    [Fact]
    public void ACachedEntryIsThePlayerOfTheSameUid()
    {
        var player = world.Parse(PlayerWorld.Snapshot)!;
        // Parsed separately from the same snapshot, so it is another object with the same uid; the
        // match therefore goes by uid and not by reference.
        var same = world.Parse(PlayerWorld.Snapshot)!;
        var other = world.Parse(PlayerWorld.SnapshotWith(("uid", 7002)))!;

        Assert.Equal((92000L, 3), (player.GetCachedPoints(), player.GetCachedPosition()));
        Assert.True(player.IsCachedEntry(same));
        Assert.False(player.IsCachedEntry(other));
    }
}
