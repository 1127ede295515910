using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The process-wide manager of the current activity: features ask it to show a panel, go back, go home, close
/// everything or start a new activity, and it hands the opening and hiding to its activity presenter.
/// </summary>
public sealed class ActivityManager : IWindowActivity
{
    private static readonly object creationLock = new();
    private static readonly ContextLocal<ActivityManager?> instance = new();

    private IActivity? activity;

    private ActivityManager() => WindowActivity.Register(this);

    public event ActivityDelegate? FirstActivityStarted;

    /// <summary>Raised when the current activity has ended, with that activity.</summary>
    public event ActivityDelegate? LastActivityEnded;

    public event ActivityDelegate? ActivityStackChanged;

    public event ChangedActivityDelegate? ActivityChanged;

    public IActivityPresenter ActivityPresenter { get; set; } = new SinkHoleActivityPresenter();

    public bool PreventDuplicateWindows { get; set; }

    public bool PreventWindowToWindowAnimation { get; set; }

    public bool ClearPopupsOnBack { get; set; }

    public bool BackRestoresWindows { get; set; }

    /// <summary>The activity being shown, or null.</summary>
    public IActivity? CurrentActivity => activity;

    /// <summary>The manager, made on first use with the sink-hole presenter and every flag off.</summary>
    public static ActivityManager GetActivityManager()
    {
        lock (creationLock)
        {
            return instance.Value ??= new ActivityManager();
        }
    }

    /// <summary>Whether the manager has been created; never creates it.</summary>
    public static bool HasActivityManager() => instance.Value != null;

    public static Activity? NewActivity(IPanel? panel, bool doAnimation) => NewActivity(panel, PanelType.Window, doAnimation);

    /// <summary>Starts an activity with the panel; null when the panel's loader took over and will show it itself.</summary>
    public static Activity? NewActivity(IPanel? panel, PanelType panelType, bool doAnimation)
    {
        ActivityManager manager = GetActivityManager();
        if (manager.PreventDuplicateWindows && manager.activity is Activity current && current.Count() == 1
            && panel != null && ReferenceEquals(current.GetCurrentPanel(), panel))
        {
            return current;
        }

        if (LoaderTookOver(panel, panelType, doAnimation))
        {
            return null;
        }

        var started = new Activity(doAnimation, new PanelData(panel, panelType, true));
        manager.SetActivity(started);
        return started;
    }

    /// <summary>An activity of all the panels, the last on top and the only one shown.</summary>
    public static void NewActivity(IPanel?[] panels, bool doAnimation) => GetActivityManager().SetActivity(new Activity(doAnimation, panels));

    public static void Show(IPanel? panel, bool doAnimation) => Show(panel, PanelType.Window, doAnimation);

    public static void Show(IPanel? panel, PanelType panelType, bool doAnimation)
    {
        ActivityManager manager = GetActivityManager();
        if (manager.activity is not { } current)
        {
            NewActivity(panel, panelType, doAnimation);
            return;
        }

        if (panel != null && LoaderTookOver(panel, panelType, doAnimation))
        {
            return;
        }

        current.Show(panel, panelType, true, doAnimation);
    }

    public static bool Back() => Back(true);

    /// <summary>False when nothing was on the stack.</summary>
    public static bool Back(bool doAnimation) => instance.Value?.activity?.Back(doAnimation) ?? false;

    public static void Home() => instance.Value?.activity?.Home();

    public static void Close(bool doAnimation) => instance.Value?.activity?.Close(doAnimation);

    /// <summary>Removes every panel of exactly that class; subclasses do not match.</summary>
    public static bool Remove(Type type, bool includeContentPanels) =>
        instance.Value?.activity is Activity current && current.RemovePanelsOfType(type, includeContentPanels);

    public static bool HasActivity() => instance.Value?.activity is { } current && current.Count() > 0;

    public static bool IsCurrentPanelActive(IPanel? panel) =>
        panel != null && instance.Value?.activity is { } current && ReferenceEquals(current.GetCurrentPanel(), panel);

    public static bool IsCurrentPanelActive(Type panelType, bool includeContentPanels) =>
        instance.Value?.activity is { } current && IsOfType(current.GetCurrentPanel(), panelType, includeContentPanels);

    public static void FireStackChanged(IActivity? activity)
    {
        if (activity != null)
        {
            instance.Value?.ActivityStackChanged?.Invoke(activity);
        }
    }

    /// <summary>The current activity when the manager exists; never creates it.</summary>
    public static IActivity? GetCurrentActivity() => instance.Value?.activity;

    public IActivity? GetActivity() => activity;

    /// <summary>Makes the activity current, closing the previous one without animation, and raises the events.</summary>
    public void SetActivity(IActivity? newActivity)
    {
        IActivity? previous = activity;
        activity = newActivity;
        if (previous != null)
        {
            previous.ActivityEnded -= OnActivityEnded;
            previous.Close(false);
            if (newActivity == null)
            {
                LastActivityEnded?.Invoke(previous);

                // A queued window the end let in has announced itself already; saying "none" after it would tell
                // the listeners that nothing is open while it stands.
                if (activity == null)
                {
                    ActivityChanged?.Invoke(null, previous);
                }

                return;
            }
        }
        else if (newActivity == null)
        {
            ActivityChanged?.Invoke(null, null);
            return;
        }

        newActivity.Init();
        newActivity.ActivityEnded += OnActivityEnded;
        if (previous == null)
        {
            FirstActivityStarted?.Invoke(newActivity);
        }

        ActivityStackChanged?.Invoke(newActivity);
        ActivityChanged?.Invoke(newActivity, previous);
    }

    /// <summary>Forgets the current activity without closing it and without any event; used when a scene is replaced.</summary>
    public void ClearActivity()
    {
        if (activity != null)
        {
            activity.ActivityEnded -= OnActivityEnded;
            activity = null;
        }
    }

    /// <summary>Drops the listeners of the first-started, last-ended and changed events (not of the stack event).</summary>
    public void ClearListeners()
    {
        FirstActivityStarted = null;
        LastActivityEnded = null;
        ActivityChanged = null;
    }

    internal static bool IsOfType(IPanel? panel, Type type, bool includeContentPanels) =>
        panel != null && (panel.GetType() == type
            || (includeContentPanels && panel is ContentWindow window && window.GetContentPanel() is { } content && content.GetType() == type));

    private static bool LoaderTookOver(IPanel? panel, PanelType panelType, bool doAnimation) =>
        panel?.CreateLoader() is { } loader && loader.Load(panel, panelType, doAnimation);

    private void OnActivityEnded() => SetActivity(null);
}
