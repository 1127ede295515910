using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Waits, with the objectives list expanded and held open, for the player to collect a finished objective; the end of
/// its collect animation completes the step. It points at nothing. A window opening, a view other than the city, or
/// the list collapsing before the collect ends the guide; an objective not finished, already collected, or a window
/// open at the start ends it at once.
/// </summary>
public sealed class CollectObjectiveSoftAction : OverlaySoftAction
{
    public const string NewObjectiveWarning = "TODO possibly needs handling for setting new objective.";

    private readonly CityStayWatch stay;
    private HudQuestContainer? lockedList;
    private HudQuestContainer? listenedList;
    private CorePlayerEvents? listenedEvents;

    public CollectObjectiveSoftAction(SoftTutorialAction? parent, PriorityObjective? objective)
        : base(parent)
    {
        this.objective = objective;
        stay = new CityStayWatch(this, null);
    }

    public PriorityObjective? objective { get; }

    public override void Start()
    {
        if (objective == null || !objective.IsComplete() || objective.IsCollected() || ActivityManager.HasActivity())
        {
            Cancel();
            return;
        }

        stay.Listen();
        LogUtils.LogWarning(NewObjectiveWarning);
        if (BaseHud.Instance?.QuestContainer is not { } list)
        {
            AwaitCollect();
            return;
        }

        // The list is held open for the collect; a locked list refuses to expand, so it expands first. A collapse
        // from then on (the lock lifted by another) ends the guide.
        listenedList = list;
        list.ContainerStateEvent += OnListState;
        list.ShowExpandedUI(true, null, false);
        lockedList = list;
        list.SetTutorialLock(true);
        if (IsRunning && list.IsExpanded())
        {
            AwaitCollect();
        }
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        lockedList?.SetTutorialLock(false);
        lockedList = null;
        StopListeningForTheList();
        if (listenedEvents != null)
        {
            listenedEvents.ObjectiveEvent -= OnObjectiveEvent;
            listenedEvents = null;
        }

        stay.Stop();
    }

    private void AwaitCollect()
    {
        if (listenedEvents != null)
        {
            return;
        }

        listenedEvents = CorePlayerEvents.Get();
        if (listenedEvents != null)
        {
            listenedEvents.ObjectiveEvent += OnObjectiveEvent;
        }
    }

    private void OnListState(bool expanded)
    {
        if (!expanded)
        {
            Cancel();
        }
    }

    private void OnObjectiveEvent(object? sender, ObjectiveEventArgs args)
    {
        if (args.EventType == ObjectiveEventArgs.ObjectiveEventType.CollectAnimationCompleted)
        {
            Complete();
        }
    }

    private void StopListeningForTheList()
    {
        if (listenedList != null)
        {
            listenedList.ContainerStateEvent -= OnListState;
            listenedList = null;
        }
    }
}
