using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about its special structures.</summary>
public interface IStructureService
{
    string? GetHospitalSubtype();

    string? GetDefenceProducerSubtype();

    string? GetShelterSubtype();

    string? GetRallyStructureSubtype();

    /// <summary>The structure whose presence in the home city lets the player scan the world map; none in a game without one.</summary>
    string? GetScanningStructureSubtype() => null;

    bool IsHospital(Structure structure);

    bool IsShelter(Structure structure);

    bool IsUnitStation(Structure structure);

    bool IsOutpost(Structure structure);

    bool IsPrimaryHeroStructure(Structure structure);

    bool IsRallyStructure(Structure structure);

    bool IsHeadquarters(Structure structure);

    bool IsBlockedStructure(Structure structure);

    bool IsPrison(Structure structure);

    /// <summary>Whether only the player's outposts generate the currency; the game has no such currency.</summary>
    bool IsOutpostOnlyGeneratedCurrency(string? currencySubtype) => false;

    /// <summary>The subtype of the outpost structure that only harvests its own tile; none in a game without one.</summary>
    string? GetOutpostHarvestSubtype() => null;

    /// <summary>The subtype of the strategic outpost structure; none in a game without one.</summary>
    string? GetOutpostStrategicSubtype() => null;

    /// <summary>Whether the level's upgrade requirements hold for the structure in that city.</summary>
    bool ValidateUpgradeRequirements(Structure structure, City? city, StructureLevel level);

    /// <summary>Shows the slot a demolished structure stood on as free; nothing in a game that draws no slots of its own.</summary>
    void SetSlotToEmpty(Structure structure)
    {
    }
}
