/*
 * Shows the running timers of a sidebar group, or one row for each kind of work that could be
 * started now. InitActive and InitIdle both go through Init, which stores the group and timers,
 * sets the header and subscribes to the timer manager; only then are rows spawned from that state.
 * Active rows come from GetMatchingTimers and are recorded in spawnedComponents, where the event
 * handling finds them. Idle rows depend on ShowsIdleRow, which weighs the work in progress against
 * the capacity of the current player and home.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Engine;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Widgets.Hud;

/// <summary>
/// Rows of running timers (active) or of idle work slots (idle). Rows are kept: a timer that ends turns its row idle
/// and the rows are put in order again; new timers get rows only when the sidebar is rebuilt.
/// </summary>
public partial class TimerGroupContainer : HUDGroupContainer
{
    public const string NoTimerManagerWarning = "No timer manager: the sidebar's timer rows will not follow their timers.";

    // The warning is given once, not for every group the sidebar builds while there is no manager.
    private static readonly ContextLocal<bool> warnedNoManager = new();

    /// <summary>
    /// The manager that holds our handler. It is remembered so that Unsubscribe detaches from that
    /// same instance, even if TimerManager.Instance() returns another one by then.
    /// </summary>
    private TimerManager? subscribedManager;

    /// <summary>
    /// The unfiltered array given to Init; GetMatchingTimers filters it anew on each call.
    /// </summary>
    public ITimer[] timers { get; private set; } = [];

    public void InitActive(HudTimerGroup timerGroup, ITimer[] timers, string title)
    {
        // Init has to run first, because GetMatchingTimers reads the timers and the group that it
        // stores.
        Init(timerGroup, timers, title, true);
        SpawnTimers();
    }

    public void InitIdle(HudTimerGroup timerGroup, ITimer[] timers, string title)
    {
        Init(timerGroup, timers, title, false);
        SpawnOfflineTimers();
    }

    /// <summary>Each timer once for every subgroup whose types hold its type, timers in order.</summary>
    public List<GameTimer> GetMatchingTimers()
    {
        var matching = new List<GameTimer>();
        if (timerGroup == null)
        {
            return matching;
        }

        foreach (ITimer timer in timers)
        {
            if (timer is not GameTimer gameTimer)
            {
                continue;
            }

            foreach (HudTimerSubGroup subgroup in timerGroup.timerSubgroups)
            {
                if (subgroup.matchingTimerTypes.Contains(gameTimer.GetTimerType()))
                {
                    // There is no break here: a timer whose type is listed in two subgroups is
                    // added twice, and so gets two rows and counts as two in GetTimersOfTypeCount.
                    matching.Add(gameTimer);
                }
            }
        }

        return matching;
    }

    /// <summary>
    /// Counts only timers that some subgroup of this container accepts; a timer left out by
    /// GetMatchingTimers is not counted, even if its type belongs to the group.
    /// </summary>
    public int GetTimersOfTypeCount(TimerGroup group) => CountOfGroup(GetMatchingTimers(), group);

    /// <summary>How many of the timers belong to the group by their type.</summary>
    public static int CountOfGroup(IEnumerable<GameTimer> timers, TimerGroup group)
    {
        int count = 0;
        foreach (GameTimer timer in timers)
        {
            TimerType type = timer.GetTimerType();
            // The type alone decides, not the subgroup that let the timer in. Groups without a
            // case here, such as Missions, count 0.
            bool counts = group switch
            {
                TimerGroup.Construction => type is TimerType.Build or TimerType.Upgrade,
                TimerGroup.Research => type == TimerType.Research,
                TimerGroup.Healing => type == TimerType.Healing,
                TimerGroup.Training => type is TimerType.Training or TimerType.TrainingTroops or TimerType.TrainingVehicle,
                TimerGroup.DefenceTraining => type == TimerType.TrainingDefences,
                _ => false,
            };
            if (counts)
            {
                count++;
            }
        }

        return count;
    }

    public int GetMaxQueueQuantity(TimerGroup group) => GetMaxQueueQuantity(subgroup => subgroup.timerGroup == group);

    /// <summary>
    /// Goes over all subgroups, whereas the overload with a group counts only those of that group.
    /// Both give 0 without a timer group or a current player.
    /// </summary>
    public int GetMaxQueueQuantity() => GetMaxQueueQuantity(_ => true);

    protected override void OnDisable() => Unsubscribe();

    private void Init(HudTimerGroup group, ITimer[] shown, string title, bool active)
    {
        timerGroup = group;
        timers = shown;
        SetTitle(title);
        SetHeaderBackgroundColour(active);
        Subscribe();
    }

    private void SpawnTimers()
    {
        foreach (GameTimer timer in GetMatchingTimers())
        {
            if (SpawnRow<HudExpandedTimerComponent>() is { } row)
            {
                row.Init(timer);
                spawnedComponents.Add(row.SceneObject);
            }
        }
    }

    private void SpawnOfflineTimers()
    {
        // Idle rows are judged by the player's home, so without a player or a home there are none.
        if (timerGroup == null || Player.GetCurrentPlayer() is not { } player || player.GetHome() is not { } home)
        {
            return;
        }

        foreach (TimerGroup group in timerGroup.timerGroups)
        {
            if (group is < TimerGroup.Construction or > TimerGroup.Missions)
            {
                continue;
            }

            // Each entry in timerGroups gives at most one idle row, however many slots are free.
            if (ShowsIdleRow(group, player, home, GetTimersOfTypeCount(group)))
            {
                // Idle rows are the one kind not kept in the list: they are never sorted nor looked up.
                SpawnRow<HudExpandedTimerComponent>()?.SetIdle(group);
            }
        }
    }

    private bool ShowsIdleRow(TimerGroup group, Player player, City home, int running)
    {
        switch (group)
        {
            case TimerGroup.Construction:
                // With 2 builders, 0 or 1 busy gives a row, and 2 busy gives none.
                return HasFreeSlot(home.GetBusyBuilders(0), SharedStructureUtils.GetAvailableBuilders());
            case TimerGroup.Research:
                // Without a controller the number of researches under way is taken as 0, which
                // counts as a free slot.
                return HasFreeSlot(player.Controller?.ResearchCache.GetResearchingCount() ?? 0, SharedResearchUtils.GetAllResearcherSlots());
            case TimerGroup.Healing:
                Structure? recovery = StructureUtils.GetHighestLevelStructure(home, StructureType.RecoveryCenter);
                // The maximum for healing is 1 when the group has a healing subgroup and 0
                // otherwise, so one running healing timer is enough to hide the row. There must
                // also be units in the recovery structure, and the structures window must show the
                // hospital; a missing factory or window entry counts as not shown.
                return recovery != null && running < GetMaxQueueQuantity(TimerGroup.Healing) && recovery.HasUnits()
                    && WindowFactory.Instance?.GetEntry<ICityStructures>()?.Shows(StructureDefines.HospitalStructures[0]) == true;
            case TimerGroup.Training:
                int producers = 0;
                foreach (Structure structure in Player.GetCurrentHome()?.GetStructuresWithProductionQueue() ?? [])
                {
                    // A producer is a structure of level 1 or higher whose queue name contains
                    // "unit" in lower case, as the comparison is ordinal.
                    if (structure.ProductionQueue?.Contains("unit", StringComparison.Ordinal) == true && structure.GetLevel() >= 1)
                    {
                        producers++;
                    }
                }

                // With 3 producers, 2 running timers still give a row and 3 do not; without a
                // producer there is no row.
                return producers >= 1 && running < producers;
            case TimerGroup.DefenceTraining:
                // The queue must exist and be empty: a missing home, training structure or queue
                // gives no row.
                return Player.GetCurrentHome() is { } current && current.GetDefenceTrainingStructure() != null
                    && current.GetProductionQueue(ProductionQueueTypeConverter.Get(ProductionQueueType.Defense)) is { } queue && queue.IsEmpty();
            case TimerGroup.Missions:
                // A timed mission waits to be staffed and none runs.
                return player.GetActiveMissionCount() == 0 && player.GetMissions().Exists(mission => !mission.IsStarted() && !mission.IsVideoMission());
            default:
                return false;
        }
    }

    // No one busy, or some but not all: a slot is free and the work goes on.
    private static bool HasFreeSlot(int busy, int all) => busy == 0 || (all - busy >= 1 && all - busy < all);

    private int GetMaxQueueQuantity(Predicate<HudTimerSubGroup> counted)
    {
        if (timerGroup == null || Player.GetCurrentPlayer() == null)
        {
            return 0;
        }

        int quantity = 0;
        foreach (HudTimerSubGroup subgroup in timerGroup.timerSubgroups)
        {
            if (!counted(subgroup))
            {
                continue;
            }

            // Healing has a fixed maximum of 1 and does not look up a stat; the return also drops
            // what was summed before it.
            if (subgroup.timerGroup == TimerGroup.Healing)
            {
                return 1;
            }

            // A subgroup without a queue name ends the count, and the sum so far is the result.
            if (string.IsNullOrEmpty(subgroup.timerQueueName))
            {
                break;
            }

            StatMold? stat = MoldManager.Get() is { } molds && molds.HasMold<StatMold>(subgroup.timerQueueName) ? molds.GetMold<StatMold>(subgroup.timerQueueName) : null;
            // Every counted queue gives one place, and its stat adds more: a stat of 2 gives 3, a
            // queue without a stat gives 1, and together they make 4. The cast cuts off a
            // fraction, so 1.9 adds only 1.
            quantity += stat == null ? 1 : (int)stat.value + 1;
        }

        return quantity;
    }
}
