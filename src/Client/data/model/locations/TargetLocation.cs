/*
 * Copies from its mold which subtype a target location refers to, with its spawn amount and
 * chance.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>The runtime form of a "target_location" document.</summary>
public class TargetLocation : GameData
{
    public TargetLocation(TargetLocationMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        SpawnAmount = mold.spawn_amount;
        SpawnChance = mold.spawn_chance;
    }

    public string? TargetSubtype { get; set; }

    public int SpawnAmount { get; set; }

    /// <summary>
    /// Stored just as the mold gives it, neither scaled nor clamped, so the document decides its
    /// range.
    /// </summary>
    public double SpawnChance { get; set; }

    public static explicit operator TargetLocation?(TargetLocationMold? mold) => mold == null ? null : new TargetLocation(mold);
}
