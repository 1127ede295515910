namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>Whether the player may act on a mutiny, or the first reason not.</summary>
public enum MutinyValidationResult
{
    Valid = 0,
    PlayerInvalid = 1,
    MembersInvalid = 2,
    LeaderInvalid = 3,
    IsLeader = 4,
    MissingPermission = 5,
    NotEnoughTimePassed = 6,
}
