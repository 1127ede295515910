/*
 * Carries the name from a drone mission category mold, with the mold also passed to the base
 * constructor.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Drones;

namespace Zorvikar.Client.Data.Model.Drones;

/// <summary>The runtime form of a "drone_mission_category" document.</summary>
public class DroneMissionCategory : GameData
{
    public DroneMissionCategory(DroneMissionCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    /// <summary>
    /// Null when the mold has no name; no default is filled in.
    /// </summary>
    public string? Name { get; set; }

    public static explicit operator DroneMissionCategory?(DroneMissionCategoryMold? mold) => mold == null ? null : new DroneMissionCategory(mold);
}
