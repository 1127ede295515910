/*
 * Kinds of change carried by StructureEventArgs and its upgrade variant; explicit numbers keep the
 * values unchanged if members are reordered.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a structure.</summary>
public enum StructureEventType
{
    StructureInit = 0,
    StructureConstructionStarted = 1,
    StructureConstructionResumed = 2,
    StructureConstructionCompleted = 3,
    StructureInstantCompleted = 4,
    StructureDemolished = 5,
    StructureMoved = 6,
}
