/*
 * Records how a timer was shortened and what kind of target it belonged to, with a subtype for the
 * target and one for the item. The fields are readonly, so listeners cannot reassign them.
 */
using Zorvikar.Client.Data.Model.Timers;

namespace Zorvikar.Client.Data.Events;

/// <summary>A timer of a structure, research, queue or mission was shortened.</summary>
public class BoostEventArgs : EventArgs
{
    public BoostEventArgs(BoostEventType eventType, BoostType boostType, string? targetSubtype, string? itemSubtype)
    {
        this.eventType = eventType;
        this.boostType = boostType;
        this.targetSubtype = targetSubtype;
        this.itemSubtype = itemSubtype;
    }

    public readonly BoostEventType eventType;

    public readonly BoostType boostType;

    public readonly string? targetSubtype;

    /// <summary>
    /// May be null, since a timer finished for free needs no speed-up item.
    /// </summary>
    public readonly string? itemSubtype;
}
