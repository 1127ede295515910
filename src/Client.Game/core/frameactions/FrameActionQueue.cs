using System.Collections;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Core.FrameActions;

/// <summary>
/// Runs small pieces of main-thread work highest priority first (earliest first within a priority),
/// spending at most <see cref="FrameTimeAllocatedMS"/> of action time a frame and going on with the rest
/// on the next frame. One per process; a second queue destroys its own scene node.
/// </summary>
public class FrameActionQueue : Component
{
    private static readonly ContextLocal<FrameActionQueue?> instance = new();

    private int frameTimeAllocatedMS = 10;

    // Sorted ascending by priority, then descending by queued time, and consumed from its end, so taking
    // the next action and removing it move no elements.
    private List<IFrameAction>? actions;
    private List<IFrameAction>? actionsAddedWhileIterating;
    private ProcessRun? process;
    private bool processRunning;
    private IWorkTimer? workTimer;
    private bool isIterating;

    /// <summary>The queue, or null before one was created.</summary>
    public static FrameActionQueue? Instance => instance.Value;

    /// <summary>Number of actions waiting; 0 before the first add.</summary>
    public int ActionCount => actions?.Count ?? 0;

    public int FrameTimeAllocatedMS => frameTimeAllocatedMS;

    /// <summary>The timer that measures action time; a stopwatch unless one is given before the first run.</summary>
    public IWorkTimer? WorkTimer
    {
        get => workTimer;
        set => workTimer = value;
    }

    /// <summary>The action at that position of the sorted list, or null outside it.</summary>
    public IFrameAction? GetAction(int index) =>
        actions == null || index < 0 || index >= actions.Count ? null : actions[index];

    /// <summary>Queues the action; while actions run it waits in a side list until the walk ends.</summary>
    public void AddAction(IFrameAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (isIterating)
        {
            (actionsAddedWhileIterating ??= new List<IFrameAction>()).Add(action);
            return;
        }

        InsertIntoSortedList(actions ??= new List<IFrameAction>(), action);
        StartRoutine();
    }

    /// <summary>The list's order: by priority ascending, then by queued time descending.</summary>
    public static int SortActions(IFrameAction a, IFrameAction b)
    {
        int byPriority = a.Priority.CompareTo(b.Priority);
        return byPriority != 0 ? byPriority : b.QueuedTime.CompareTo(a.QueuedTime);
    }

    internal static void InsertIntoSortedList(List<IFrameAction> list, IFrameAction action)
    {
        int lo = 0;
        int hi = list.Count;
        while (lo < hi)
        {
            int mid = lo + ((hi - lo) / 2);
            IFrameAction element = list[mid];
            int result = element.Priority != action.Priority
                ? Math.Sign(element.Priority - action.Priority)
                : action.QueuedTime.CompareTo(element.QueuedTime);
            if (result == 0)
            {
                list.Insert(mid, action);
                return;
            }

            if (result < 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        list.Insert(lo, action);
    }

    protected override void Awake()
    {
        if (instance.Value != null && instance.Value != this && !instance.Value.IsDestroyed)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDisable() => processRunning = false;

    protected override void OnEnable()
    {
        if (ActionCount > 0)
        {
            StartRoutine();
        }
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private void StartRoutine()
    {
        if (processRunning || !IsActiveAndEnabled)
        {
            return;
        }

        processRunning = true;
        process ??= new ProcessRun(this);
        process.Begin();
        RunRoutine(process);
    }

    // One step of the walk's routine; true while it goes on at the next frame.
    private bool StepProcess(ref int step)
    {
        switch (step)
        {
            case 0:
                // Work queued during a frame waits for the routine pass, so actions queued together in one
                // frame run in their priority order instead of the first of them running inside AddAction.
                step = 1;
                return true;
            case 1:
                step = 2;
                (workTimer ??= new StopwatchWorkTimer()).Start();
                if (actions == null)
                {
                    processRunning = false;
                    return false;
                }

                break;
        }

        if (actions!.Count > 0)
        {
            Walk(actions, workTimer!);
            return true;
        }

        processRunning = false;
        return false;
    }

    /// <summary>
    /// The walk as a routine, made once: the queue runs it again whenever work comes after it ran dry, which the
    /// world map's spawning does every few frames of a pan. Only one runs at a time.
    /// </summary>
    private sealed class ProcessRun(FrameActionQueue queue) : IEnumerator
    {
        private int step;

        public object? Current => null;

        public void Begin() => step = 0;

        public bool MoveNext() => queue.StepProcess(ref step);

        public void Reset() => Begin();
    }

    private void Walk(List<IFrameAction> list, IWorkTimer timer)
    {
        isIterating = true;
        try
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                // Checked between actions: one action that alone takes longer than the budget still runs
                // to its end, and at least one action runs every frame.
                if (timer.ElapsedMilliseconds >= frameTimeAllocatedMS)
                {
                    break;
                }

                timer.Start();
                IFrameAction action = list[i];
                try
                {
                    if (!action.IsCancelled)
                    {
                        action.Execute();
                    }
                }
                catch (Exception exception)
                {
                    LogUtils.LogException(exception);
                }

                list.RemoveAt(i);
                timer.Stop();
            }
        }
        finally
        {
            isIterating = false;
            timer.Reset();
            if (actionsAddedWhileIterating is { Count: > 0 })
            {
                foreach (IFrameAction added in actionsAddedWhileIterating)
                {
                    InsertIntoSortedList(list, added);
                }

                actionsAddedWhileIterating.Clear();
            }
        }
    }
}
