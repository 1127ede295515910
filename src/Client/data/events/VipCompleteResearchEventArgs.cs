/*
 * Fixes the VIP event kind to VipCompleteResearch, so whoever raises the event supplies only the
 * research that was finished.
 */
using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Data.Events;

/// <summary>VIP time finished a research.</summary>
public class VipCompleteResearchEventArgs : VipEventArgs
{
    public VipCompleteResearchEventArgs(Research research)
        : base(VipEventType.VipCompleteResearch)
    {
        this.research = research;
    }

    public readonly Research research;
}
