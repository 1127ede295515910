/*
 * Holds an alliance node's uid and map cell together with the unit groups kept there, filled from
 * a mold or set by the caller, and sums the power of those groups on request. GetUnitGroups
 * returns the stored list, so changes made through it count in the next GetCurrentPower.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The troop groups the current player keeps at one of its alliance's territory nodes.</summary>
public class ReinforcedUnits : GameData, IPowerContributor
{
    private readonly List<UnitGroup> unitGroups = [];

    public ReinforcedUnits(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ReinforcedUnits(ReinforcedUnitsMold mold)
        : this(mold.type, mold.subtype)
    {
        Alliance = mold.alliance;
        TerritoryNodeUid = mold.territory_node_uid;
        X = mold.x;
        Y = mold.y;
        ModelConversions.AddConverted(mold.unit_groups, unitGroups, m => (UnitGroup?)m);
    }

    /// <summary>Uid of the alliance that owns the node.</summary>
    public long Alliance { get; set; }

    public long TerritoryNodeUid { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>
    /// A null mold gives null, not an empty record, so callers must test the result.
    /// </summary>
    public static explicit operator ReinforcedUnits?(ReinforcedUnitsMold? mold) => mold == null ? null : new ReinforcedUnits(mold);

    public List<UnitGroup> GetUnitGroups() => unitGroups;

    public long GetCurrentPower() => unitGroups.GetCurrentPower();
}
