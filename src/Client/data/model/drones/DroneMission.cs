/*
 * Takes the seconds value from a drone mission mold once, at construction; setting it later leaves
 * the mold alone.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Drones;

namespace Zorvikar.Client.Data.Model.Drones;

/// <summary>The runtime form of a "drone_mission" document.</summary>
public class DroneMission : GameData
{
    public DroneMission(DroneMissionMold mold)
        : base(mold)
    {
        Seconds = mold.seconds;
    }

    public int Seconds { get; set; }

    /// <summary>
    /// An absent mission stays null through the cast.
    /// </summary>
    public static explicit operator DroneMission?(DroneMissionMold? mold) => mold == null ? null : new DroneMission(mold);
}
