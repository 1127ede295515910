using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// The rigs' frames follow one another at once only while the client awaits nothing from outside them: a command whose
/// answer the server holds keeps every frame waiting for the next message, so the game time a frame counts cannot run
/// out a time-out of the game's before the answer could come; and while a server that answers at once is still making
/// an answer, no frame runs at all, so a loaded machine's slow server threads cost no game time.
/// </summary>
public sealed class FramePaceTests : IDisposable
{
    private readonly SlowServerClock serverClock = new();
    private GameRig? started;

    private GameRig rig => started ??= GameRig.Start(serverClock: serverClock);

    public void Dispose() => started?.Dispose();

    [Fact]
    public void ACommandWhoseAnswerIsHeldIsAwaitedUntilItsAnswerIsHandled()
    {
        rig.Client.StepUntil(() => !rig.Client.Pace.ClientAwaits(), "the client idle in the city");

        rig.Server.Script("/player/load", ScriptedReply.Normal.After(GameRig.HeldReply));
        Assert.True(new PlayerLoadTask(rig.Client.Manager).Execute());
        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/player/load"), "the load at the server");
        rig.Client.StepFrames(10);
        Assert.True(rig.Client.Pace.ClientAwaits());
        Assert.False(rig.Client.Pace.AwaitsAnAnswerOnItsWay());

        rig.LetGo("/player/load");
        rig.Client.StepUntilHandled("/player/load");
        Assert.False(rig.Client.Pace.ClientAwaits());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AnAnswerTheServerTakesItsTimeOverCostsTheFramesOfAQuickOne()
    {
        Assert.True(rig.Server.AnswersByRulesAlone);
        int quick = FramesToLoad();

        // The server's first look at its clock after it has read the load keeps its thread for as long as a thread of a
        // loaded machine may wait for a processor: the frames ran on meanwhile, a millisecond each, and game time with them.
        serverClock.HoldOnce(() => rig.Server.Calls.Count(call => call.Path == "/player/load") == 2, TimeSpan.FromMilliseconds(300));
        int slow = FramesToLoad();

        // A message of a timer on the machine's clock that falls in the wait may bring a frame of its own.
        Assert.True(serverClock.Held);
        Assert.InRange(slow, quick, quick + 2);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void NoFrameRunsWhileTheServerTakesItsTimeOverTheDevicesAuthentication()
    {
        using var local = new LoadingServer("frame-pace-auth", serverClock);
        using LoadingRig client = local.Start();
        serverClock.HoldOnce(() => local.Server.DeviceAuths.Count > 0, TimeSpan.FromMilliseconds(300), () => client.Engine.Engine.Time.FrameCount);

        client.StepUntil(() => client.GameSceneReached, "the game scene");

        // Only the answers of the start's other requests, which come meanwhile, bring a frame each.
        Assert.True(serverClock.Held);
        Assert.InRange(serverClock.FramesWhileHeld, 0, 5);
        Assert.Empty(client.Desyncs);
    }

    [Fact]
    public void NoFrameRunsWhileTheClientsWorkOnThePoolTakesItsTime()
    {
        rig.Client.StepUntil(() => !rig.Client.Pace.ClientAwaits(), "the client idle in the city");
        bool handled = false;
        int queued = rig.Client.Engine.Engine.Time.FrameCount;

        // Work as a pool thread of a loaded machine may run it: a long wait for a processor, then its result posted.
        rig.Client.Context.Run(() => WorkItems.Queue(() =>
        {
            using var never = new ManualResetEventSlim();
            never.Wait(TimeSpan.FromMilliseconds(300));
            MessageQueue.InvokeAction(() => handled = true);
        }));
        rig.Client.StepUntil(() => handled, "the pool work's result");

        Assert.InRange(rig.Client.Engine.Engine.Time.FrameCount - queued, 1, 3);
    }

    // The frames from a player load's sending to the frame after its answer was handled, from a client at rest. The
    // player's parse that the answer begins on the pool is not counted: whether its result comes in the pump of the
    // frame that began it or of the next one is the pool's race, the same for a quick and a slow answer.
    private int FramesToLoad()
    {
        rig.Client.StepUntil(() => !rig.Client.Pace.ClientAwaits(), "the client idle in the city");
        int sent = rig.Client.Engine.Engine.Time.FrameCount;
        Assert.True(new PlayerLoadTask(rig.Client.Manager).Execute());
        rig.Client.StepUntil(() => !rig.Client.Manager.GetNetworkHandler().GetCommandHandler().ContainsCommand("/player/load"), "the load's answer");
        rig.Client.StepFrames(1);
        return rig.Client.Engine.Engine.Time.FrameCount - sent;
    }

    /// <summary>The machine's clock for the server, which can keep one reading of it waiting, on whichever server thread makes it.</summary>
    private sealed class SlowServerClock : TimeProvider
    {
        private readonly Lock gate = new();
        private Func<bool>? holdWhen;
        private TimeSpan holdFor;
        private int testThread;
        private Func<int>? frames;
        private volatile bool held;
        private volatile int framesWhileHeld;

        /// <summary>Whether the hold has been served.</summary>
        public bool Held => held;

        /// <summary>How many frames the client given to <see cref="HoldOnce"/> ran while the server was held.</summary>
        public int FramesWhileHeld => framesWhileHeld;

        /// <summary>
        /// The first reading on a thread other than the caller's at which <paramref name="when"/> holds waits
        /// <paramref name="howLong"/>; <paramref name="frameCount"/> reads a client's frames on either side of it.
        /// </summary>
        public void HoldOnce(Func<bool> when, TimeSpan howLong, Func<int>? frameCount = null)
        {
            lock (gate)
            {
                testThread = Environment.CurrentManagedThreadId;
                holdWhen = when;
                holdFor = howLong;
                frames = frameCount;
            }
        }

        public override DateTimeOffset GetUtcNow()
        {
            TimeSpan wait = TimeSpan.Zero;
            lock (gate)
            {
                if (holdWhen is { } when && Environment.CurrentManagedThreadId != testThread && when())
                {
                    holdWhen = null;
                    wait = holdFor;
                }
            }

            if (wait > TimeSpan.Zero)
            {
                int before = frames?.Invoke() ?? 0;
                using var never = new ManualResetEventSlim();
                never.Wait(wait);
                framesWhileHeld = (frames?.Invoke() ?? 0) - before;
                held = true;
            }

            return System.GetUtcNow();
        }
    }
}
