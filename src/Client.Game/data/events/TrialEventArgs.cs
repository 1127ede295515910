using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Events;

/// <summary>A daily trial moved on, completed, was reset or claimed.</summary>
public class TrialEventArgs : EventArgs
{
    public TrialEventArgs(Trial trial, TrialEventType eventType)
    {
        this.trial = trial;
        this.eventType = eventType;
    }

    public readonly Trial trial;

    public readonly TrialEventType eventType;
}
