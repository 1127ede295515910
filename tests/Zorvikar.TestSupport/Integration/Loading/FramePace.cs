using System.Diagnostics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// The pace of a rig's frames. The next frame follows at once after a frame that did something the next one carries
/// on (it handled a message from the network or a timer, a scene loads, a tween plays, a routine goes on at the next
/// frame) while the client awaits nothing from outside its frames. While it awaits something (a command's answer, an
/// HTTP request, its connection, work on the pool, a state of the loading, a grid request's start on its clock), and after a frame with nothing to do, the rig waits for the next
/// message, at most <see cref="Wait"/>: what the network's and the server's threads do then comes after as much game
/// time as it did when every frame waited, so a time-out the game counts in its own time is not run out by frames.
/// What a server that answers every call at once (<see cref="ServerAnswersAtOnce"/>) or the pool is still making is
/// awaited without a frame: no game time passes while the server's, the network's and the pool's threads make it and
/// bring it in, however slowly a loaded machine runs them.
/// </summary>
public sealed class FramePace(TestEngine engine, Func<ClientContext> context)
{
    /// <summary>The longest a frame waits for a message before the next frame.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromMilliseconds(1);

    private MessageQueue? queue;
    private long dispatchedBefore;

    /// <summary>
    /// Whether the server the client plays against answers each call it reads at once, by its rules, on no clock (no
    /// test holds, delays or drops an answer): set by a rig that holds that server. Without it every awaited answer is
    /// awaited frame by frame.
    /// </summary>
    public Func<bool>? ServerAnswersAtOnce { get; set; }

    /// <summary>Whether the frame just stepped did something the next frame may carry on at once.</summary>
    public bool FrameHadWork()
    {
        MessageQueue messages = context().MessageQueue;
        long dispatched = messages.DispatchedCount;

        // A reload starts a new context with a queue of its own: its first frame counts as work.
        bool handled = messages != queue || dispatched != dispatchedBefore;
        queue = messages;
        dispatchedBefore = dispatched;
        engine.MakeCurrent();
        return handled || engine.Scenes.HasPendingOperations || Tweens.ActiveCount > 0 || engine.Engine.HasRoutineForNextFrame;
    }

    /// <summary>Whether the client waits on something done outside its frames, which a quick frame would outrun.</summary>
    public bool ClientAwaits() => context().Read(static () =>
        WorkItems.InFlight > 0
        || ((GameClient.GetManager()?.GetGameSession() as CoreGameSession)?.GetRealmController()?.GetRealmRequestQueue() as RealmRequestQueue)?.GetRequest()
            is { IsWaitingToStart: true }
        || GameClient.GetManager()?.GetGameSession()?.GetLoadingManager()?.GetCurrentProcess() is not null
        || AwaitedAnswers.Any());

    /// <summary>
    /// Whether the client awaits what the pool, or a server that answers at once, brings without another frame: work on
    /// the pool, whatever the server does (it needs nothing of the server's nor of the frames to end), and from such a
    /// server the answer to a command sent on its ready connection, an HTTP answer, the next step of its connection (the
    /// socket, the greeting, the login's answer). Not what the game's own clock brings (a grid request's start, a retry
    /// after a lost connection) nor a queued command, which the next frames send.
    /// </summary>
    public bool AwaitsAnAnswerOnItsWay() => PoolWorkInFlight() || (ServerAnswersAtOnce?.Invoke() == true && context().Read(AwaitedAnswers.OnItsWay));

    /// <summary>Whether work the client queued to the pool has not yet ended; what it posts is in its queue once it has.</summary>
    public bool PoolWorkInFlight() => context().Read(static () => WorkItems.InFlight > 0);

    /// <summary>Waits for the next message to the client, at most <see cref="Wait"/>.</summary>
    public void WaitForWork() => (queue ?? context().MessageQueue).WaitForPost(Wait);

    /// <summary>After a frame: on at once if it had work and the client awaits nothing, else a wait for the next message.</summary>
    public void AfterFrame() => AfterFrame([this]);

    /// <summary>
    /// After a frame of every engine of a table: while one awaits an answer on its way, no frame until a message comes to
    /// one of them; else on at once if one had work and none awaits anything, else a wait on the first's queue.
    /// </summary>
    public static void AfterFrame(IReadOnlyList<FramePace> table)
    {
        bool work = false;
        foreach (FramePace pace in table)
        {
            // Each reads its own frame, so that the next frame's count starts from this one's.
            work |= pace.FrameHadWork();
        }

        if (table.Count == 0)
        {
            return;
        }

        if (table.Any(pace => pace.AwaitsAnAnswerOnItsWay()))
        {
            WaitForAnAnswer(table);
        }
        else if (!work || table.Any(pace => pace.ClientAwaits()))
        {
            table[0].WaitForWork();
        }
    }

    /// <summary>
    /// How long a table waits on the machine's clock for an answer on its way to come in. The game's clock does not
    /// move meanwhile, so however long the server's threads take decides nothing; the net is generous, and only ends a
    /// server that never answers, with what was awaited, well before the test processes' hang limit.
    /// </summary>
    public static readonly TimeSpan AnswerNet = TimeSpan.FromSeconds(60);

    // Checked again after each short wait, so a table whose answer came to another client's queue, or whose wait ended
    // without a message (its connection closed), goes on at once.
    private static void WaitForAnAnswer(IReadOnlyList<FramePace> table)
    {
        var waited = Stopwatch.StartNew();
        while (table.Any(pace => pace.AwaitsAnAnswerOnItsWay()))
        {
            if (waited.Elapsed >= AnswerNet)
            {
                throw new TimeoutException("Waited " + AnswerNet.TotalSeconds + " s for an answer on its way to the client, which never came: "
                    + string.Join("; ", table.Select(pace => pace.Awaited())));
            }

            foreach (FramePace pace in table)
            {
                if (pace.WaitForPost(Wait))
                {
                    return;
                }
            }
        }
    }

    /// <summary>What the client awaits, in a failure's words.</summary>
    private string Awaited() => context().Read(static () =>
        "pool work " + WorkItems.InFlight + ", HTTP requests " + (CoreEngineLoader.Instance?.HttpHandler?.RequestsInProgress ?? 0)
        + ", connection " + (GameClient.GetManager()?.GetNetworkHandler()?.GetConnectionStateHandler().GetConnectionState().ToString() ?? "none")
        + ", commands sent " + (GameClient.GetManager()?.GetNetworkHandler()?.GetCommandHandler().GetRequestQueue().NumRequestsProcessing() ?? 0));

    private bool WaitForPost(TimeSpan most) => (queue ?? context().MessageQueue).WaitForPost(most);
}
