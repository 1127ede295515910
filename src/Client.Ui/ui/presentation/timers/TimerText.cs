using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Timers;

/// <summary>The client text of a key as the descriptions use it: empty when missing, so a view shows nothing rather than failing.</summary>
internal static class TimerText
{
    public static string Client(string key) => LanguageContext.GetScriptLanguageEntry(key, null) ?? string.Empty;

    /// <summary>
    /// The timer as the class a description is made for; none, with the error naming the timer, for any other
    /// class or no timer, so that a description registered for the wrong timer type shows as an empty text.
    /// </summary>
    public static T? As<T>(ITimer? timer, string notOfTheClass)
        where T : class, ITimer
    {
        if (timer is T typed)
        {
            return typed;
        }

        LogUtils.LogError(notOfTheClass + timer);
        return null;
    }
}
