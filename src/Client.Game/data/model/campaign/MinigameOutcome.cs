namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>How a battle fought on the device ended.</summary>
public enum MinigameOutcome
{
    Defeat = 0,
    Victory = 1,
    Error = 2,
}
