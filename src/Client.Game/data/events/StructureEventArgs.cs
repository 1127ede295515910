/*
 * Carries a structure and the kind of change in fields fixed at construction;
 * StructureUpgradeEventArgs derives from it to add cost and time.
 */
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A change of one structure.</summary>
public class StructureEventArgs : EventArgs
{
    public StructureEventArgs(Structure structure, StructureEventType eventType)
    {
        this.structure = structure;
        this.eventType = eventType;
    }

    public readonly Structure structure;

    public readonly StructureEventType eventType;
}
