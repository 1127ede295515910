/*
 * Wraps a category document as a model with a name, built from a mold already at hand, as
 * DroneMission does, or through Create, which looks the document up by subtype.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Drones;

namespace Zorvikar.Client.Data.Model.Drones;

/// <summary>The category of a drone mission.</summary>
public class DroneMissionCategory : GameData, INameable, ICategory
{
    public const string MoldType = "drone_mission_category";

    public DroneMissionCategory(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public DroneMissionCategory(DroneMissionCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    /// <summary>
    /// A null mold gives null, so a mission without a category and a lookup in Create that finds
    /// nothing both end as null.
    /// </summary>
    public static explicit operator DroneMissionCategory?(DroneMissionCategoryMold? mold) => mold == null ? null : new DroneMissionCategory(mold);

    /// <summary>The category of that subtype from the server documents; none without its document.</summary>
    public static DroneMissionCategory? Create(string? droneMissionCategorySubtype) =>
        (DroneMissionCategory?)MoldManager.Get()?.GetMold<DroneMissionCategoryMold>(MoldType, droneMissionCategorySubtype);

    public string? GetName() => Name;
}
