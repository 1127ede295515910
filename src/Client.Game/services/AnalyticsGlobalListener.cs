/*
 * Follows the session's intro video event and passes it to the analytics manager once there is a
 * player to report for. Start subscribes the wrappers first and only then looks for the player, at
 * once or through the manager init callback and PlayerInitEvent. When the player is there,
 * OnPlayerAvailable creates the handlers and then lets each wrapper hand over what it queued. End
 * undoes both kinds of subscription.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Services;

/// <summary>
/// Creates the analytics handlers once the session's player is there, and holds back the session's global
/// events until then, so an intro video seen during loading is still reported, in order.
/// </summary>
public sealed class AnalyticsGlobalListener(Component? owner) : SystemEventListener(owner), GlobalEventOwner
{
    private List<CoreGlobalEventWrapper>? eventWrappers;
    private IGameSession? playerSession;

    public override void Start()
    {
        eventWrappers ??= [];
        if (GameSession.GetCurrentSession()?.GetGlobalEvents() is { } events)
        {
            eventWrappers.Add(new GlobalEventWrapper<IntroVideoEventArgs>(
                this, h => events.IntroVideoEvent += h, h => events.IntroVideoEvent -= h, OnIntroVideoEvent));
        }

        foreach (CoreGlobalEventWrapper wrapper in eventWrappers)
        {
            wrapper.Set();
        }

        if (GameSession.GetCurrentSession() is { } session)
        {
            WaitForPlayer(session);
            return;
        }

        // The session is read again inside the callback, since the one looked up above was null;
        // if there is still none, the error is logged and no handlers are created from here.
        GameClient.OnManagerInit(_ =>
        {
            if (GameSession.GetCurrentSession() is { } current)
            {
                WaitForPlayer(current);
            }
            else
            {
                LogUtils.LogError("No GameSession yet");
            }
        });
    }

    public override void End()
    {
        foreach (CoreGlobalEventWrapper wrapper in eventWrappers ?? [])
        {
            wrapper.Unset();
        }

        if (playerSession is not null)
        {
            playerSession.PlayerInitEvent -= OnPlayerInitEvent;
            playerSession = null;
        }
    }

    /// <summary>
    /// Needs both a player and the two required handlers, because a report forwarded before they
    /// are registered would not reach them.
    /// </summary>
    public bool CanImmediatelyHandleEvents() => Player.GetCurrentPlayer() != null && HasAnalyticsHandlers();

    /// <summary>Attribution and product analytics are the two the reports need; app services are not required.</summary>
    public static bool HasAnalyticsHandlers()
    {
        AnalyticsEventsManager manager = AnalyticsEventsManager.Get();
        return manager.HasHandler<AppsFlyerHandler>() && manager.HasHandler<AmplitudeHandler>();
    }

    public void OnIntroVideoEvent(object? sender, IntroVideoEventArgs args) =>
        AnalyticsEventsManager.Get().SendIntroVideoAction(args.eventType, args.isTutorial);

    /// <summary>The three factories in their registration order; each logs its own failure.</summary>
    public static void CreateHandlers()
    {
        AppsFlyerHandler.CreateAppsFlyerHandler();
        AmplitudeHandler.CreateAmplitudeHandler();
        FirebaseAnalyticsHandler.CreateFirebaseHandler();
    }

    private void WaitForPlayer(GameSession session)
    {
        // A player object alone is not enough: the session must also say it is initialised,
        // otherwise the wait goes through PlayerInitEvent.
        if (Player.GetCurrentPlayer() != null && session.IsPlayerInitialised())
        {
            OnPlayerAvailable();
            return;
        }

        // Kept so that the handler is later removed from the same session it was added to,
        // whatever the current session is by then.
        playerSession = session;
        session.PlayerInitEvent += OnPlayerInitEvent;
    }

    private void OnPlayerInitEvent(object? sender, EventArgs e)
    {
        // An event being raised still calls a handler that was removed during that raise, so a
        // cleared field means the wait is over.
        if (playerSession is null)
        {
            return;
        }

        // Unsubscribed before the work starts, so a later PlayerInitEvent does not create and
        // drain again.
        playerSession.PlayerInitEvent -= OnPlayerInitEvent;
        playerSession = null;
        OnPlayerAvailable();
    }

    private void OnPlayerAvailable()
    {
        // Must come before the queues are drained: the manager forwards only to handlers
        // registered at that moment.
        CreateHandlers();
        foreach (CoreGlobalEventWrapper wrapper in eventWrappers ?? [])
        {
            wrapper.HandleQueuedEvents();
        }
    }
}
