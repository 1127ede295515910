namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether a carrier may be upgraded or ranked up, or the first check that fails.</summary>
public enum CarrierValidationResult
{
    Success = 0,
    NotEnoughPremiumCurrency = 1,
    UpgradeLevelReached = 2,
    CannotAffordUpgradeCosts = 3,
    CannotAffordBuyCosts = 4,
    RequirementsNotMet = 5,
}
