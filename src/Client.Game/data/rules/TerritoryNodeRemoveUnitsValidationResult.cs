/*
 * Outcome of checking a unit removal from a territory node; an unset value reads as Success.
 */
namespace Zorvikar.Client.Data.Rules;

public enum TerritoryNodeRemoveUnitsValidationResult
{
    Success = 0,
    NullPlayer = 1,
    InvalidNodeUid = 2,
    NoAlliance = 3,
    NoNode = 4,
    NoUnits = 5,
}
