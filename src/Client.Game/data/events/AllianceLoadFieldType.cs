namespace Zorvikar.Client.Data.Events;

/// <summary>Fields of the player's alliance that can be reloaded on their own.</summary>
[Flags]
public enum AllianceLoadFieldType
{
    None = 0,
    Counters = 1,
    ChallengePositions = 2,
    Power = 4,
    MemberCount = 8,
}
