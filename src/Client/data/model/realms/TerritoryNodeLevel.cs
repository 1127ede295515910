/*
 * Keeps the unit capacity that a mold gives for a node level; the level itself is not a property
 * here, and a null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The runtime form of a "territory_node_level" document.</summary>
public class TerritoryNodeLevel : GameData
{
    public TerritoryNodeLevel(TerritoryNodeLevelMold mold)
        : base(mold)
    {
        UnitCapacity = mold.unit_capacity;
    }

    public int UnitCapacity { get; set; }

    public static explicit operator TerritoryNodeLevel?(TerritoryNodeLevelMold? mold) => mold == null ? null : new TerritoryNodeLevel(mold);
}
