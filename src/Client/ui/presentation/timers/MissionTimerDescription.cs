/*
 * Supplies the action name, description and formatted line for a mission timer, taking the action
 * words from client text and the mission's name from server text.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Presentation.Timers;

/// <summary>Words for a running mission.</summary>
public sealed class MissionTimerDescription : IDetailedTimerDescription
{
    public const string TimerActionMission = "timer_action_mission";
    public const string TimerActionFormatMission = "timer_action_mission_format";

    public string GetTimerActionName(ITimer timer) => TimerText.Client(TimerActionMission);

    /// <summary>
    /// A timer of another type gives a null key instead of a failed cast, and a null entry becomes
    /// empty text.
    /// </summary>
    public string GetTimerActionDescription(ITimer timer) =>
        LanguageContext.GetServerLanguageEntry((timer as MissionTimer)?.Mission.Name) ?? string.Empty;

    /// <summary>
    /// The client text is the format and the mission's name its only argument.
    /// </summary>
    public string GetFormattedTimerText(ITimer timer) =>
        StringUtils.SafeFormat(TimerText.Client(TimerActionFormatMission), LanguageContext.GetServerLanguageEntry((timer as MissionTimer)?.Mission.Name));
}
