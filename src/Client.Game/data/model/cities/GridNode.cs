/*
 * Stores a realm cell's x and y exactly as given, by coordinates or from a document, so callers
 * divide tile coordinates beforehand.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>One grid cell of a realm: tile coordinates divided by the realm's grid size.</summary>
public class GridNode : GameData
{
    public const string GridNodeType = "grid_node";

    public GridNode(string type, string? subtype)
        : base(type, subtype)
    {
    }

    /// <summary>
    /// The same constant serves as both type and subtype, so no document is needed.
    /// </summary>
    public GridNode(int x, int y)
        : this(GridNodeType, GridNodeType)
    {
        X = x;
        Y = y;
    }

    public GridNode(GridNodeMold mold)
        : base(mold)
    {
        X = mold.x;
        Y = mold.y;
    }

    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>
    /// Null passes through as null, because the constructor reads the mold's fields unchecked.
    /// </summary>
    public static explicit operator GridNode?(GridNodeMold? mold) => mold == null ? null : new GridNode(mold);
}
