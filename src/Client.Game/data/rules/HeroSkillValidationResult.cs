namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether a hero skill may be raised; otherwise the first check that failed.</summary>
public enum HeroSkillValidationResult
{
    Success = 0,
    UpgradeLevelReached = 1,
    RequirementsNotMet = 2,
    NotEnoughSkillPoints = 3,
    Error = 4,
}
