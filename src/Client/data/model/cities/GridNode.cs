/*
 * Stores a grid position as two integers copied from the mold; nothing here compares nodes by
 * their coordinates, so equality is whatever GameData provides.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "grid_node" document.</summary>
public class GridNode : GameData
{
    public GridNode(GridNodeMold mold)
        : base(mold)
    {
        X = mold.x;
        Y = mold.y;
    }

    public int X { get; set; }

    public int Y { get; set; }

    public static explicit operator GridNode?(GridNodeMold? mold) => mold == null ? null : new GridNode(mold);
}
