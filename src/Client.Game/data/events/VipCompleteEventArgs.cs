using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Data.Events;

/// <summary>A structure's timer was finished for free within the VIP allowance, and the server accepted.</summary>
public class VipCompleteStructureEventArgs : VipEventArgs
{
    public VipCompleteStructureEventArgs(Structure structure)
        : base(VipEventType.VipCompleteStructure)
    {
        Structure = structure;
    }

    public Structure Structure { get; }
}

/// <summary>A research was finished for free within the VIP allowance, and the server accepted.</summary>
public class VipCompleteResearchEventArgs : VipEventArgs
{
    public VipCompleteResearchEventArgs(Research research)
        : base(VipEventType.VipCompleteResearch)
    {
        Research = research;
    }

    public Research Research { get; }
}
