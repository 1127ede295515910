/*
 * Checks where a march starts and when its staging city may be read. The city given to
 * March.Create, or set later with SetStagingCity, is kept for the Staging stage only, and
 * GetStagingCity casts it to the type the caller asks for.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Marches;

/// <summary>A march being set up: where it sets out from and the city it keeps while staging.</summary>
public sealed class MarchStagingTests : IDisposable
{
    private readonly CityWorld world = new(CityDocuments.Definitions);

    public void Dispose() => world.Dispose();

    [Fact]
    public void AMarchFromACitySetsOutFromItsCellAndKeepsItWhileStaging()
    {
        var home = world.City(CityDocuments.Home);

        var march = March.Create(home, null, 20, 30, MarchIntent.Gather);

        // The start cell, 12, -3, is the city's own position; the caller passes only the
        // destination.
        Assert.Equal((12, -3, 20, 30, MarchStage.Staging), (march.StartX, march.StartY, march.DestinationX, march.DestinationY, march.Stage));
        Assert.Equal((1.0, 0), (march.GetMarchCapacityModifier(), march.GetUnits().Count));
        Assert.Same(home, march.GetStagingCity<City>());
        Assert.Same(home, march.GetStagingCity<ICity>());
    }

    [Fact]
    public void TheStagingCityIsNoneOnceTheMarchIsSent()
    {
        var march = March.Create(world.City(CityDocuments.Home), null, 1, 1, MarchIntent.Gather);
        march.Stage = MarchStage.Marching;

        // Reading the city after staging gives null and logs an error instead of throwing.
        Assert.Null(march.GetStagingCity<City>());
        Assert.Equal([March.StagingCityOutsideStagingError], world.Log.Errors);
    }

    [Fact]
    public void AStagingCityOfAnotherKindFailsLoudly()
    {
        var march = March.Create(null, 0, 0, 1, 1, MarchIntent.AttackScout);
        march.SetStagingCity(new OtherCity());

        // A city of the wrong type throws, so it cannot be mistaken for the null that means no
        // staging city.
        Assert.Throws<InvalidCastException>(() => march.GetStagingCity<City>());
    }

    private sealed class OtherCity : ICity
    {
    }
}
