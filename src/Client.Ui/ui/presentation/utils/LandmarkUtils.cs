using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Texts of a landmark's timers.</summary>
public static class LandmarkUtils
{
    // These three labels have no texts of their own; they show the landmark countdown.
    public static string GetAblazeTimerLabelText(long releaseTime) => GetLandmarkTimerLabelText(releaseTime, "{0}");

    public static string GetShieldTimerLabelText(long releaseTime) => GetLandmarkTimerLabelText(releaseTime, "{0}");

    public static string GetAbdicatedTimerLabelText(long releaseTime, bool isEndGame) => GetLandmarkTimerLabelText(releaseTime, "{0}");

    /// <summary>The time left until release put into the format, or the "now" text once it is due.</summary>
    public static string GetLandmarkTimerLabelText(long releaseTime, string? format)
    {
        long remaining = releaseTime - TimerManager.GetServerTimeSeconds();
        if (remaining < 1)
        {
            return StringUtils.SafeFormat(format, LanguageContext.GetScriptLanguageEntry(TextUtils.nowText, TextUtils.nowText));
        }

        return StringUtils.SafeFormat(format, TimeUtils.GetTimeDurationText(remaining));
    }
}
