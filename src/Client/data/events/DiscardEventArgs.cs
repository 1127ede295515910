/*
 * Carries the discarded units to UnitEvent listeners; the array is kept by reference, so callers
 * must not alter it after posting.
 */
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player discarded units.</summary>
public class DiscardEventArgs : UnitEventArgs
{
    public DiscardEventArgs(UnitSelection[]? unitSelections)
        : base(UnitEventType.Discard)
    {
        this.unitSelections = unitSelections;
    }

    public readonly UnitSelection[]? unitSelections;
}
