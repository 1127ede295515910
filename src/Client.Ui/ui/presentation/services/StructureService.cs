/*
 * Names the subtypes that play special roles in a city and tests structures against them. Most
 * tests compare the structure's subtype through Is, several of them with the value of the matching
 * getter, so changing a getter changes its test too. CityService runs the headquarters, shelter,
 * station and rally tests over a city's structures and takes the first match. Demolition and
 * upgrade checks are handed to shared rule helpers.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the subtypes of special structures and their tests.</summary>
public class StructureService : IStructureService
{
    public const string HeadquartersSubtype = "headquarters";
    public const string HeroStructureSubtype = "hall_of_hunters";
    public const string StationSubtype = "garrison";
    public const string RecoveryCenterSubtype = "recovery_center";
    public const string AllianceHallSubtype = "alliance_hall";
    public const string BunkerSubtype = "bunker";
    public const string WallsSubtype = "walls";

    public string? GetHospitalSubtype() => RecoveryCenterSubtype;

    /// <summary>The structure that scans the world map around the base.</summary>
    public string? GetScanningStructureSubtype() => StructureTypeConverter.Get(StructureType.CommunicationTower);

    // The game has no strategic outposts and keeps no prisoners.
    public string? GetOutpostStrategicSubtype() => null;

    public string? GetPrisonSubtype() => null;

    public void SetSlotToEmpty(Structure structure)
    {
    }

    public bool ValidateDemolish(City? city, Structure? structure) => SharedStructureUtils.ValidateDemolish(city, structure);

    public string? GetDefenceProducerSubtype() => WallsSubtype;

    public string? GetShelterSubtype() => BunkerSubtype;

    public string? GetRallyStructureSubtype() => AllianceHallSubtype;

    /// <summary>
    /// Goes through the getter, so the subtype handed out and the one tested stay the same.
    /// </summary>
    public bool IsHospital(Structure structure) => Is(structure, GetHospitalSubtype());

    public bool IsShelter(Structure structure) => Is(structure, GetShelterSubtype());

    public bool IsUnitStation(Structure structure) => Is(structure, StationSubtype);

    /// <summary>
    /// Either kind of outpost counts, by the shared subtypes; GetOutpostStrategicSubtype returning
    /// null has no effect on this test.
    /// </summary>
    public bool IsOutpost(Structure structure) =>
        Is(structure, SharedStructureDefines.HarvestOutpostSubtype) || Is(structure, SharedStructureDefines.StrategicOutpostSubtype);

    public bool IsPrimaryHeroStructure(Structure structure) => Is(structure, HeroStructureSubtype);

    public bool IsRallyStructure(Structure structure) => Is(structure, GetRallyStructureSubtype());

    public bool IsHeadquarters(Structure structure) => Is(structure, HeadquartersSubtype);

    /// <summary>A blocked area is known by its structure category in the client documents.</summary>
    public bool IsBlockedStructure(Structure structure) => structure.IsBlockedStructure();

    // Captured heroes are not kept in structures by this game.
    public bool IsPrison(Structure structure) => false;

    /// <summary>
    /// The requirements of the given level decide the result, so pass the level to be checked.
    /// Without a city both the owner and the city reach the check as null.
    /// </summary>
    public bool ValidateUpgradeRequirements(Structure structure, City? city, StructureLevel level) =>
        RequirementUtils.CheckRequirementsMet(city?.Owner, city, level.Requirements);

    /// <summary>
    /// A null subtype matches nothing, so a role without a structure can't match a structure whose
    /// own subtype is null. The comparison is ordinal and therefore case-sensitive.
    /// </summary>
    private static bool Is(Structure structure, string? subtype) =>
        subtype != null && string.Equals(structure.Subtype, subtype, StringComparison.Ordinal);
}
