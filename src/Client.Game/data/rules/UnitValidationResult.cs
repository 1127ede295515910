namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether troops may be trained or healed now, or the first check that fails.</summary>
public enum UnitValidationResult
{
    Success = 0,
    UnableToProduce = 1,
    ProductionQueueIsFull = 2,
    ProductionCapacityReached = 3,
    DefenceCapacityReached = 4,
    NotEnoughPremiumCurrency = 5,
    NotEnoughCurrency = 6,
    RequirementsNotMet = 7,
    CollectionRequired = 8,
}
