using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>
/// Starts the contextual tutorials from the player's events, never over an open window: a tutorial triggered while
/// one is open waits in the listener's own queue until the last window has closed.
/// </summary>
public class TutorialEventListener(Component? manager) : SystemEventListener(manager)
{
    /// <summary>The expansions whose clearing starts a tutorial, and the tutorial each starts.</summary>
    private static readonly (StructureType Type, string Tutorial)[] DemolishedTutorials =
    [
        (StructureType.BlockedEast, TutorialFactory.BarracksTutorial),
        (StructureType.BlockedNortheast, TutorialFactory.PellanQuartersTutorial),
    ];

    private readonly Queue<ClientTutorial> activityQueue = new();
    private CorePlayerEvents? subscribedEvents;
    private ActivityManager? waitingOn;

    /// <summary>The tutorials waiting for the window stack to empty, oldest first.</summary>
    public IReadOnlyCollection<ClientTutorial> QueuedTutorials => activityQueue;

    public override void Start()
    {
        if (TutorialController.GetTutorialController() is not { HasAvailableTutorials: true } || CorePlayerEvents.Get() is not { } events)
        {
            return;
        }

        subscribedEvents = events;
        events.StructureEvent += OnStructureEvent;
    }

    /// <summary>
    /// Stops hearing the player's events. The tutorials still waiting for the windows to close are dropped with the
    /// wait: the listener of the next scene starts them again when their trigger comes again.
    /// </summary>
    public override void End()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.StructureEvent -= OnStructureEvent;
            subscribedEvents = null;
        }

        StopWaiting();
        activityQueue.Clear();
    }

    /// <summary>
    /// Starts the available tutorial of that subtype: it waits in the listener's queue while a window is open (when
    /// asked to look), else the lite action in progress is cancelled and the controller queues or starts it.
    /// </summary>
    public void TryStartTutorial(string tutorialSubtype, bool validateActivity)
    {
        if (TutorialController.GetTutorialController() is not { } controller || controller.GetTutorial(tutorialSubtype) is not { } tutorial)
        {
            return;
        }

        if (validateActivity && ActivityManager.HasActivity())
        {
            QueueTutorial(tutorial);
            return;
        }

        CorePlayerController.GetLiteActionInProgress()?.Cancel();
        controller.TryStartTutorial(tutorial);
    }

    /// <summary>Keeps the tutorial, once, until the last window closes.</summary>
    public void QueueTutorial(ClientTutorial tutorial)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        if (activityQueue.Count == 0)
        {
            waitingOn = ActivityManager.GetActivityManager();
            waitingOn.LastActivityEnded += OnLastActivityEnded;
        }
        else if (activityQueue.Contains(tutorial))
        {
            return;
        }

        activityQueue.Enqueue(tutorial);
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (IsDestroyed() || args.eventType != StructureEventType.StructureDemolished
            || !StructureTypeConverter.TryGet(args.structure.GetSubtype(), out StructureType type))
        {
            return;
        }

        foreach ((StructureType demolished, string tutorial) in DemolishedTutorials)
        {
            if (demolished == type)
            {
                TryStartTutorial(tutorial, true);
            }
        }
    }

    // A window the player's deferred queue still holds opens as this one ends: the tutorials wait for that one too.
    private void OnLastActivityEnded(IActivity? ended)
    {
        if (Player.GetCurrentPlayer() == null || ActivityManager.HasActivity() || ActivityQueue.GetQueue()?.HasQueuedActivities() == true)
        {
            return;
        }

        StopWaiting();
        AbstractTutorialController? controller = TutorialController.GetTutorialController();
        while (activityQueue.Count > 0)
        {
            controller?.TryStartTutorial(activityQueue.Dequeue());
        }
    }

    private void StopWaiting()
    {
        if (waitingOn != null)
        {
            waitingOn.LastActivityEnded -= OnLastActivityEnded;
            waitingOn = null;
        }
    }
}
