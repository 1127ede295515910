using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Loading;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Engine.Testing;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;
using Zorvikar.Platform;
using Zorvikar.Platform.Store;

namespace Zorvikar.Bench.Shop;

/// <summary>
/// A store purchase of the loaded client against the local server on loopback, from <c>PurchasingUtils.HandlePurchase</c>
/// to the grant on the main thread: the record kept, the local store's approval written to its ledger and
/// signed, the delivery, the command "purchase" with its receipt checked by the server, the reply, the ledger and
/// record cleared, and the claim of the reward that the purchase's inbox record carries, answered. One purchase per invocation. The baseline is a bare command round trip of the same
/// client ("/player/load" of one field): what is left is the purchase's own work.
/// Each purchase leaves an inbox record on both sides, and the server writes the whole player at every command that changes it, so
/// thousands of purchases on one player measured a growing inbox (4.5 ms a purchase rising to 20 ms within one run):
/// before each iteration the records the benchmark's purchases left are taken out again.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 20, invocationCount: 64)]
public class StorePurchaseBenchmark
{
    private static readonly StoreCatalogueEntry[] Catalogue = [new("gem_pack_small", "Small gem pack", "$0.99", 0.99m, "USD", StoreProductType.Consumable)];

    private StoreReceiptSigner signer = null!;
    private LocalGameServer server = null!;
    private LocalStore store = null!;
    private LoadingRun run = null!;
    private TestEngine engine = null!;
    private string folder = null!;
    private Purchase pack = null!;
    private string loadParameters = "";
    private int bought;
    private int answered;
    private long lastSetUpNotification;

    /// <summary>Whether the server keeps its world in a database on disk, as the App's does, or in memory: the gap is its writes.</summary>
    [Params(false, true)]
    public bool ServerDatabase { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        signer = StoreReceiptSigner.CreateEphemeral();
        server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0, GamePort = 0, StorePublicKey = () => signer.PublicKey,
            StorageDirectory = ServerDatabase ? Directory.CreateDirectory(Path.Combine(folder, "server")).FullName : null,
        });
        server.Start();
        store = new LocalStore(Catalogue, signer, folder, NullPlatformLog.Instance);
        // The pending purchase records are stored preferences, which need the engine.
        engine = TestEngine.Start(Path.Combine(folder, "engine"));
        run = new LoadingRun(server.HttpBaseAddress, folder, engine);
        PurchasingManager.Instance.Init(new BenchStoreFactory(store));
        run.Run();
        // As the game scene does once it is there: pushed events, the purchase's inbox record among them, are handled from now on.
        ((Zorvikar.Client.Data.Sessions.CoreGameSession)GameClient.GetManager()!.GetGameSession()!).SceneInit();
        Pump(() => PurchasingManager.Instance.IsReady(), "the store");
        pack = GameClient.GetManager()!.GetInstanceManager()!.Shop!.GetPurchase("gem_pack_small")!;
        PurchasingManager.Instance.OnBuySuccess += (_, _) => bought++;
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", "uid");
        loadParameters = parameters.ToString();
        lastSetUpNotification = Player.GetCurrentPlayer()!.GetNotifications().Select(notification => notification.Id).DefaultIfEmpty(0).Max();
        Purchase();
        CommandRoundTrip();
        if (server.Violations.Count > 0)
        {
            throw new InvalidOperationException("The local server refused the benchmark's call: " + server.Violations[0].Reason);
        }
    }

    /// <summary>Takes out the inbox records of the purchases so far, on the client and on the server.</summary>
    [IterationSetup(Target = nameof(Purchase))]
    public void ForgetPurchaseRecords()
    {
        Player.GetCurrentPlayer()!.GetNotifications().RemoveAll(notification => notification.Id > lastSetUpNotification);
        PlayerState state = server.World.FindPlayer(Player.GetCurrentPlayer()!.GetUniqueId())!;
        server.World.Update(state, json =>
        {
            if (json["notifications"] is JsonArray records)
            {
                foreach (JsonNode? record in records.Where(record => (long?)record?["id"] > lastSetUpNotification).ToList())
                {
                    records.Remove(record);
                }
            }
        });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        run.Dispose();
        engine.Dispose();
        server.Dispose();
        signer.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int CommandRoundTrip()
    {
        var command = new NetCommand(CommandInterface.Player + "load", loadParameters);
        int target = answered + 1;
        command.ResponseReceived += (_, _) => answered++;
        if (!GameClient.GetManager()!.GetNetworkHandler().GetCommandHandler().QueueCommand(command))
        {
            throw new InvalidOperationException("The command handler refused the command");
        }

        Pump(() => answered >= target, "the answer");
        return answered;
    }

    [Benchmark]
    public int Purchase()
    {
        int target = bought + 1;
        store.Script(LocalStoreOutcome.Approve);
        if (PurchasingUtils.HandlePurchase(pack, null, null, null, null) != BuyResultType.Success)
        {
            throw new InvalidOperationException("The purchase did not start");
        }

        // The grant is the claim of the purchase's inbox record, which follows the reply.
        long granted = Gems() + 100;
        long serverGranted = ServerGems() + 100;
        Pump(() => bought >= target && !PurchasingManager.Instance.IsAnyPurchaseInProgress() && Gems() >= granted && ServerGems() >= serverGranted, "the grant");
        return bought;
    }

    private static long Gems() => Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");

    // Read under the state's lock: the server's thread changes the state meanwhile.
    private long ServerGems()
    {
        PlayerState state = server.World.FindPlayer(Player.GetCurrentPlayer()!.GetUniqueId())!;
        lock (state.Gate)
        {
            return state.CurrencyQuantity("currency1");
        }
    }

    private static void Pump(Func<bool> done, string what)
    {
        DateTime giveUp = DateTime.UtcNow.AddSeconds(30);
        while (!done())
        {
            if (DateTime.UtcNow > giveUp)
            {
                throw new InvalidOperationException("Timed out waiting for " + what);
            }

            MessageHandler.Instance().ProcessQueue();
        }
    }

    private sealed class BenchStoreFactory(IStoreService store) : PurchasingHandlerFactory
    {
        public override IStoreService CreateStore() => store;
    }
}
