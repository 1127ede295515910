/*
 * Exercises the alliance rules and helpers: emblem packing and palettes, capital state, ranks,
 * settings, and the process that waits for an alliance. PlayerWorld supplies the session, and most
 * tests first put a config, a palette or a logged-in player into it, because the static helpers
 * read their data from there. Random draws go through the replaceable NextRandom, which makes
 * emblems predictable. It is static, so Dispose has to put a real random source back.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class AllianceHelpersTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        AllianceEmblemUtils.NextRandom = bound => Random.Shared.Next(bound);
        // The controller belongs to the session, so it is disposed while the world that holds the
        // session still exists.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    [Fact]
    public void AnEmblemPacksOneByteAFieldBannerSpriteLowest()
    {
        // 17564931 is 3 + 5 * 256 + 12 * 65536 + 1 * 16777216, one field to a byte with the banner
        // sprite lowest.
        var emblem = EmblemData.Create(17564931);

        Assert.Equal(new EmblemData(3, 5, 12, 1), emblem);
        Assert.Equal(17564931, emblem.Combine());
        // All 32 bits of -1 are set, so each field reads 255 rather than a negative number, and
        // packing them again gives -1.
        Assert.Equal(new EmblemData(255, 255, 255, 255), EmblemData.Create(-1));
        Assert.Equal(-1, EmblemData.Create(-1).Combine());
        Assert.Equal("[bannerIcon=3, bannerColour=5, symbolIcon=12, symbolColour=1]", emblem.ToString());
    }

    [Theory]
    [InlineData("banner", -1, 1f, 1f, 1f)]
    [InlineData("banner", 2, 1f, 1f, 1f)]
    [InlineData("banner", 0, 1f, 0f, 0f)]
    [InlineData("banner", 1, 0f, 1f, 0f)]
    [InlineData("symbol", 0, 0f, 0f, 1f)]
    [InlineData("missing", 0, 1f, 1f, 1f)]
    public void APaletteColourIsWhiteOutsideTheListAndItsHashIsOptional(string palette, int index, float r, float g, float b)
    {
        // One colour is written without its hash and one with it. Index 2 lies just past the end
        // of the banner list.
        UsePalettes("""["FF0000", "#00FF00"]""", """["0000FF"]""");

        Assert.Equal(new Color(r, g, b, 1f), AllianceEmblemUtils.GetMoldColour(palette, index));
        Assert.Equal(AllianceEmblemUtils.GetHtmlColour("#00FF00"), AllianceEmblemUtils.GetHtmlColour("00FF00"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ARandomEmblemReturnsWhateverTheSymbolPaletteHolds(int symbolColours)
    {
        UsePalettes("""["111111", "222222", "333333"]""", "[" + string.Join(", ", Enumerable.Repeat("\"444444\"", symbolColours)) + "]");
        int draws = 0;
        // Always drawing 0 makes every symbol colour clash with banner colour 0, so redrawing
        // can't settle it and has to stop at a limit.
        AllianceEmblemUtils.NextRandom = bound => { draws++; return 0; };

        var emblem = AllianceEmblemUtils.GetRandomEmblem();

        Assert.Equal(0, emblem.bannerIcon);
        Assert.Equal(0, emblem.bannerColour);
        // With three symbol colours the result moves on to index 1; with one or two it stays at 0,
        // even though that matches the banner's index.
        Assert.Equal(symbolColours == 3 ? 1 : 0, emblem.symbolColour);
        // Two draws go to the banner colour and the symbol sprite; the rest are attempts at a
        // symbol colour.
        Assert.True(draws <= 2 + AllianceEmblemUtils.MaxSymbolColourDraws);
    }

    [Fact]
    public void TheSymbolColourIsDrawnAgainUntilItDiffersFromTheBanner()
    {
        UsePalettes("""["111111", "222222", "333333", "444444"]""", """["111111", "222222", "333333", "444444"]""");
        // Used in order: banner colour 2, symbol sprite 0, then symbol colours 2 and 2, both
        // refused, and 1, which is kept. One draw more would throw on the empty queue.
        var draws = new Queue<int>([2, 0, 2, 2, 1]);
        AllianceEmblemUtils.NextRandom = _ => draws.Dequeue();

        Assert.Equal(new EmblemData(0, 2, 0, 1), AllianceEmblemUtils.GetRandomEmblem());
    }

    /// <summary>
    /// A lock time of 0 means contested. Otherwise the lock holds only while it lies in the future,
    /// so a time equal to the server's has already run out.
    /// </summary>
    [Theory]
    [InlineData(0, CapitalCityStatusType.Contested)]
    [InlineData(PlayerWorld.ServerTime + 1, CapitalCityStatusType.Secured)]
    [InlineData(PlayerWorld.ServerTime, CapitalCityStatusType.Controlled)]
    [InlineData(PlayerWorld.ServerTime - 60, CapitalCityStatusType.Controlled)]
    public void ALockSecuresACapitalUntilItsTime(long lockTime, CapitalCityStatusType state)
    {
        var location = new Location("location", "capital") { LockTime = lockTime };

        Assert.Equal(state, AllianceUtils.GetCapitalCityState(location));
    }

    [Fact]
    public void AnUnknownStatusHasNoText()
    {
        Assert.Null(AllianceUtils.GetAllianceStatusName((AllianceStatus)3));
        Assert.Null(AllianceUtils.GetAllianceStatusDescription((AllianceStatus)3));
    }

    [Fact]
    public void WithoutALeaderTheFirstCoLeaderRanksHighest()
    {
        var members = new[] { "member", "coleader", "coleader" }.Select(Member).ToList();

        Assert.Null(AllianceUtils.FindLeader(members));
        // Of two equal ranks the earlier one in the list wins, which is why the same object is
        // compared and not just the rank.
        Assert.Same(members[1], AllianceUtils.FindHighestRankMember(members));
        // The leader is added last, so that rank and not position must bring it to the front.
        members.Add(Member("leader"));
        Assert.Same(members[3], AllianceUtils.FindHighestRankMember(members));
        Assert.Null(AllianceUtils.FindHighestRankMember(null));
    }

    [Fact]
    public void TheFactionsAreOursWithoutConfigurationNeutralFirst()
    {
        Assert.Equal(5, AllianceUtils.GetFactions().Count);
        // Without a server config the list comes from the client settings; once the server names
        // factions, they replace it entirely.
        Assert.Equal(ClientSettings.DefaultFactions[0], AllianceUtils.GetFactions()[0]);

        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"alliance_factions": ["f_a", "f_b"]}}"""));
        world.Session.SetServerConfig(config);
        Assert.Equal(["f_a", "f_b"], AllianceUtils.GetFactions());
    }

    [Fact]
    public void TheSettingsFallBackToTheirDefaults()
    {
        Assert.Equal((1000, 259200, 86400, 100), (AllianceUtils.GetAllianceCreateCost(), AllianceUtils.GetAllianceInviteTimeout(), AllianceUtils.GetAllianceDeclineTimeout(), AllianceUtils.GetHelpCurrencyQuantity()));
        // The item categories have no default to fall back on, so the result is null and callers
        // must allow for that.
        Assert.Null(AllianceUtils.GetRequestItemCategories());
    }

    [Fact]
    public void TheRetrieveProcessCallsBackOnceThoughTheAllianceIsRefreshedTwice()
    {
        var player = world.Login();
        var container = SharedAllianceUtils.GetAllianceContainer(player)!;
        var alliance = container.GetCachedAllianceWithoutLookup()!;
        // Emptied after the alliance has been kept aside, so that the process starts with nothing
        // at hand and has to wait.
        container.SetAlliance(null);
        var called = new List<Alliance>();

        _ = new AllianceRetrieveProcess(called.Add);
        Assert.Empty(called);
        container.SetAlliance(alliance);
        // A second refresh with the same alliance must not reach the callback again, as the
        // process is done after its first result.
        container.SetAlliance(alliance);
        // Delivers what the two refreshes have queued, so a late second call would show up before
        // the count is checked.
        world.Dispatch();

        Assert.Same(alliance, Assert.Single(called));
    }

    [Fact]
    public void AHeldAllianceIsHandedOverBeforeTheConstructorReturns()
    {
        var player = world.Login();
        var called = new List<Alliance>();

        // Login leaves an alliance in the container, so the callback runs inside the constructor
        // and no dispatch is needed here.
        _ = new AllianceRetrieveProcess(called.Add);

        Assert.Same(SharedAllianceUtils.GetAllianceContainer(player)!.GetCachedAllianceWithoutLookup(), Assert.Single(called));
    }

    private Zorvikar.Client.Data.Model.Players.Player Member(string rank)
    {
        // Parses a new player on each call, so members of equal rank are still separate objects
        // that Assert.Same can tell apart.
        var player = world.Parse(PlayerWorld.Snapshot)!;
        player.AllianceRank = new AllianceRank("alliance_rank", rank);
        return player;
    }

    /// <summary>
    /// Both arguments are JSON arrays, pasted as they are into a palette document. The load is
    /// asserted, so a malformed array fails here and not later as a missing colour.
    /// </summary>
    private void UsePalettes(string banner, string symbol)
    {
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """{"alliance_palette": {"_subtypes": {"banner": {"colours": """ + banner + """}, "symbol": {"colours": """ + symbol + "}}}}"));
        world.Game.SetClientMoldManager(client);
    }

    [Fact]
    public void AMemberEditThatCannotBeSentLogsTheCallersWarningWithTheMembersName()
    {
        world.Login();
        var member = world.Parse(PlayerWorld.Snapshot)!;
        // A name set only on this member, so the logged text can have taken it from nowhere else.
        member.Name = "Rex";

        // The caller supplies the warning as a format whose {0} is the member's name. The method
        // reports the failed send by returning false and needs neither callback.
        Assert.False(AllianceMemberEdits.DoEditMemberTask(member, Zorvikar.Client.Data.Tasks.AllianceMemberActionType.Promote, "Could not promote {0}", null, null));
        Assert.Contains("Could not promote Rex", world.Log.Warnings);
    }
}
