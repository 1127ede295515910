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

    /// <summary>A change of stationed troops of that kind, announced as a <see cref="UnitEventType.Stationed"/> unit event.</summary>
    public StationedUnitEventArgs(StationedUnitEventType stationedUnitEventType, List<Unit>? units = null)
        : base(UnitEventType.Stationed)
    {
        this.stationedUnitEventType = stationedUnitEventType;
        this.units = units;
    }

    public readonly List<Unit>? units;

    /// <summary>The kind of change; none when the event was raised by its unit event kind alone.</summary>
    public readonly StationedUnitEventType? stationedUnitEventType;
}
