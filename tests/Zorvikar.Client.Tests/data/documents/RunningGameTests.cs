/*
 * Tests the static lookups that lead from the running game to its server and client documents. The
 * constructor puts two managers into a GameManager and hands it to the static GameClient, which
 * MoldManager.Get, GetClient and IsLoaded then depend on. xUnit builds a new instance for each
 * test, so the game is installed again even after a test has disposed of it.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Data.Documents;

public sealed class RunningGameTests
{
    /// <summary>
    /// The server knows sword and bow, the client just sword, so bow is the case without a client
    /// document.
    /// </summary>
    private readonly MoldManager server = DocumentFiles.Loaded("""{"item": {"_subtypes": {"sword": {"name": "Sword"}, "bow": {}}}}""");
    private readonly MoldManager client = DocumentFiles.Loaded("""{"item": {"_subtypes": {"sword": {"name": "Sword dressed"}}}}""");
    private readonly GameManager game = new();

    public RunningGameTests()
    {
        game.SetMoldManager(server);
        game.SetClientMoldManager(client);
        GameClient.SetManager(game);
    }

    [Fact]
    public void TheRunningGameGivesBothManagers()
    {
        Assert.Same(server, MoldManager.Get());
        Assert.Same(client, MoldManager.GetClient());
        Assert.True(MoldManager.IsLoaded());
    }

    [Fact]
    public void ADocumentFindsItsClientDocumentSilently()
    {
        using var log = LogCapture.Start();

        Assert.Equal("Sword dressed", server.GetMold<TestItemMold>("sword")!.GetClientMold<TestItemMold>()!.name);
        Assert.Null(server.GetMold<TestItemMold>("bow")!.GetClientMold<TestItemMold>());
        Assert.True(log.IsEmpty);
    }

    [Fact]
    public void WithoutAGameThereAreNoManagers()
    {
        GameClient.DisposeGameManager();

        Assert.Null(MoldManager.Get());
        // The field still holds the server documents, so sword is found; it is the step to the
        // client document that gives null.
        Assert.Null(server.GetMold<TestItemMold>("sword")!.GetClientMold<TestItemMold>());
        Assert.False(MoldManager.IsLoaded());
    }

    [Fact]
    public void AMissingDocumentNamesTheCurrentPlayer()
    {
        using var log = LogCapture.Start();
        // The session must start before the lookup, because the logged line takes its player
        // number from the session's player.
        SessionStart.Start(game, new Session(new Zorvikar.Client.Tests.Data.Model.Fixtures.FakePlayer()));

        server.GetMold("item", "axe");

        Assert.Equal(new[] { "Missing mold: item, axe molds loaded: 1 player: 4711" }, log.Errors);
    }

    private sealed class Session(IPlayer player) : IPlayerSession
    {
        public bool IsDisposed => false;

        public IPlayer? GetPlayer() => player;

        public ServerConfig? GetServerConfig() => null;
    }
}
