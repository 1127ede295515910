/*
 * Builds a territory from its document by converting the sent cells into grid nodes and keeping
 * the uid beside them.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>An alliance-territory area made of grid cells.</summary>
public class Territory : GameData
{
    /// <summary>
    /// The field initializer runs before either constructor body, so the list exists when the
    /// document's cells are added and is empty, never null, without a document.
    /// </summary>
    private readonly List<GridNode> grid = [];

    public Territory(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Territory(TerritoryMold mold)
        : this(mold.type, mold.subtype)
    {
        ModelConversions.AddConverted(mold.grid, grid, m => (GridNode?)m);
        UniqueId = mold.uid;
    }

    public long UniqueId { get; set; }

    public static explicit operator Territory?(TerritoryMold? mold) => mold == null ? null : new Territory(mold);

    /// <summary>The cells of the territory, in the order sent.</summary>
    public List<GridNode> GetGrid() => grid;
}
