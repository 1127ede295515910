using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Windows waiting to be shown one after another, kept by the player's controller.</summary>
public class ActivityQueue
{
    private readonly Queue<object> windows = new();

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

    public void Destroy()
    {
        IsDestroyed = true;
        Clear();
    }
}
