/*
 * Reaches unit listeners under the single kind UnitEventType.Shelter, so the base eventType does
 * not give the direction; a handler must read shelterEventType for that.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Events;

/// <summary>Units went into or came out of a shelter.</summary>
public class ShelterEventArgs : UnitEventArgs
{
    public ShelterEventArgs(ShelterEventType shelterEventType, Structure? structure, List<Unit>? units)
        : base(UnitEventType.Shelter)
    {
        this.shelterEventType = shelterEventType;
        this.structure = structure;
        this.units = units;
    }

    public readonly ShelterEventType shelterEventType;

    public readonly Structure? structure;

    /// <summary>
    /// May be null, as may structure; the list is kept by reference, not copied.
    /// </summary>
    public readonly List<Unit>? units;
}
