/*
 * Chooses the wording for a game timer by its type. The private constructor fills a table from
 * timer type to description once per instance, and several types share one description object. The
 * name, description and detailed text methods go through the same lookup, which falls back to a
 * generic description instead of failing. A new timer type therefore needs an entry in the
 * constructor, or its timers show the generic words and log a warning.
 */
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Timers;

/// <summary>The words beside a running game timer: its action, what it is about, and the speed-up sentence.</summary>
public sealed class TimerDescriptions
{
    private static readonly ContextLocal<TimerDescriptions> instance = new(() => new TimerDescriptions());

    private readonly Dictionary<TimerType, ITimerDescription> descriptions = new();
    private readonly GenericTimerDescription defaultDescription = new("Timer", "Missing Description");

    private TimerDescriptions()
    {
        descriptions[TimerType.Mission] = new MissionTimerDescription();
        // One object serves healing and training alike, because it tells them apart by the timer's
        // queue, not by the type registered here.
        var troops = new TroopTimerDescription();
        foreach (TimerType type in (TimerType[])[TimerType.Healing, TimerType.Training, TimerType.TrainingTroops, TimerType.TrainingVehicle, TimerType.TrainingDefences])
        {
            descriptions[type] = troops;
        }

        // Shared in the same way: the upgradeable and its level decide between building, upgrading
        // and researching.
        var upgrades = new UpgradeTimerDescription();
        foreach (TimerType type in (TimerType[])[TimerType.Build, TimerType.Upgrade, TimerType.Research])
        {
            descriptions[type] = upgrades;
        }
    }

    public static TimerDescriptions Instance => instance.Value;

    /// <summary>The description of the timer's type; the default one, with a warning, for a type that has none.</summary>
    public ITimerDescription GetTimerDescriptionHelper(GameTimer timer)
    {
        TimerType type = timer.GetTimerType();
        if (descriptions.TryGetValue(type, out ITimerDescription? description))
        {
            return description;
        }

        LogUtils.LogWarning("Falling back to default timer description for timer: " + timer + " timer type: " + type);
        return defaultDescription;
    }

    public string GetTimerName(GameTimer timer) => GetTimerDescriptionHelper(timer).GetTimerActionName(timer);

    public string GetTimerDescription(GameTimer timer) => GetTimerDescriptionHelper(timer).GetTimerActionDescription(timer);

    public string GetTimerDetailedDescription(GameTimer timer)
    {
        // Looked up once, so an unregistered type logs a single warning here; a description
        // without a sentence of its own gives its plain description instead.
        ITimerDescription description = GetTimerDescriptionHelper(timer);
        return description is IDetailedTimerDescription detailed
            ? detailed.GetFormattedTimerText(timer)
            : description.GetTimerActionDescription(timer);
    }
}
