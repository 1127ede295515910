/*
 * Keeps the badge of a HUD button equal to a total drawn from four sources. The total is recounted
 * in full on enable, on Start and after the player events that pass each handler's filter, so no
 * running count can drift. OnEnable subscribes and remembers the events object, and OnDisable uses
 * that reference to unsubscribe.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

/// <summary>The HUD's objectives button: its badge counts what waits to be claimed among objectives, chapter missions, trials and missions.</summary>
public class HudQuestButton : HudButton
{
    public static readonly Blueprint<HudQuestButton> Blueprint = HudButtonBlueprints.Create<HudQuestButton>("Quest Button", "Quests");

    /// <summary>
    /// The object the handlers are attached to, or null while there is nothing to detach.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public void SetQuestNotificationCounter()
    {
        // A missing instance manager, cache or player counts as 0, so the other sources still
        // show: 2 objectives, 1 chapter mission, no trials and no player give 3.
        int count = (SharedPlayerUtils.GetInstanceManager()?.ObjectiveCache?.GetCompletedObjectiveCount() ?? 0)
            + ObjectiveUtils.GetCompletedChapterMissionCount()
            + TrialUtils.GetClaimTrialCount()
            + (Player.GetCurrentPlayer()?.GetCompletedMissionCount() ?? 0);
        SetNotificationCount(count, true);
    }

    protected override void OnEnable()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // Kept so that OnDisable detaches from this very instance without having to ask for
            // the events again.
            subscribedEvents = events;
            events.ObjectiveEvent += OnObjectiveEvent;
            events.TrialEvent += OnTrialEvent;
            events.MissionEvent += OnMissionEvent;
        });
        SetQuestNotificationCounter();
    }

    protected override void OnDisable()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.ObjectiveEvent -= OnObjectiveEvent;
            subscribedEvents.TrialEvent -= OnTrialEvent;
            subscribedEvents.MissionEvent -= OnMissionEvent;
            subscribedEvents = null;
        }
    }

    protected override void Start() => SetQuestNotificationCounter();

    private void OnObjectiveEvent(object? sender, ObjectiveEventArgs args)
    {
        // The "or" joins the two patterns, not two conditions, so the IsDestroyed check covers
        // both event types.
        if (!IsDestroyed && args.EventType is ObjectiveEventArgs.ObjectiveEventType.Complete or ObjectiveEventArgs.ObjectiveEventType.Collect)
        {
            SetQuestNotificationCounter();
        }
    }

    private void OnTrialEvent(object? sender, TrialEventArgs args)
    {
        if (!IsDestroyed && args.eventType is TrialEventType.Progress or TrialEventType.Complete or TrialEventType.Claimed)
        {
            SetQuestNotificationCounter();
        }
    }

    private void OnMissionEvent(object? sender, MissionEventArgs args)
    {
        // This filter excludes rather than lists: every mission event recounts except Start,
        // Resume and Boost, and a newly added type would recount too.
        if (!IsDestroyed && args.eventType is not (MissionEventArgs.MissionEventType.Start or MissionEventArgs.MissionEventType.Resume or MissionEventArgs.MissionEventType.Boost))
        {
            SetQuestNotificationCounter();
        }
    }
}
