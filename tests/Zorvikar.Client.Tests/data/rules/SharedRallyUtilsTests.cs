/*
 * Checks the rally helpers against a logged-in player whose home city holds one alliance hall with
 * uid 3. Most helpers take no player or config argument and read them from the session, so each
 * test first changes the session, the player or the hall and then asks. UseConfig swaps in a
 * server config where a test needs one; the other tests run on the defaults.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>A rally's cost, briefing lengths, the player's rally limit and whether a rally is under way.</summary>
public sealed class SharedRallyUtilsTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly PlayerWorld world = new("""
        {"currency": {"_subtypes": {"currency8": {}, "gold": {}}},
         "stat": {"_subtypes": {"alliance_rally_limit": {"value": 2.9, "modifier": 1}}}}
        """);

    private readonly Player player;

    public SharedRallyUtilsTests()
    {
        // Marches are emptied so that none from the standard snapshot takes part, and the hall
        // gets uid 3 so that the tests can fetch it.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("marches", JsonNode.Parse("[]")),
            ("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 120, "structures": [{"subtype": "alliance_hall", "uid": 3, "level": 1, "x": 0, "y": 0}]}]"""))));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The enum value is used as an index into the configured seconds: BriefingLong reads the third
    /// entry, 1800. An index past the end, a negative one or a missing list gives -1 instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("[300, 900, 1800]", BriefingDuration.BriefingLong, 1800)]
    [InlineData("[300, 900]", BriefingDuration.BriefingLong, -1)]
    [InlineData("[300, 900]", (BriefingDuration)(-1), -1)]
    [InlineData(null, BriefingDuration.BriefingShort, -1)]
    public void ABriefingLastsTheServersSecondsForItsIndex(string? seconds, BriefingDuration duration, int expected)
    {
        if (seconds != null)
        {
            UseConfig("{\"game\": {\"rally_seconds\": " + seconds + "}}");
        }

        Assert.Equal(expected, SharedRallyUtils.GetBriefingDurationSeconds(duration));
    }

    [Theory]
    [InlineData(2499, false)]
    [InlineData(2500, true)]
    public void WithoutConfigurationARallyCosts2500OfCurrency8(long held, bool affordable)
    {
        // Add takes a difference, so the starting quantity is subtracted to end at exactly the
        // held amount.
        player.CurrencySet.Add("currency8", held - player.CurrencySet.Quantity("currency8"));

        Assert.Equal(affordable, SharedRallyUtils.CanAffordRallyCost());
    }

    [Fact]
    public void APlayerWithoutTheRallyCurrencyCannotAffordEvenAFreeRally()
    {
        // The documents define no "amber", so the player has no such currency, and that alone
        // refuses the rally although 0 is asked.
        UseConfig("""{"game": {"rally_start_cost_currency": "amber", "rally_start_cost_quantity": 0}}""");

        Assert.False(SharedRallyUtils.CanAffordRallyCost());
    }

    /// <summary>
    /// The start time must be later than the server time; a start equal to Now is already over.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0 + Now, false)]
    [InlineData(1 + Now, true)]
    public void ABriefingIsInProgressOnlyWhileItsStartTimeIsAhead(long startTime, bool inProgress)
    {
        var hall = player.GetHome()!.GetStructureByUid(3)!;
        hall.RallyStartTime = startTime;

        Assert.Equal(inProgress, SharedRallyUtils.IsRallyInProgress(hall));
        // The overload without an argument has to find the hall through the logged-in player and
        // agree with the direct question.
        Assert.Equal(inProgress, SharedRallyUtils.IsRallyInProgress());
    }

    [Fact]
    public void TheRallyLimitIsTheStatTruncated()
    {
        // The stat value 2.9 is cut to 2, not rounded to 3, and a missing player has a limit of 0.
        Assert.Equal(2, SharedRallyUtils.GetRallyLimit(player));
        Assert.Equal(0, SharedRallyUtils.GetRallyLimit(null));
    }

    [Fact]
    public void TheCachedCountIsWhatTheCacheHoldsAndNothingIsAsked()
    {
        Assert.Equal(0, SharedRallyUtils.GetRallyCountCached());

        var hall = player.GetHome()!.GetStructureByUid(3)!;
        SharedPlayerUtils.GetPlayerController()!.GetRallyCache()!.AddCreatedRally(new Zorvikar.Client.Data.Model.Alliances.Rally("Tavik", 3, 3021, hall, null));

        Assert.Equal(1, SharedRallyUtils.GetRallyCountCached());
        // An empty command queue proves that reading the count sends no request to the server.
        Assert.Empty(world.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands());
    }

    private void UseConfig(string json)
    {
        // The new config replaces the session's whole config, so values left out of the JSON fall
        // back to their defaults. Call it before the helper under test.
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        world.Session.SetServerConfig(config);
    }
}
