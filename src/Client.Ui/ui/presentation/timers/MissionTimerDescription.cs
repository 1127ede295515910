/*
 * Supplies the words for a mission timer: a fixed action name, the mission's server-language name,
 * and a client sentence with that name filled in. The last two first narrow the timer to its
 * mission class, and a timer of another class is logged as an error and gives an empty text.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Text;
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
    /// Empty both for a timer of another class and for a mission name without a server text.
    /// </summary>
    public string GetTimerActionDescription(ITimer timer) =>
        Mission(timer) is { } mission ? LanguageContext.GetServerLanguageEntry(mission.Mission.Name) ?? string.Empty : string.Empty;

    public string GetFormattedTimerText(ITimer timer) =>
        Mission(timer) is { } mission
            ? StringUtils.SafeFormat(TimerText.Client(TimerActionFormatMission), SharedUILanguageUtils.SafeGetServerName(mission.Mission))
            : string.Empty;

    private static MissionTimer? Mission(ITimer timer) => TimerText.As<MissionTimer>(timer, "Timer was not a MissionTimer: ");
}
