using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Events;

/// <summary>Troops stationed with, or taken back from, an ally; the units are those the report named.</summary>
public class StationedUnitEventArgs : UnitEventArgs
{
    public StationedUnitEventArgs(UnitEventType eventType, List<Unit>? units = null)
        : base(eventType)
    {
        this.units = units;
    }

    public readonly List<Unit>? units;
}
