namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether the player may spin the casino wheel. Unlike the other results, success is 2.</summary>
public enum SpinValidationResult
{
    HighSpinNotEnabled = 0,
    NotEnoughChips = 1,
    Valid = 2,
}
