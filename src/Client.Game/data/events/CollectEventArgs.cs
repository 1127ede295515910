/*
 * Reports one collection of resources: its scope in eventType, what it took in changeSet and, for
 * a narrower scope, the city, structure or currency. Three constructors chain to the first and set
 * one target each, so the other targets stay null.
 */
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>Stored resources were collected, from everything or from one city, structure or currency.</summary>
public class CollectEventArgs : EventArgs
{
    /// <summary>
    /// Leaves city, structure and currencySubtype null, as fits CollectAll.
    /// </summary>
    public CollectEventArgs(CollectEventType eventType, CollectChangeSet changeSet)
    {
        this.eventType = eventType;
        this.changeSet = changeSet;
    }

    /// <summary>
    /// A bare null as third argument is ambiguous between the City, Structure and string overloads,
    /// so it needs a typed variable or a cast.
    /// </summary>
    public CollectEventArgs(CollectEventType eventType, CollectChangeSet changeSet, City? city)
        : this(eventType, changeSet)
    {
        this.city = city;
    }

    public CollectEventArgs(CollectEventType eventType, CollectChangeSet changeSet, Structure? structure)
        : this(eventType, changeSet)
    {
        this.structure = structure;
    }

    public CollectEventArgs(CollectEventType eventType, CollectChangeSet changeSet, string? currencySubtype)
        : this(eventType, changeSet)
    {
        this.currencySubtype = currencySubtype;
    }

    public readonly CollectEventType eventType;

    public readonly CollectChangeSet changeSet;

    public readonly City? city;

    public readonly Structure? structure;

    public readonly string? currencySubtype;
}
