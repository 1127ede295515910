/*
 * Fixes the VIP event kind to VipCompleteStructure, so whoever raises the event supplies only the
 * structure that was finished.
 */
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>VIP time finished a structure.</summary>
public class VipCompleteStructureEventArgs : VipEventArgs
{
    public VipCompleteStructureEventArgs(Structure structure)
        : base(VipEventType.VipCompleteStructure)
    {
        this.structure = structure;
    }

    public readonly Structure structure;
}
