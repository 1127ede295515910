using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of a "mission_category" document.</summary>
public class MissionCategory : GameData, INameable, ICategory
{
    public MissionCategory(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public MissionCategory(MissionCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
        Quantity = mold.quantity;
        RequireAlliance = mold.require_alliance;
    }

    public string? Name { get; set; }

    public int Quantity { get; set; }

    /// <summary>Missions of this category need the player to be in an alliance.</summary>
    public bool RequireAlliance { get; set; }

    public string? GetName() => Name;

    public static explicit operator MissionCategory?(MissionCategoryMold? mold) => mold == null ? null : new MissionCategory(mold);
}
