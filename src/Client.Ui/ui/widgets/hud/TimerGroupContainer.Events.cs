/*
 * Keeps the rows of a timer group in step with the timer manager. Subscribe attaches OnTimerEvent
 * to the current manager; for a timer whose type the group handles, a removal first turns its rows
 * idle, and then the rows are sorted by state. Sorting changes only the sibling index of the scene
 * objects, while the order of spawnedComponents stays as it was. Both passes over the rows skip
 * nodes that are no longer alive.
 */
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Hud;

// Following the timer manager: an ended timer's rows turn idle, and the rows are put in order again.
public partial class TimerGroupContainer
{
    /// <summary>Running rows before idle ones; rows that compare equal need not keep their order.</summary>
    public static int TimerComponentSort(HudExpandedTimerComponent x, HudExpandedTimerComponent y)
    {
        if (x.state == y.state)
        {
            return 0;
        }

        if (x.state == TimerButtonState.Idle)
        {
            return 1;
        }

        // x is not idle here, so it goes first if y is; two different states that are both not
        // idle count as equal.
        return y.state == TimerButtonState.Idle ? -1 : 0;
    }

    public void SortTimerComponents()
    {
        if (IsDestroyed)
        {
            return;
        }

        var rows = new List<HudExpandedTimerComponent>(spawnedComponents.Count);
        foreach (SceneObject node in spawnedComponents)
        {
            if (EngineObject.IsAlive(node) && node.GetComponent<HudExpandedTimerComponent>() is { } row)
            {
                rows.Add(row);
            }
        }

        rows.Sort(TimerComponentSort);
        for (int i = 0; i < rows.Count; i++)
        {
            // Position 0 is the group's header.
            if (rows[i].SceneObject.SiblingIndex != i + 1)
            {
                // Places are filled from the front, so moving a row up shifts only rows that have
                // not been placed yet.
                rows[i].SceneObject.SiblingIndex = i + 1;
            }
        }
    }

    private void OnTimerEvent(object? sender, TimerEventArgs e)
    {
        if (e.timer is not GameTimer timer || timerGroup == null)
        {
            return;
        }

        foreach (HudTimerSubGroup subgroup in timerGroup.timerSubgroups)
        {
            if (!subgroup.matchingTimerTypes.Contains(timer.GetTimerType()))
            {
                continue;
            }

            if (e.eventType == TimerEventType.TimerRemoved)
            {
                // This has to come before the sort, which reads the state that SetIdle changes.
                UpdateComponentToIdle(timer);
            }

            SortTimerComponents();
            // One matching subgroup is enough, because both calls above already go through all the
            // group's recorded rows.
            return;
        }
    }

    private void UpdateComponentToIdle(GameTimer timer)
    {
        if (IsDestroyed)
        {
            return;
        }

        foreach (SceneObject node in spawnedComponents)
        {
            // The search goes on after a hit, since a timer that matches two subgroups has two
            // rows. Timers are compared by reference, so an equal but separate object does not
            // match.
            if (EngineObject.IsAlive(node) && node.GetComponent<IHudTimerComponent>() is { } row && ReferenceEquals(row.GetTimer(), timer))
            {
                row.SetIdle();
            }
        }
    }

    private void Subscribe()
    {
        // A repeated Init would otherwise attach the handler a second time, and each event would
        // be handled twice.
        Unsubscribe();
        if (TimerManager.Instance() is not { } manager)
        {
            if (!warnedNoManager.Value)
            {
                warnedNoManager.Value = true;
                LogUtils.LogWarning(NoTimerManagerWarning);
            }

            return;
        }

        // Finding a manager arms the warning again, so a later loss of the manager is reported
        // once more.
        warnedNoManager.Value = false;
        subscribedManager = manager;
        manager.TimerEvent += OnTimerEvent;
    }

    private void Unsubscribe()
    {
        if (subscribedManager != null)
        {
            subscribedManager.TimerEvent -= OnTimerEvent;
            subscribedManager = null;
        }
    }
}
