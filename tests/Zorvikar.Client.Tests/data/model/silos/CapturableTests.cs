/*
 * Covers Capturable, which answers title, tile and alliance questions from either a player's home
 * city or a location, and can swap in a newer player record. PlayerAt builds the players, and the
 * update tests check which values the newer record takes over from the older one.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Silos;

public sealed class CapturableTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// LastDamagedTime is derived from health, so a health of 40 gives 400 and the test can tell
    /// whose damage values survived an update.
    /// </summary>
    private static FakePlayer PlayerAt(int x, int y, int health = 100, long alliance = 0) => new()
    {
        AllianceUid = alliance,
        HomeCity = new City("city", "home") { X = x, Y = y, Capturable = "capital_title", Health = health, LastDamagedTime = health * 10 },
    };

    [Fact]
    public void APlayersHomeCityCarriesTheTitle()
    {
        var capturable = new Capturable(PlayerAt(5, 6, alliance: 77));

        Assert.Equal("capital_title", capturable.Subtype);
        Assert.True(capturable.IsOnTile(5, 6));
        Assert.False(capturable.IsOnTile(6, 5));
        Assert.True(capturable.IsSubtype("capital_title"));
        Assert.True(capturable.IsControlledByAlliance(77));
        Assert.False(capturable.IsControlledByAlliance(78));
        // Alliance 0 means no alliance, so a player without one is not controlled by 0 even though
        // the numbers match.
        Assert.False(new Capturable(PlayerAt(5, 6)).IsControlledByAlliance(0));
    }

    [Fact]
    public void ALocationIsNeverHeldByAnAlliance()
    {
        var capturable = new Capturable(new Location("location", "shrine") { X = 1, Y = 2 });

        Assert.Equal((true, true, false), (capturable.IsOnTile(1, 2), capturable.IsSubtype("shrine"), capturable.IsControlledByAlliance(0)));
        // With only a subtype and neither player nor location behind it, a capturable matches no
        // tile and not even its own subtype.
        Assert.False(new Capturable("shrine").IsOnTile(1, 2));
        Assert.False(new Capturable("shrine").IsSubtype("shrine"));
    }

    [Fact]
    public void ANewerRecordWithoutAPositionKeepsTheOldPositionAndDamage()
    {
        var capturable = new Capturable(PlayerAt(5, 6, health: 40));
        // Coordinates of -1 mark a record without a position. The update writes the old position,
        // health and damage time into this newer object, which then becomes the stored player.
        var newer = PlayerAt(-1, -1, health: 100);

        // A null record is ignored; the stored player must survive it for the next update to have
        // values to carry over.
        capturable.UpdatePlayer(null);
        capturable.UpdatePlayer(newer);

        Assert.Same(newer, capturable.Player);
        Assert.Equal((5, 6, 40, 400L), (newer.HomeCity!.X, newer.HomeCity.Y, newer.HomeCity.Health, newer.HomeCity.LastDamagedTime));
    }

    [Fact]
    public void ANewerRecordKeepsTheOldLastAccessedTime()
    {
        var older = PlayerAt(5, 6);
        older.LastAccessedTime = 1_700_000_000;
        var capturable = new Capturable(older);
        var newer = PlayerAt(5, 6);

        capturable.UpdatePlayer(newer);

        Assert.Equal(1_700_000_000, newer.LastAccessedTime);
    }

    [Fact]
    public void AnEmptyCapturableTakesAnyRecord()
    {
        var capturable = new Capturable("capital_title");
        var player = PlayerAt(1, 1);

        capturable.UpdatePlayer(player);

        Assert.Same(player, capturable.Player);
    }
}
