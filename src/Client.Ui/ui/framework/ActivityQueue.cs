using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Windows a feature wants shown when no window is open: shown at once when the stack is empty, else kept, oldest
/// first, until the stack has emptied. One queue belongs to each player controller.
/// </summary>
public class ActivityQueue : IWindowQueue
{
    private readonly List<ActivityQueueEntry> activityQueue = [];
    private readonly List<ShowActivityDelegate> held = [];
    private ActivityManager? subscribed;
    private bool destroyed;

    /// <summary>Raised when the stack emptied and no queued window showed.</summary>
    public event Action? OnNoActivityQueued;

    public bool IsDestroyed => destroyed;

    public int Count => activityQueue.Count;

    /// <summary>How many windows are held aside until <see cref="ReleaseHeld"/>.</summary>
    public int HeldCount => held.Count;

    // A player's controller is given its activity queue by whoever makes it, since the data layer that holds the
    // controller cannot make a window layer's queue.
    /// <summary>The queue of the current player's controller; null without a session or controller.</summary>
    public static ActivityQueue? GetQueue() => CoreGameSession.GetCurrent()?.GetPlayerController()?.WindowQueue as ActivityQueue;

    public static bool ShowActivityQueued(ShowActivityDelegate onActivityAvailable)
    {
        ActivityQueue? queue = GetQueue();
        if (queue == null)
        {
            LogUtils.LogError("Activity Queue was missing");
            return false;
        }

        if (!ActivityManager.HasActivity())
        {
            return onActivityAvailable();
        }

        queue.RegisterActivityAvailability(onActivityAvailable);
        return false;
    }

    /// <summary>The callback's result when it ran at once; false when it was queued or dropped as a duplicate.</summary>
    public static bool ShowActivityQueued(Type? key, ActivityDuplicateBehaviour duplicateBehaviour, ShowActivityDelegate onActivityAvailable)
    {
        ActivityQueue? queue = GetQueue();
        if (queue == null)
        {
            LogUtils.LogError("Activity Queue was missing");
            return false;
        }

        return queue.Queue(key, duplicateBehaviour, onActivityAvailable);
    }

    /// <summary>Shows at once when no window is open, else queues with the key's duplicate handling.</summary>
    public bool Queue(Type? key, ActivityDuplicateBehaviour duplicateBehaviour, ShowActivityDelegate onActivityAvailable)
    {
        if (duplicateBehaviour == ActivityDuplicateBehaviour.Replace)
        {
            RemoveAll(key);
        }
        else if (ContainsKey(key))
        {
            return false;
        }

        if (!ActivityManager.HasActivity())
        {
            return onActivityAvailable();
        }

        activityQueue.Add(new ActivityQueueEntry(key, duplicateBehaviour, onActivityAvailable));
        return false;
    }

    public void RegisterActivityAvailability(ShowActivityDelegate callback) =>
        activityQueue.Add(new ActivityQueueEntry(null, ActivityDuplicateBehaviour.Ignore, callback));

    public bool HasQueuedActivities() => activityQueue.Count > 0;

    /// <summary>Keeps a window aside, across scene loads, until its feature lets it go with <see cref="ReleaseHeld"/>.</summary>
    public void Hold(ShowActivityDelegate onActivityAvailable) => held.Add(onActivityAvailable);

    /// <summary>The held windows, oldest first, join the queue: the first shows at once when no window is open.</summary>
    public void ReleaseHeld()
    {
        ShowActivityDelegate[] released = [.. held];
        held.Clear();
        foreach (ShowActivityDelegate show in released)
        {
            Queue(null, ActivityDuplicateBehaviour.Ignore, show);
        }
    }

    public bool ContainsKey(Type? key) => key != null && activityQueue.Exists(entry => entry.key == key);

    public void RemoveAll(Type? key)
    {
        if (key == null)
        {
            return;
        }

        for (int index = activityQueue.Count - 1; index >= 0; index--)
        {
            if (activityQueue[index].key == key)
            {
                activityQueue.RemoveAt(index);
            }
        }
    }

    /// <summary>Empties the queue and the held windows and drops every listener of <see cref="OnNoActivityQueued"/>.</summary>
    public void Clear()
    {
        activityQueue.Clear();
        held.Clear();
        OnNoActivityQueued = null;
    }

    /// <summary>From now on, when the last window ends the oldest waiting one is shown.</summary>
    public void Init()
    {
        destroyed = false;
        if (subscribed == null)
        {
            subscribed = ActivityManager.GetActivityManager();
            subscribed.LastActivityEnded += OnLastActivityEnded;
        }
    }

    public void Destroy()
    {
        destroyed = true;
        Clear();
        if (subscribed != null)
        {
            subscribed.LastActivityEnded -= OnLastActivityEnded;
            subscribed = null;
        }
    }

    private void OnLastActivityEnded(IActivity? ended)
    {
        if (destroyed)
        {
            return;
        }

        while (activityQueue.Count > 0)
        {
            ActivityQueueEntry entry = activityQueue[0];
            activityQueue.RemoveAt(0);
            if (entry.ShowActivity())
            {
                return;
            }
        }

        OnNoActivityQueued?.Invoke();
    }
}
