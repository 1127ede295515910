namespace Zorvikar.Client.Ui.Framework;

/// <summary>The process-wide stack of windows and popups; created on first use.</summary>
public sealed class ActivityManager
{
    private static readonly object creationLock = new();
    private static ActivityManager? instance;

    private ActivityManager()
    {
    }

    /// <summary>Raised when the last activity of the stack has ended.</summary>
    public event Action<object>? LastActivityEnded;

    public IActivityPresenter? ActivityPresenter { get; set; }

    public bool PreventDuplicateWindows { get; set; }

    public bool PreventWindowToWindowAnimation { get; set; }

    public bool BackRestoresWindows { get; set; }

    /// <summary>The activity being shown, or null.</summary>
    public object? CurrentActivity { get; private set; }

    public static ActivityManager GetActivityManager()
    {
        lock (creationLock)
        {
            return instance ??= new ActivityManager();
        }
    }

    /// <summary>Whether the manager has been created; never creates it.</summary>
    public static bool HasActivityManager() => instance != null;

    public void SetCurrentActivity(object? activity) => CurrentActivity = activity;

    /// <summary>Forgets the current activity; called when the current scene is replaced.</summary>
    public void ClearActivity() => CurrentActivity = null;

    public void EndLastActivity()
    {
        object? ended = CurrentActivity;
        CurrentActivity = null;
        if (ended != null)
        {
            LastActivityEnded?.Invoke(ended);
        }
    }

    internal static void Reset()
    {
        lock (creationLock)
        {
            instance = null;
        }
    }
}
