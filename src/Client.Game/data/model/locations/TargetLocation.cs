/*
 * Builds the spawn settings from a TargetLocationMold, either directly or through the explicit
 * cast, which also accepts null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>A kind of location that spawns during a live event, with how many, how likely and in which zones.</summary>
public class TargetLocation : GameData, IDataTarget, IJsonDocument
{
    private readonly List<Zone> spawnZones = [];

    /// <summary>
    /// Leaves amount and chance at 0 and the zone list empty until something sets them.
    /// </summary>
    public TargetLocation(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public TargetLocation(TargetLocationMold mold)
        : this(mold.type, mold.subtype)
    {
        TargetSubtype = mold.target_subtype;
        SpawnAmount = mold.spawn_amount;
        SpawnChance = mold.spawn_chance;
        ModelConversions.AddConverted(mold.spawn_zones, spawnZones, m => (Zone?)m);
    }

    /// <summary>The location kind.</summary>
    public string? TargetSubtype { get; set; }

    public int SpawnAmount { get; set; }

    public double SpawnChance { get; set; }

    /// <summary>
    /// A null mold gives null here, whereas the constructor would throw on reading its type.
    /// </summary>
    public static explicit operator TargetLocation?(TargetLocationMold? mold) => mold == null ? null : new TargetLocation(mold);

    /// <summary>
    /// Hands out the live list, not a copy, so a caller's edits change this location.
    /// </summary>
    public List<Zone> GetSpawnZones() => spawnZones;

    public virtual string? GetTargetSubtype() => TargetSubtype;
}
