using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.WorldMap;

/// <summary>
/// A game session without documents, its clock stopped at a fixed server time, logged in as the snapshot's player; with
/// <paramref name="withInstanceManager"/> the game holds the instance manager whose world map caches give the realms their maps.
/// </summary>
internal static class BenchSession
{
    public const long ServerTime = 1_767_300_000;

    public static (GameSession Session, Player Player) Start(GameManager game, string snapshot, bool withInstanceManager = false)
    {
        var molds = MoldManagerInit.Init();
        game.SetMoldManager(molds);
        if (withInstanceManager)
        {
            var instances = new InstanceManager(molds, null);
            instances.Init();
            game.SetInstanceManager(instances);
        }

        GameClient.SetManager(game);
        var session = SessionStart.Start(game, new ZorvikGameSession(game));
        var timers = TimerManager.Instance()!;
        timers.SetServerTime(ServerTime);
        var player = molds.ParsePlayer<PlayerMold>(JsonNode.Parse(snapshot)) as Player ?? throw new InvalidOperationException("The bench snapshot gave no player");
        player.EarlyInit();
        session.SetPlayer(player);
        MessageHandler.Instance().ProcessQueue();
        return (session, player);
    }

    public static void Stop()
    {
        TimerManager.SetTimerManager(null);
    }
}
