using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView;

/// <summary>
/// A headless engine and a player world holding the test's client documents, the ground the city tests stand on.
/// Disposing ends the logged-in player's controller before the world and the engine go.
/// </summary>
public abstract class CityWorldTest : IDisposable
{
    protected readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    protected readonly PlayerWorld world;

    protected CityWorldTest(string clientDocuments, string documents = "{}")
    {
        world = new PlayerWorld(documents);
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, clientDocuments));
        world.Game.SetClientMoldManager(client);
    }

    public virtual void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }
}
