/*
 * Copies a category's name and quantity from its document into settable properties, so later
 * changes stay on this object.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of a "mission_category" document.</summary>
public class MissionCategory : GameData
{
    public MissionCategory(MissionCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
        Quantity = mold.quantity;
    }

    public string? Name { get; set; }

    public int Quantity { get; set; }

    /// <summary>
    /// Null passes through as null, so callers must check the result.
    /// </summary>
    public static explicit operator MissionCategory?(MissionCategoryMold? mold) => mold == null ? null : new MissionCategory(mold);
}
