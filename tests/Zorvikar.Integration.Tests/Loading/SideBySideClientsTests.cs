using System.Net.Security;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// Two starts of the program side by side in one process, each against a server of its own: what one client is given
/// stays its own, and what the process holds once for all of them outlives a client that ends beside the others.
/// </summary>
public sealed class SideBySideClientsTests : IDisposable
{
    private readonly LoadingServer firstServer = new("side-by-side-first");
    private readonly LoadingServer secondServer = new("side-by-side-second");

    public void Dispose()
    {
        firstServer.Dispose();
        secondServer.Dispose();
    }

    [Fact]
    public void TheCitySeedGivenToOneClientSeedsOnlyItsOwnCity()
    {
        using LoadingRig seeded = firstServer.Start();
        using LoadingRig other = secondServer.Start();
        // Given once the client's context exists, as the program gives it, and before its city is built.
        seeded.Context.Run(() => GameSceneBuilder.LifeSeed = 7);

        seeded.StepUntil(() => seeded.Find<CityCharacters>() != null, "the seeded client's city life");
        other.StepUntil(() => other.Find<CityCharacters>() != null, "the other client's city life");

        Assert.NotSame(Random.Shared, seeded.Find<CityCharacters>()!.random);
        Assert.Same(Random.Shared, other.Find<CityCharacters>()!.random);

        // The battles it meets draw their seeds from the run's seed too, so that a battle's default target on a tie
        // stands where it did in the run before.
        (Random? seededBattles, Random? otherBattles) = (null, null);
        seeded.Context.Run(() => seededBattles = BattleRandom.Seeds);
        other.Context.Run(() => otherBattles = BattleRandom.Seeds);
        Assert.Equal(new Random(7).NextInt64(), seededBattles!.NextInt64());
        Assert.Null(otherBattles);
    }

    [Fact]
    public void AClientEndingBesideAnotherLeavesTheCertificateCheckTheLoadersInstalled()
    {
        using LoadingRig staying = firstServer.Start();
        staying.StepUntil(() => staying.Handler != null, "the staying client's loader");

        using (LoadingRig ending = secondServer.Start())
        {
            ending.StepUntil(() => ending.Handler != null, "the ending client's loader");
        }

        Assert.Equal((RemoteCertificateValidationCallback)EngineLoader.ValidateCertificate, HttpClientSettings.ServerCertificateValidation);
    }
}
