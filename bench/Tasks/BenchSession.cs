using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.Tasks;

/// <summary>
/// The logged-in game a benchmark drives: the process's game manager with its documents, the server clock and a
/// session holding the player of one snapshot, its opening messages delivered.
/// </summary>
public sealed class BenchSession : IDisposable
{
    private readonly string documentsPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-session-" + Guid.NewGuid() + ".json");

    /// <param name="bufferCurrencyChanges">Whether currency changes reach the HUD through the header's event buffer.</param>
    public BenchSession(string documents, string snapshot, long serverTime, bool bufferCurrencyChanges)
    {
        Manager = new GameManager();
        Molds = MoldManagerInit.Init();
        File.WriteAllText(documentsPath, documents);
        Manager.SetMoldManager(Molds);
        Manager.SetInstanceManager(new InstanceManager(Molds, null));
        GameClient.SetManager(Manager);
        if (!Molds.ParseMolds(documentsPath))
        {
            throw new InvalidOperationException("The bench documents did not load");
        }

        var session = SessionStart.Start(Manager, new ZorvikGameSession(Manager));
        var timers = TimerManager.Instance()!;
        timers.SetServerTime(serverTime);
        Player = Molds.ParsePlayer<PlayerMold>(JsonNode.Parse(snapshot)) as Player ?? throw new InvalidOperationException("The bench snapshot gave no player");
        Player.EarlyInit();
        session.SetPlayer(Player);
        if (bufferCurrencyChanges)
        {
            Player.CurrencySet.SetEventBuffer(new CurrencySetEventBuffer());
        }

        MessageHandler.Instance().ProcessQueue();
    }

    public GameManager Manager { get; }

    public MoldManager Molds { get; }

    public Player Player { get; }

    /// <summary>Ends the game before the engine goes; <paramref name="beforeReset"/> clears what the benchmark set up besides.</summary>
    public void Dispose(Action? beforeReset)
    {
        beforeReset?.Invoke();
        TimerManager.SetTimerManager(null);
        MessageHandler.Instance().ProcessQueue();
        Manager.Dispose();
        File.Delete(documentsPath);
    }

    public void Dispose() => Dispose(null);
}
