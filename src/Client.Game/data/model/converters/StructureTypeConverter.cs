/*
 * Converts structure kinds to and from their server subtypes through a single SubtypeTable built
 * when the class is first used. Get throws ArgumentException on a miss in either direction, while
 * TryGet reports an unknown subtype by returning false. The conversion is not fully symmetric,
 * because one kind is reachable from two subtypes but gives back only one.
 */
namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Structure subtypes and their kinds; "recovery_bay" is an older name of the medical tent.</summary>
public static class StructureTypeConverter
{
    /// <summary>
    /// The first list serves both directions, the second only subtype to kind. "recovery_bay" and
    /// "medical_tent" both read as RecoveryBay, yet RecoveryBay always gives "medical_tent";
    /// "recovery_center" is a separate kind. Several subtypes differ from the enum names, such as
    /// "guardians_den" for ZuvoravBiodome and "radar_tower" for CommunicationTower. A kind repeated
    /// in the first list, or a subtype repeated across both, makes the table's constructor throw,
    /// and every use of this class then fails.
    /// </summary>
    private static readonly SubtypeTable<StructureType> Table = new(
        "StructureType",
        [
        (StructureType.AllianceHall, "alliance_hall"),
        (StructureType.Barracks, "barracks"),
        (StructureType.BlockedEast, "blocked_east"),
        (StructureType.BlockedNorth, "blocked_north"),
        (StructureType.BlockedNortheast, "blocked_northeast"),
        (StructureType.BlockedNorthwest, "blocked_northwest"),
        (StructureType.BlockedSouth, "blocked_south"),
        (StructureType.BlockedSoutheast, "blocked_southeast"),
        (StructureType.BlockedSouthwest, "blocked_southwest"),
        (StructureType.BlockedWest, "blocked_west"),
        (StructureType.Bunker, "bunker"),
        (StructureType.Factory, "factory"),
        (StructureType.Farm, "farm"),
        (StructureType.Garrison, "garrison"),
        (StructureType.GeothermalPlant, "geothermal_plant"),
        (StructureType.GuardTurret, "guard_turret"),
        (StructureType.ZuvoravBiodome, "guardians_den"),
        (StructureType.PellansQuarters, "hall_of_hunters"),
        (StructureType.Headquarters, "headquarters"),
        (StructureType.Lumberyard, "lumberyard"),
        (StructureType.RecoveryBay, "medical_tent"),
        (StructureType.Zuvorav, "zuvorav_tile"),
        (StructureType.CommunicationTower, "radar_tower"),
        (StructureType.RecoveryCenter, "recovery_center"),
        (StructureType.ResearchLab, "research_lab"),
        (StructureType.SalvageDrop, "salvage_drop"),
        (StructureType.SteelWorks, "steel_works"),
        (StructureType.TrainingCamp, "training_camp"),
        (StructureType.Troops, "troops_tile"),
        (StructureType.Walls, "walls"),
        (StructureType.Warehouse, "warehouse"),
        (StructureType.debris_1, "debris_1"),
        (StructureType.debris_2, "debris_2"),
        (StructureType.debris_3, "debris_3"),
        (StructureType.debris_4, "debris_4"),
        (StructureType.debris_5, "debris_5"),
        (StructureType.debris_6, "debris_6"),
        (StructureType.debris_7, "debris_7"),
        (StructureType.debris_8, "debris_8"),
        (StructureType.debris_9, "debris_9"),
        (StructureType.debris_10, "debris_10"),
        (StructureType.debris_11, "debris_11"),
        (StructureType.debris_12, "debris_12"),
        (StructureType.debris_13, "debris_13"),
        (StructureType.debris_14, "debris_14"),
        (StructureType.debris_15, "debris_15"),
        (StructureType.debris_16, "debris_16"),
        (StructureType.debris_17, "debris_17"),
        (StructureType.debris_18, "debris_18"),
        (StructureType.debris_19, "debris_19"),
        (StructureType.debris_20, "debris_20"),
        (StructureType.debris_21, "debris_21"),
        (StructureType.debris_22, "debris_22"),
        (StructureType.debris_23, "debris_23"),
        (StructureType.debris_24, "debris_24"),
        (StructureType.debris_25, "debris_25"),
        (StructureType.debris_26, "debris_26"),
        (StructureType.debris_27, "debris_27"),
        ],
        [("recovery_bay", StructureType.RecoveryBay)]);

    /// <summary>
    /// Accepts the alias as well as the canonical subtypes, matched case-sensitively; null throws.
    /// </summary>
    public static StructureType Get(string? subtype) => Table.GetOrThrow(subtype);

    /// <summary>
    /// On false, type holds the enum's default value, so check the result before using it.
    /// </summary>
    public static bool TryGet(string? subtype, out StructureType type) => Table.TryGet(subtype, out type);

    /// <summary>
    /// A kind added to StructureType without a row in the first list throws here.
    /// </summary>
    public static string Get(StructureType type) => Table.GetOrThrow(type);
}
