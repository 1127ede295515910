/*
 * Outcome of a node upgrade check, numbered apart from the build result: CannotAfford is 4 here, 6
 * there.
 */
namespace Zorvikar.Client.Data.Rules;

public enum TerritoryNodeUpgradeValidationResult
{
    Success = 0,
    UnableToUpgrade = 1,
    NoAlliance = 2,
    MaxLevelReached = 3,
    CannotAfford = 4,
    IncorrectPermissions = 5,
}
