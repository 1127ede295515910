/*
 * Adds an alliance number, a territory node uid and a coordinate pair to what GameData reads from
 * the mold. Node and coordinates are stored separately, so setting one leaves the other as it was.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "reinforced_units" document.</summary>
public class ReinforcedUnits : GameData
{
    public ReinforcedUnits(ReinforcedUnitsMold mold)
        : base(mold)
    {
        Alliance = mold.alliance;
        TerritoryNodeUid = mold.territory_node_uid;
        X = mold.x;
        Y = mold.y;
    }

    public long Alliance { get; set; }

    public long TerritoryNodeUid { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public static explicit operator ReinforcedUnits?(ReinforcedUnitsMold? mold) => mold == null ? null : new ReinforcedUnits(mold);
}
