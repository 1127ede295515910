using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>The program's seed of the city's life is an option of one client: beside it, another client's city draws freely.</summary>
public sealed class CityLifeSeedTests : IDisposable
{
    private readonly LoadingServer seededServer = new("city-seeded");
    private readonly LoadingServer otherServer = new("city-unseeded");

    public void Dispose()
    {
        seededServer.Dispose();
        otherServer.Dispose();
    }

    [Fact]
    public void TheSeedGivenToOneClientSeedsOnlyItsOwnCity()
    {
        using LoadingRig seeded = seededServer.Start();
        using LoadingRig other = otherServer.Start();
        // Given once the client's context exists, as the program gives it, and before its city is built.
        seeded.Context.Run(() => GameSceneBuilder.CityLifeSeed = 7);

        seeded.StepUntil(() => seeded.Find<CityCharacters>() != null, "the seeded client's city life");
        other.StepUntil(() => other.Find<CityCharacters>() != null, "the other client's city life");

        Assert.NotSame(Random.Shared, seeded.Find<CityCharacters>()!.random);
        Assert.Same(Random.Shared, other.Find<CityCharacters>()!.random);
    }
}
