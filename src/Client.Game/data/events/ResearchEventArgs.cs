/*
 * Carries a research topic and the kind of change in fields fixed at construction;
 * ResearchUpgradeEventArgs extends it with the upgrade details.
 */
using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Data.Events;

/// <summary>A change of one research topic.</summary>
public class ResearchEventArgs : EventArgs
{
    public ResearchEventArgs(Research research, ResearchEventType eventType)
    {
        this.research = research;
        this.eventType = eventType;
    }

    public readonly Research research;

    public readonly ResearchEventType eventType;
}
