using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Windows waiting to be shown one after another, kept by the player's controller.</summary>
public class ActivityQueue
{
    private readonly Queue<object> windows = new();
    private ActivityManager? subscribed;

    public bool IsDestroyed { get; private set; }

    public int Count => windows.Count;

    /// <summary>The queue of the current player's controller; null without a session or controller.</summary>
    public static ActivityQueue? GetQueue() => (CoreGameSession.GetCurrent()?.GetPlayerController())?.activityQueue;

    public void Enqueue(object window)
    {
        if (!IsDestroyed)
        {
            windows.Enqueue(window);
        }
    }

    /// <summary>Empties the queue.</summary>
    public void Clear() => windows.Clear();

    /// <summary>From now on, when the last window ends the next waiting one is shown.</summary>
    public void Init()
    {
        IsDestroyed = false;
        if (subscribed == null)
        {
            subscribed = ActivityManager.GetActivityManager();
            subscribed.LastActivityEnded += OnLastActivityEnded;
        }
    }

    public void Destroy()
    {
        IsDestroyed = true;
        Clear();
        if (subscribed != null)
        {
            subscribed.LastActivityEnded -= OnLastActivityEnded;
            subscribed = null;
        }
    }

    private void OnLastActivityEnded(object ended)
    {
        if (!IsDestroyed && windows.TryDequeue(out var next))
        {
            subscribed?.SetCurrentActivity(next);
        }
    }
}
