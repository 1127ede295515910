namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>Why a structure may not be built or upgraded; 0 when it may.</summary>
public enum StructureValidationResult
{
    Success = 0,
    UnableToBuild = 1,
    SlotAlreadyOccupied = 2,
    StructureNotUnlocked = 3,
    StructureLimitReached = 4,
    EngineersAreBusy = 5,
    NotEnoughPremiumCurrency = 6,
    NotEnoughCurrency = 7,
    UpgradeLevelReached = 8,
    RequirementsNotMet = 9,
    AlreadyUpgrading = 10,
}
