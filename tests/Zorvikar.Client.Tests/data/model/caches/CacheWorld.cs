/*
 * Builds the game state that the cache tests read: server and client documents are loaded into two
 * mold managers, both are set on a game that becomes the current one, and an instance manager is
 * made from them. The constructor ends by firing the reload event, on which the caches are built,
 * so a test finds them filled. Dispose tears the instance manager down and empties the shared
 * message queue for the next test.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

/// <summary>A game with server and client documents and an instance manager built from them, as start-up builds it.</summary>
public sealed class CacheWorld : IDisposable
{
    private readonly GameManager game = new();

    public CacheWorld(string serverDocuments, string clientDocuments = "{}", IShopService? shopService = null, Action<ServicesContainer>? addServices = null)
    {
        // Handles messages left in the shared queue now, before this world's game and caches exist
        // to receive them.
        MessageHandler.Instance().ProcessQueue();
        TestRegistry.FillServerRegistry(ServerDocumentKit.Registry);
        Molds = DocumentFiles.Loaded(serverDocuments, null, ServerDocumentKit.Registry);
        ClientMolds = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(ClientMolds, clientDocuments));
        game.SetMoldManager(Molds);
        game.SetClientMoldManager(ClientMolds);
        GameClient.SetManager(game);
        if (shopService != null || addServices != null)
        {
            var services = new ServicesContainer();
            if (shopService != null)
            {
                services.AddService(shopService);
            }

            addServices?.Invoke(services);
            SessionStart.Start(game, new Session(services));
        }

        // Capture starts after the documents are loaded, so Log holds what building the caches
        // writes and not what loading the documents wrote.
        Log = LogCapture.Start();
        Instances = new InstanceManager(Molds, ClientMolds);
        game.SetInstanceManager(Instances);
        Instances.Shop?.SetupShop();
        Molds.FireMoldsUpdatedManually();
    }

    public MoldManager Molds { get; }

    public MoldManager ClientMolds { get; }

    public InstanceManager Instances { get; }

    public LogCapture Log { get; }

    public void Dispose()
    {
        Instances.Destroy();
        // Runs whatever is still queued after Destroy while the log is being captured.
        MessageHandler.Instance().ProcessQueue();
        Log.Dispose();
    }

    private sealed class Session(ServicesContainer services) : IGameSession
    {
        public bool IsDisposed => false;

        public IPlayerIdentity? GetPlayer() => null;

        public ServicesContainer? GetServices() => services;
    }
}
