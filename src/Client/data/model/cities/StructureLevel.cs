/*
 * Copies the figures of one structure level from its mold: power, upgrade cost, three separate
 * capacities and the demolish flag. The level number is not among the properties declared here.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "structure_level" document.</summary>
public class StructureLevel : GameData
{
    public StructureLevel(StructureLevelMold mold)
        : base(mold)
    {
        Power = mold.power;
        UpgradeCost = mold.upgrade_cost;
        UnitCapacity = mold.unit_capacity;
        ProductionCapacity = mold.production_capacity;
        StaticUnitCapacity = mold.static_unit_capacity;
        AutoDemolish = mold.auto_demolish;
    }

    /// <summary>
    /// A long, while CarrierRank holds its power as an int, so moving a value from here to there
    /// needs a cast.
    /// </summary>
    public long Power { get; set; }

    public int UpgradeCost { get; set; }

    public int UnitCapacity { get; set; }

    public int ProductionCapacity { get; set; }

    public int StaticUnitCapacity { get; set; }

    public bool AutoDemolish { get; set; }

    public static explicit operator StructureLevel?(StructureLevelMold? mold) => mold == null ? null : new StructureLevel(mold);
}
