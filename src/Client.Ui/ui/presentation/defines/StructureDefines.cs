/*
 * Names the structure kinds that fill a particular role and groups the others into fixed lists for
 * membership tests and loops. The groups overlap and don't cover every kind between them: Barracks
 * is in the training, tactical and claimable lists, while Headquarters is in none of those. A new
 * structure kind therefore has to be added to each list it belongs to.
 */
using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>The groups of structure kinds the panels share.</summary>
public static class StructureDefines
{
    public const string worldMapButtonTextTranslated = "world_map_button_text";
    public const string demolishBlockedStructureErrorTranslate = "demolish_blocked_structure_error_text";

    public const StructureType DroneStructure = StructureType.CommunicationTower;
    public const StructureType ResearchStructure = StructureType.ResearchLab;

    public static readonly IReadOnlyList<StructureType> CoreStructureTypes = [StructureType.Headquarters];
    public static readonly IReadOnlyList<StructureType> HeroStructures = [StructureType.PellansQuarters];
    /// <summary>
    /// Has the same content as CoreStructureTypes but is a separate list, so a change to one
    /// doesn't reach the other.
    /// </summary>
    public static readonly IReadOnlyList<StructureType> HQStructures = [StructureType.Headquarters];
    public static readonly IReadOnlyList<StructureType> StationStructures = [StructureType.Garrison];
    public static readonly IReadOnlyList<StructureType> HospitalStructures = [StructureType.RecoveryCenter];
    public static readonly IReadOnlyList<StructureType> TrainingStructures = [StructureType.Barracks, StructureType.TrainingCamp];
    public static readonly IReadOnlyList<StructureType> RallyStructures = [StructureType.AllianceHall];
    public static readonly IReadOnlyList<StructureType> ShelterStructures = [StructureType.Bunker];
    /// <summary>
    /// Empty, so a membership test against it is false and a loop over it does nothing.
    /// </summary>
    public static readonly IReadOnlyList<StructureType> OutpostStructures = [];

    public static readonly IReadOnlyList<StructureType> EconomicStructures =
        [StructureType.Farm, StructureType.Lumberyard, StructureType.SteelWorks, StructureType.Warehouse, StructureType.GeothermalPlant, StructureType.Factory];

    /// <summary>
    /// Contains both RecoveryCenter and RecoveryBay, whereas HospitalStructures has only
    /// RecoveryCenter.
    /// </summary>
    public static readonly IReadOnlyList<StructureType> TacticalStructures =
    [
        StructureType.Barracks, StructureType.TrainingCamp, StructureType.Bunker, StructureType.Garrison,
        StructureType.SalvageDrop, StructureType.RecoveryCenter, StructureType.RecoveryBay,
    ];

    /// <summary>
    /// Cuts across the other groups: Farm and Lumberyard are the only economic kinds in it, and
    /// ZuvoravBiodome appears in no other list.
    /// </summary>
    public static readonly IReadOnlyList<StructureType> ClaimableStructures =
    [
        StructureType.Farm, StructureType.Lumberyard, StructureType.PellansQuarters, StructureType.Barracks, StructureType.ResearchLab,
        StructureType.CommunicationTower, StructureType.AllianceHall, StructureType.ZuvoravBiodome, StructureType.SalvageDrop,
    ];
}
