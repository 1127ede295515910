using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Services.Milestones;

/// <summary>One milestone: the event sent, once per installation, when its counter first reaches the threshold.</summary>
public sealed class AnalyticsMMPMilestoneTrigger
{
    public AnalyticsMMPMilestoneTrigger(string counterKey, long quantity, string milestoneKey, MMPEventProperties? eventProperties)
    {
        this.counterKey = counterKey;
        this.quantity = quantity;
        this.milestoneKey = milestoneKey;
        this.eventProperties = eventProperties;
    }

    public AnalyticsMMPMilestoneTrigger(string counterKey, string milestoneKey, MMPEventProperties? eventProperties)
        : this(counterKey, 1, milestoneKey, eventProperties)
    {
    }

    public readonly string counterKey;
    public readonly long quantity;
    public readonly string milestoneKey;
    public readonly MMPEventProperties? eventProperties;

    public bool Trigger(AnalyticsMMPData data)
    {
        try
        {
            // A service that has not started drops what it is sent; the milestone waits for it, unrecorded,
            // so one reached before the player allowed tracking still goes out once the service runs.
            if (data.GetCounter(counterKey) < quantity || !GamePlatform.Services.Attribution.IsStarted || !data.SetMilestone(milestoneKey))
            {
                return false;
            }

            GamePlatform.Services.Attribution.SendEvent(milestoneKey, eventProperties?.Invoke(counterKey, data) ?? []);
            return true;
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
            return false;
        }
    }
}
