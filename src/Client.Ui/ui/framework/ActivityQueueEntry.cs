using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>One deferred window: its key (usually the class of the panel it shows), what a duplicate does, and its callback.</summary>
public sealed class ActivityQueueEntry
{
    public ActivityQueueEntry(Type? key, ActivityDuplicateBehaviour duplicateBehaviour, ShowActivityDelegate? activityDelegate)
    {
        this.key = key;
        this.duplicateBehaviour = duplicateBehaviour;
        this.activityDelegate = activityDelegate;
    }

    public Type? key { get; }

    public ActivityDuplicateBehaviour duplicateBehaviour { get; }

    public ShowActivityDelegate? activityDelegate { get; }

    /// <summary>Runs the callback; a throwing one is logged and counts as shown.</summary>
    public bool ShowActivity()
    {
        if (activityDelegate == null)
        {
            return false;
        }

        try
        {
            return activityDelegate();
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
            return true;
        }
    }
}
