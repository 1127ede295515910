using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The content panel in front: that of the current activity's top window.</summary>
public static class ActivityUtils
{
    public static ContentPanel? GetActivePanel() => GetActivePanel(ActivityManager.GetCurrentActivity());

    /// <summary>The content panel of the activity's top panel when that is a content window; null otherwise.</summary>
    public static ContentPanel? GetActivePanel(IActivity? activity) => (activity?.GetCurrentPanel() as ContentWindow)?.GetContentPanel();

    public static T? GetActivePanel<T>()
        where T : ContentPanel => GetActivePanel() as T;

    public static T? GetActivePanel<T>(IActivity? activity)
        where T : ContentPanel => GetActivePanel(activity) as T;

    public static bool IsActivePanel(ContentPanel? contentPanel) => contentPanel != null && ReferenceEquals(GetActivePanel(), contentPanel);

    public static bool IsActivePanel<T>()
        where T : ContentPanel => GetActivePanel() is T;

    /// <summary>Whether the current activity holds the panel anywhere in its stack; false without an activity.</summary>
    public static bool IsContainedByCurrentActivity(IPanel? panel) => ActivityManager.GetCurrentActivity()?.Contains(panel) ?? false;
}
