/*
 * Outcome of checking a territory node build: one refusal reason, or Success, the default value.
 */
namespace Zorvikar.Client.Data.Rules;

public enum TerritoryNodeBuildValidationResult
{
    Success = 0,
    UnableToBuild = 1,
    NoAlliance = 2,
    InsufficientAllianceMembers = 3,
    BuildAreaOccupied = 4,
    StructureLimitReached = 5,
    CannotAfford = 6,
    IncorrectPermissions = 7,
}
