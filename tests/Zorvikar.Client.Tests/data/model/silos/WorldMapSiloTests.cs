/*
 * Tests a missile silo on the world map: when it is held or contested, when a nuke may be
 * launched, and which alliance leads. Silo builds one from a location document with chosen times
 * and counts, and world.Tick moves the server clock that the time checks read. WorldMapSilo takes
 * its position and control list from the wrapped location, so changing or replacing that location
 * changes its answers.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Silos;

public sealed class WorldMapSiloTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The control list starts with alliance 0 holding 99 points, followed by alliances 7 and 8
    /// tied at 50, so the tests can check both the unowned entry and a tie.
    /// </summary>
    private static WorldMapSilo Silo(long expire, long lastActivate, int cooldown, int activates) => new(((Location?)Parse<LocationMold>(
        "{\"subtype\": \"missile_silo\", \"x\": 40, \"y\": 41, \"expire_ts\": " + expire + ", \"last_active_ts\": " + lastActivate
        + ", \"activate_cooldown\": " + cooldown + ", \"activates\": " + activates + ", \"alliance_control\": ["
        + "{\"alliance\": 0, \"points\": 99}, {\"alliance\": 7, \"points\": 50, \"_alliance_name\": \"Iron Wolves\", \"_alliance_tag\": \"IWF\"}, {\"alliance\": 8, \"points\": 50}]}"))!, 3021);

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(-5, false, true)]
    [InlineData(Now, false, false)]
    [InlineData(Now + 1, true, false)]
    public void ASiloIsHeldUntilItsActiveTimeEndsAndContestedWithoutOne(long expire, bool active, bool contested)
    {
        var silo = Silo(expire, 0, 0, 3);

        // No earlier launch or cooldown is set and three nukes are left, so launching depends on
        // expiry alone. An end equal to Now is over but not contested; only zero or less is
        // contested.
        Assert.Equal((active, contested, active), (silo.IsActive(), silo.IsContested(), silo.CanLaunchNuke()));
    }

    [Fact]
    public void ANukeMayBeLaunchedAgainAtTheSecondTheCooldownEnds()
    {
        // The last launch was 50 seconds ago with a 60 second cooldown, so 10 seconds remain:
        // after 9 ticks it still blocks, and at the tenth it is over.
        var silo = Silo(Now + 1000, Now - 50, 60, 2);
        Assert.True(silo.IsNukeCooldownActive());
        Assert.False(silo.CanLaunchNuke());

        world.Tick(9);
        Assert.True(silo.IsNukeCooldownActive());

        world.Tick(1);
        Assert.False(silo.IsNukeCooldownActive());
        Assert.True(silo.CanLaunchNuke());
        Assert.Equal(990, silo.GetRemainingTime());
    }

    [Fact]
    public void NoNukesLeftMeansNoLaunch()
    {
        var silo = Silo(Now + 1000, 0, 0, 0);

        Assert.True(silo.IsActive());
        Assert.False(silo.CanLaunchNuke());
        Assert.Equal(0, silo.GetNukes());
    }

    [Fact]
    public void TheLeaderAndThePointsOfAlliances()
    {
        var silo = Silo(0, 0, 0, 1);

        Assert.Equal((0L, null, null), (silo.GetLeadingAllianceUid(), silo.GetLeadingAllianceName(), silo.GetLeadingAllianceTag()));
        // With the alliance 0 entry gone, 7 and 8 tie at 50 and the earlier one in the list leads.
        silo.GetLocation().GetAllianceControlList().RemoveAt(0);
        Assert.Equal((7L, "Iron Wolves", "IWF"), (silo.GetLeadingAllianceUid(), silo.GetLeadingAllianceName(), silo.GetLeadingAllianceTag()));
        Assert.Equal((0, 50, 50, 0), (silo.GetAlliancePoints(0), silo.GetAlliancePoints(7), silo.GetAlliancePoints(8), silo.GetAlliancePoints(9)));
        Assert.Equal((40, 41, 3021L), (silo.X, silo.Y, silo.RealmUid));
    }

    [Fact]
    public void ASiloWithoutControlHasNoLeader()
    {
        var silo = new WorldMapSilo(((Location?)Parse<LocationMold>("""{"subtype": "missile_silo"}"""))!, 1);

        // An empty control list gives -1, which differs from the 0 returned when alliance 0 itself
        // leads.
        Assert.Equal(-1, silo.GetLeadingAllianceUid());
        Assert.Equal(0, silo.GetAlliancePoints(7));
        var newer = ((Location?)Parse<LocationMold>("""{"subtype": "missile_silo", "x": 3}"""))!;
        silo.UpdateSiloLocation(newer);
        Assert.Same(newer, silo.GetLocation());
        Assert.Equal(3, silo.X);
    }
}
