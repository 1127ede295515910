/*
 * Words a troop timer as healing or training, depending on whether its queue is a hospital. The
 * name and the sentence choose their client text that way, while the description gives the unit's
 * quantity and name. A timer of another class is logged as an error and gives an empty text in all
 * three.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Presentation.Timers;

/// <summary>Words for troops in training or in the hospital.</summary>
public sealed class TroopTimerDescription : IDetailedTimerDescription
{
    public const string HealingTextTag = "timer_action_troop_healing";
    public const string TrainingTextTag = "timer_action_troop_training";
    public const string HealingTextFormatTag = "timer_action_troop_healing_formatted";
    public const string TrainingTextFormatTag = "timer_action_troop_training_formatted";

    public string GetTimerActionName(ITimer timer) =>
        Troops(timer) is { } troops ? TimerText.Client(troops.GetQueue().IsHospital() ? HealingTextTag : TrainingTextTag) : string.Empty;

    public string GetTimerActionDescription(ITimer timer)
    {
        // Null for a timer of another class as well as for a troop timer without a unit, so one
        // check covers both.
        var unit = Troops(timer)?.GetUnit();
        return unit == null ? string.Empty : SharedTextUtils.ToString(unit.Quantity) + " " + LanguageContext.GetServerLanguageEntry(unit.GetName());
    }

    /// <summary>
    /// The format comes from the client texts and the unit's name from the server texts; only the
    /// name is filled in, not the quantity.
    /// </summary>
    public string GetFormattedTimerText(ITimer timer) =>
        Troops(timer) is { } troops
            ? StringUtils.SafeFormat(TimerText.Client(troops.GetQueue().IsHospital() ? HealingTextFormatTag : TrainingTextFormatTag),
                SharedUILanguageUtils.SafeGetServerName(troops.GetUnit()))
            : string.Empty;

    private static TroopTimer? Troops(ITimer timer) => TimerText.As<TroopTimer>(timer, "Timer not a TroopTimer: ");
}
