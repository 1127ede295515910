using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;
using Zorvikar.Platform.DeepLinks;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// The server has lost the client's call history (10020) while the game scene shows: the game starts over from the
/// loading scene on a new client context, and nothing of the old session is left running or reachable.
/// </summary>
public sealed class ReloadTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheOldSessionsTimersHandlersAndRoutinesNeverRunAgain()
    {
        ClientContext old = rig.Client.Context;
        var ran = new Ran();
        TimerManager.Instance()!.TickDelegate += () => ran.Timers++;
        Cadencer.Start(EveryFrame(ran));
        using var released = new ManualResetEventSlim();
        // A worker of the old session that posts once the reload is over.
        var worker = new Thread(new ThreadStart(ClientState.Current.Bind(() =>
        {
            OtherThread.Wait(released, "the release");
            MessageQueue.InvokeAction(() => ran.Handlers++);
        })));
        worker.Start();
        GameInformation oldInformation = GameInformation.Get()!;
        (int Timers, int Routines)? atTheEnd = null;
        old.State.OnDispose(() => atTheEnd = (ran.Timers, ran.Routines));

        ReloadByCallHistoryLost(old);
        released.Set();
        OtherThread.Join(worker, "the old session's worker");
        // Three of the timer loop's half seconds, and as many frames for the routine and the worker's post.
        rig.Client.StepFrames(90);
        ((DeepLinksStandIn)GamePlatform.Services.DeepLinks).Activate("zorvikar://reloaded");

        Assert.True(old.IsDisposed);
        Assert.NotNull(atTheEnd);
        Assert.True(ran.Timers > 0 && ran.Routines > 0, "the old session's timer and routine ran before the reload");
        Assert.Equal(atTheEnd, (ran.Timers, ran.Routines));
        Assert.Equal(0, ran.Handlers);
        Assert.Null(oldInformation.GetDeepLinks());
        Assert.Equal(["zorvikar://reloaded"], GameInformation.Get()!.GetDeepLinks()!);
    }

    [Fact]
    public void NoSocketOfTheOldSessionIsLeftOpenAndTheGameLoadsAgainWithTheServersPlayer()
    {
        ClientContext old = rig.Client.Context;
        TcpHandler oldTcp = rig.Client.Manager.GetNetworkHandler().GetTcpHandler();
        LocalServerConnection oldConnection = Assert.Single(rig.Server.OpenConnections);
        var oldPlayer = rig.Player;
        rig.Server.World.Update(rig.ServerPlayer, state => state["currencies"]![3]!["quantity"] = 4321);

        ReloadByCallHistoryLost(old);
        rig.Client.StepUntil(() => !oldConnection.IsOpen, "the server to see the old connection closed");

        Assert.False(oldTcp.Connection.HasSocketHandle());
        Assert.All(new[] { oldTcp.PacketReader.WorkerThread, oldTcp.PacketWriter.WorkerThread }, thread => Assert.False(thread?.IsAlive ?? false));
        LocalServerConnection now = Assert.Single(rig.Server.OpenConnections);
        Assert.True(now.IsLoggedIn);
        Assert.NotSame(oldPlayer, rig.Player);
        Assert.Equal(1001, rig.Player.GetUniqueId());
        Assert.Equal((4321L, 4321L), (rig.Player.CurrencySet.Quantity("currency5"), rig.ServerPlayer.CurrencyQuantity("currency5")));
        Assert.Equal([Zorvikar.Client.Framework.Errors.Error.CallHistoryLost], rig.Client.Desyncs);
    }

    /// <summary>The server answers the next player load with 10020; steps until the game scene has started again on a new context.</summary>
    private void ReloadByCallHistoryLost(ClientContext old)
    {
        rig.Server.Script("/player/load", ScriptedReply.Error(10020, "call history lost"));
        Assert.True(new PlayerLoadTask(rig.Client.Manager).Execute());
        rig.Client.StepUntil(
            () => !ReferenceEquals(rig.Client.Context, old) && rig.Client.ScenesStarted.Count(scene => scene == SceneState.Game) == 2,
            "the game scene of the reloaded game");
    }

    private static IEnumerator EveryFrame(Ran ran)
    {
        while (true)
        {
            ran.Routines++;
            yield return null;
        }
    }

    private sealed class Ran
    {
        public int Timers;
        public int Routines;
        public int Handlers;
    }
}
