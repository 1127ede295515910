using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The content panel in front: that of the current activity's top window.</summary>
public static class ActivityUtils
{
    private static IActivity? CurrentActivity =>
        ActivityManager.HasActivityManager() ? ActivityManager.GetActivityManager().CurrentActivity as IActivity : null;

    public static IPanel? GetActivePanel() => GetActivePanel(CurrentActivity);

    /// <summary>The content panel of the activity's top panel when that is a content window; null otherwise.</summary>
    public static IPanel? GetActivePanel(IActivity? activity) => (activity?.GetCurrentPanel() as ContentWindow)?.ContentPanel;

    public static T? GetActivePanel<T>()
        where T : class, IPanel => GetActivePanel() as T;

    public static T? GetActivePanel<T>(IActivity? activity)
        where T : class, IPanel => GetActivePanel(activity) as T;

    public static bool IsActivePanel(IPanel? contentPanel) => contentPanel != null && ReferenceEquals(GetActivePanel(), contentPanel);

    public static bool IsActivePanel<T>()
        where T : class, IPanel => GetActivePanel() is T;

    /// <summary>Whether the current activity holds the panel anywhere in its stack; false without an activity.</summary>
    public static bool IsContainedByCurrentActivity(IPanel? panel) => CurrentActivity?.Contains(panel) ?? false;
}
