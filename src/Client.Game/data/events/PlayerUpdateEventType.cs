namespace Zorvikar.Client.Data.Events;

/// <summary>How a player that was looked up stands to the current player.</summary>
public enum PlayerUpdateEventType
{
    AllianceMember = 0,
    OtherAllianceMember = 1,
    ArbitraryPlayer = 2,
}
