using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.App;

/// <summary>
/// What the game still has on its way to the screen while its frames run: work on the pool, messages posted to the
/// main thread and not yet handled, built-in content asked for and not yet loaded, answers it awaits (an HTTP request, a command queued or sent, a connection
/// not yet ready), and the world map's request for the places in view while it waits out its start on the machine's
/// clock. A screenshot taken while any of these is on its way would show the screen before it lands, and a slow
/// machine brings it frames later than a quick one (the request's start, on the machine's clock, the other way round:
/// quick frames reach a shot's game time before it). Read inside a frame, where the client's context is current.
/// </summary>
internal static class LateWork
{
    private static readonly TimeSpan HoldStep = TimeSpan.FromMilliseconds(1);

    /// <summary>Whether anything is on its way: pool work, a posted message, a content load, an awaited answer or a grid request's start.</summary>
    public static bool OnItsWay() =>
        WorkItems.InFlight > 0 || MessageQueue.Get().HasQueuedMessages() || ContentLoading() || AwaitedAnswers.Any() || GridRequestStarting();

    /// <summary>Whether the game scene stands uncovered: no scene transition plays and the loading cover is gone.</summary>
    public static bool Uncovered() => SceneTransitionController.Instance is not { IsTransitionInProgress: true } && !SceneBuilders.LoadingCover.IsCovering;

    /// <summary>
    /// Holds the frame while pool work is on its way, while the world map's grid request waits out its start on the
    /// machine's clock, and, from a server that answers every call at once (<paramref name="answersComeAtOnce"/>), while
    /// an answer is on its way: an HTTP answer, the connection's next step, a command's answer on a ready connection. No
    /// game time passes while the pool's, the timer's, the network's and the server's threads make it, however slowly a
    /// loaded machine runs them or however quickly its frames would have run meanwhile; what they post is handled by the
    /// next frame. Pool work and the request's wait end by themselves and such a server answers without a frame, so the
    /// hold needs no bound; another server's answer is not held for, since only frames count its time-out.
    /// </summary>
    public static void Hold(bool answersComeAtOnce)
    {
        MessageQueue messages = MessageQueue.Get();
        while (WorkItems.InFlight > 0 || GridRequestStarting() || (answersComeAtOnce && AwaitedAnswers.OnItsWay()))
        {
            // An answer posted is handled by the next frame; pool work is waited out whole.
            if (messages.WaitForPost(HoldStep) && WorkItems.InFlight == 0)
            {
                return;
            }
        }
    }

    // The world map's request for the grids in view, made as the map opens or its camera comes to rest, waits a moment
    // before it asks for them, on the machine's clock: the places they hold come after that wait however many frames
    // run meanwhile. On a driven clock the start comes when the clock is moved, at a moment of the game's own time.
    private static bool GridRequestStarting() =>
        (GameClient.GetManager()?.GetGameSession() as CoreGameSession)?.GetRealmController()?.GetRealmRequestQueue() is RealmRequestQueue queue
        && queue.GetRequest() is { IsWaitingToStartOnTheMachinesClock: true };

    // A built-in resource asked for and not yet handed over: the loader polls its requests on the game's clock.
    private static bool ContentLoading() => GameClient.GetManager()?.GetAsyncResourceLoader() is EngineAsyncResourceLoader { PendingCount: > 0 };
}

/// <summary>
/// The wait from a moment of the game's clock to a screenshot: it counts only the game time between frames with nothing
/// on its way, and is over on such a frame once that time reaches its length, so that a slow machine that brings the
/// game's late work frames later takes its shot no earlier in what is shown.
/// </summary>
internal sealed class SettleWait(double seconds)
{
    private double? lastFrameAt;
    private double settled;

    /// <summary>The game time counted so far.</summary>
    public double Settled => settled;

    /// <summary>Starts the wait at game time <paramref name="now"/>, from which the next frame's time counts.</summary>
    public void Start(double now) => lastFrameAt = now;

    /// <summary>
    /// Reads a frame at game time <paramref name="now"/>, <paramref name="late"/> when anything was on its way in it; true
    /// when the shot is due on it. The first frame read starts the wait and counts nothing.
    /// </summary>
    public bool IsDue(double now, bool late)
    {
        if (lastFrameAt is { } last && !late)
        {
            settled += now - last;
        }

        lastFrameAt = now;
        return !late && settled >= seconds;
    }
}
