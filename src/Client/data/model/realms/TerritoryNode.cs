/*
 * Copies a territory node's uid, coordinates and level from the mold; the setters are plain, so
 * moving or levelling a node here raises no event and leaves the mold as it was. Null casts to
 * null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The runtime form of a "territory_node" document.</summary>
public class TerritoryNode : GameData
{
    public TerritoryNode(TerritoryNodeMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        X = mold.x;
        Y = mold.y;
        Level = mold.level;
    }

    public long Uid { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int Level { get; set; }

    public static explicit operator TerritoryNode?(TerritoryNodeMold? mold) => mold == null ? null : new TerritoryNode(mold);
}
