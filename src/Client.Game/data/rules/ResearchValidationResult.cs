namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether research may start now, or the first check that fails.</summary>
public enum ResearchValidationResult
{
    Success = 0,
    UnableToResearch = 1,
    NotEnoughPremiumCurrency = 2,
    NotEnoughCurrency = 3,
    UpgradeLevelReached = 4,
    RequirementsNotMet = 5,
    ResearchersAreBusy = 6,
    AlreadyUpgrading = 7,
}
