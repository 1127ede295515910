using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Integration.Tests;

namespace Zorvikar.App.Tests;

/// <summary>
/// The wait before a screenshot: it counts the game time of frames with nothing on its way only, and the shot is of such
/// a frame; while pool work is on its way no frame runs, so work a loaded machine's pool brings late is in the shot,
/// taken at the game time a quick machine takes it.
/// </summary>
public sealed class SettleWaitTests
{
    private const double Step = 0.05;

    // Frames a fixed step apart from game time 0, "x" where something was on its way, "." where nothing was: the frame
    // the shot is due on.
    [Theory]
    [InlineData(0.0, ".", 0)]
    [InlineData(0.0, "xx..", 2)]
    [InlineData(0.1, "....", 2)]
    [InlineData(0.1, ".xx...", 4)]
    [InlineData(0.1, "..x.", 3)]
    [InlineData(0.1, "..x..", 3)]
    [InlineData(0.1, "xxxxxx", -1)]
    public void TheShotIsDueOnceTheQuietFramesHaveCountedTheSettle(double seconds, string frames, int due)
    {
        var wait = new SettleWait(seconds);
        int at = -1;
        for (int i = 0; i < frames.Length && at < 0; i++)
        {
            if (wait.IsDue(i * Step, frames[i] == 'x'))
            {
                at = i;
            }
        }

        Assert.Equal(due, at);
    }

    [Fact]
    public void StartedWaitsCountFromTheirStart()
    {
        var wait = new SettleWait(0.1);
        wait.Start(1.0);

        Assert.False(wait.IsDue(1.05, late: false));
        Assert.True(wait.IsDue(1.1, late: false));
    }

    [Fact]
    public void PoolWorkThatTakesItsTimeIsInTheShotAtTheGameTimeOfAQuickOne()
    {
        // The game's clock stands still: on the machine's clock the session's minute of production falls due at a whole
        // minute, and its posts, two frames of them, landed in one run's settle and not in the other's.
        using var program = new ProgramOnLocalServer("settle-wait", clock: new DrivenClock());
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        ClientContext context = ClientContext.For(program.Engine.Engine);

        (double quickAt, bool quickIn) = SettleWith(TimeSpan.Zero);
        (double slowAt, bool slowIn) = SettleWith(TimeSpan.FromMilliseconds(300));

        Assert.True(quickIn && slowIn, "the pool work's result is in the shot's frame");
        Assert.Equal(quickAt, slowAt, 6);

        // The settle begun as the work is queued: the game time from the start to the shot's frame, and whether the
        // work's result was in by then.
        (double, bool) SettleWith(TimeSpan poolDelay)
        {
            bool handled = false;
            double at = SettleFrom(program, context, () => WorkItems.Queue(() =>
            {
                // Work as a pool thread of a loaded machine may run it: a long wait for a processor, then its result posted.
                using var never = new ManualResetEventSlim();
                never.Wait(poolDelay);
                MessageQueue.InvokeAction(() => handled = true);
            }));
            return (at, handled);
        }
    }

    [Fact]
    public void TheGridsAWorldMapRequestWaitsToAskForOnTheMachinesClockAreInTheShotAndNoFrameRunsMeanwhile()
    {
        using var program = new ProgramOnLocalServer("settle-grid", clock: new DrivenClock());
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        ClientContext context = ClientContext.For(program.Engine.Engine);
        // The session's realm data on the machine's clock, as the program's session keeps it: the request for the home
        // grid then waits out its start there, however many frames would run meanwhile.
        var (realms, realm, home) = context.Read(() =>
        {
            RealmController controller = ((CoreGameSession)GameClient.GetManager()!.GetGameSession()!).GetRealmController();
            controller.Clock = TimeProvider.System;
            Player player = Player.GetCurrentPlayer()!;
            return (controller, player.GetRealmUid(), RealmController.GetGrid(player.GetHomeCity()!.X, player.GetHomeCity()!.Y));
        });

        RealmSectorRequest? request = null;
        int framesWhileWaiting = 0;
        SettleFrom(program, context, () => request = realms.RequestGridSingle(realm, home, false), () =>
        {
            if (request!.IsWaitingToStartOnTheMachinesClock)
            {
                framesWhileWaiting++;
            }
        });

        Assert.True(request!.IsDisposed, "the request asked for its grid and ended");
        // Only the frame that handles what the request's activation posted: quick frames would otherwise have run on
        // through the wait.
        Assert.InRange(framesWhileWaiting, 0, 1);
        Assert.NotNull(context.Read(() => realms.GetRealmCache(realm, false).GetGridData(home.x, home.y)));
    }

    // A settle of half a second begun as <paramref name="begin"/> starts something on its way, as the program's settle
    // is read at each frame's layout and its frames held as the program holds them: the game time from the start to the
    // shot's frame. <paramref name="beforeEachFrame"/> looks at the game before each frame runs.
    private static double SettleFrom(ProgramOnLocalServer program, ClientContext context, Action begin, Action? beforeEachFrame = null)
    {
        program.StepUntil(() => !context.Read(LateWork.OnItsWay), "nothing on its way");
        var wait = new SettleWait(0.5);
        double start = program.Engine.Engine.Time.ScaledTime;
        wait.Start(start);
        context.Run(begin);

        while (true)
        {
            context.Run(() => LateWork.Hold(program.Server.AnswersByRulesAlone));
            if (beforeEachFrame is not null)
            {
                context.Run(beforeEachFrame);
            }

            program.Engine.Step();
            double now = program.Engine.Engine.Time.ScaledTime;
            if (context.Read(() => wait.IsDue(now, LateWork.OnItsWay())))
            {
                return now - start;
            }
        }
    }
}
