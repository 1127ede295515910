/*
 * Copies a drone mold's completion time and target mission subtype into settable properties, after
 * handing the mold to the base constructor.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Drones;

namespace Zorvikar.Client.Data.Model.Drones;

/// <summary>The runtime form of a "drone" document.</summary>
public class Drone : GameData
{
    public Drone(DroneMold mold)
        : base(mold)
    {
        CompleteTs = mold.complete_ts;
        TargetMissionSubtype = mold.target_mission_subtype;
    }

    public long CompleteTs { get; set; }

    public string? TargetMissionSubtype { get; set; }

    /// <summary>
    /// A null mold gives null instead of reaching the constructor.
    /// </summary>
    public static explicit operator Drone?(DroneMold? mold) => mold == null ? null : new Drone(mold);
}
